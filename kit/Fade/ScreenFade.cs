using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.Time;
using Ridgeback.Engine.UI;

namespace Ridgeback.Kit;

/// <summary>
/// Fades the full-screen image on its object, in game time. <see cref="FadeIn"/> shows a colour at once and lets
/// it clear, the flash of pain; <see cref="FadeOut"/> darkens the screen to a colour. Both are routines for the
/// caller to start on this component; a fade started while another runs takes over the image from then on.
/// </summary>
public sealed class ScreenFade : Behaviour
{
    private Image? _image;

    public Image? Image => _image ??= Owner.GetComponent<Image>();

    public IEnumerator<Wait> FadeIn(UiColor color, float seconds) => Fade(color, color.A, 0f, seconds);

    public IEnumerator<Wait> FadeOut(UiColor color, float seconds) => Fade(color, 0f, color.A, seconds);

    private IEnumerator<Wait> Fade(UiColor color, float fromAlpha, float toAlpha, float seconds)
    {
        var elapsed = 0f;
        while (true)
        {
            var t = seconds > 0f ? Math.Clamp(elapsed / seconds, 0f, 1f) : 1f;
            if (Image is { } image) image.Color = color.WithAlpha(fromAlpha + (toAlpha - fromAlpha) * t);
            if (t >= 1f) yield break;
            yield return Wait.NextFrame;
            elapsed += Clock.DeltaTime;
        }
    }
}
