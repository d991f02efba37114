using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.Time;
using Ridgeback.Engine.UI;

namespace Ridgeback.Kit;

/// <summary>
/// A full-screen overlay that darkens the screen to its colour each time it is shown and raises
/// <see cref="FadeEnded"/> once the fade is over; the level scene reports the level as failed there.
/// It needs a <see cref="ScreenFade"/> on its object.
/// </summary>
public sealed class FadeOutOverlay : Behaviour
{
    public UiColor Color = UiColor.Black;
    public float Seconds = 1.5f;

    public UiEvent FadeEnded { get; private set; } = new();

    protected override void OnEnable()
    {
        if (Owner.GetComponent<ScreenFade>() is { } fade) StartRoutine(Run(fade));
        else Log.Warning($"{Owner.Name}: a fade-out overlay needs a screen fade on its object.");
    }

    protected override void OnCloned() => FadeEnded = FadeEnded.Copy();

    private IEnumerator<Wait> Run(ScreenFade fade)
    {
        var steps = fade.FadeOut(Color, Seconds);
        while (steps.MoveNext()) yield return steps.Current;
        FadeEnded.Invoke(Log, Owner.Name);
    }
}
