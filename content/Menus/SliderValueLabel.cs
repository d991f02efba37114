/*
 * Compares the slider's value with the last one shown on each frame and rewrites the label through
 * Format when they differ.
 */
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;

namespace Ridgeback.Content.Menus;

/// <summary>Shows a slider's value beside it, however the value was set.</summary>
public sealed class SliderValueLabel : Behaviour
{
    public Slider? Slider;
    public Text? Label;
    public Func<float, string> Format = v => v.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// NaN equals nothing, so the first comparison fails and the starting value gets written.
    /// </summary>
    private float _shown = float.NaN;

    protected override void OnFrame()
    {
        if (Slider is null || Label is null || Slider.Value == _shown) return;
        _shown = Slider.Value;
        Label.Value = Format(_shown);
    }
}
