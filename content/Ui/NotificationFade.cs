/*
 * Fades a panel and its label together through four states: Hidden, FadeIn, Shown and FadeOut. The
 * returned Animator is not attached to anything here; the caller must do that.
 */
using Ridgeback.Engine.Animation;
using Ridgeback.Engine.UI;

namespace Ridgeback.Content.Ui;

/// <summary>The notification panel's fade clips: a state machine driven by "FadeIN" and "Fadeout".</summary>
public static class NotificationFade
{
    public const float FadeSeconds = 0.35f;

    public static Animator Build(Image panel, Text label)
    {
        // Colours are captured once and scaled from there. Scaling the current alpha instead would
        // stick at 0 after Hidden; this way a panel at 0.8 is 0.4 halfway through.
        var panelColour = panel.Color;
        var textColour = label.Color;
        void Alpha(float a)
        {
            panel.Color = panelColour.WithAlpha(panelColour.A * a);
            label.Color = textColour.WithAlpha(textColour.A * a);
        }

        var hidden = new AnimatorState("Hidden", pose: (_, _) => Alpha(0f));
        var fadeIn = new AnimatorState("FadeIn", FadeSeconds, pose: (_, t) => Alpha(t));
        var shown = new AnimatorState("Shown", pose: (_, _) => Alpha(1f));
        var fadeOut = new AnimatorState("FadeOut", FadeSeconds, pose: (_, t) => Alpha(1f - t));
        hidden.To(fadeIn, a => a.GetBool("FadeIN"));
        // The unconditional step to Shown waits for the clip's end through exitTime.
        fadeIn.To(fadeOut, a => a.GetBool("Fadeout")).To(shown, _ => true, exitTime: 1f);
        shown.To(fadeOut, a => a.GetBool("Fadeout"));
        fadeOut.To(fadeIn, a => a.GetBool("FadeIN")).To(hidden, _ => true, exitTime: 1f);
        return new Animator { Entry = hidden };
    }
}
