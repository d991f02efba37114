using System.Globalization;
using Ridgeback.Engine.Input;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.UI;

/// <summary>
/// A label that names a control for the device used last ("Press RT to plant"): <see cref="Format"/>'s {0} is the
/// control's name from <see cref="InputPrompt"/>, written again when the device or a binding changes; with no name
/// (after a touch, for a control without a touch name) the label is empty. Without a <see cref="Control"/> the format
/// is shown as it is. A text someone else writes to the label stands until the next <see cref="Show"/>.
/// </summary>
public sealed class PromptText : Behaviour
{
    public Text? Label;
    public string Format = "";
    public PromptControl? Control;

    private string? _name;
    private string? _written;
    private bool _stale;

    public void Show(string format, PromptControl? control)
    {
        Format = format;
        Control = control;
        _stale = true;
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    protected override void OnFrame() => Refresh();

    private void Refresh()
    {
        if (Label is null || !(_stale || Following(Label))) return;
        var name = Control is null ? null
            : Runtime.TryGetService<InputLayer>() is { } input ? InputPrompt.NameOf(input, Control)
            : Control.TouchName;
        if (!_stale && ReferenceEquals(name, _name)) return;
        _stale = false;
        _name = name;
        _written = Label.Value = Control is null ? Format : name is null ? "" : string.Format(CultureInfo.InvariantCulture, Format, name);
    }

    // A control to name, and the label still shows what was written last (or nothing was yet).
    private bool Following(Text label) => Control is not null && (_written is null || ReferenceEquals(label.Value, _written));
}
