using System.Diagnostics;
using Ridgeback.Desktop.Hosting;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;

namespace Ridgeback.Bench.Loads;

/// <summary>Plays the windowed game at its real frame times and presses its buttons as a script's "press" does.</summary>
internal sealed class MenuDriver(DesktopHost host)
{
    private const int MaxFrames = 20_000;

    private readonly Stopwatch _frameClock = Stopwatch.StartNew();

    public Scene Scene => host.Runtime.CurrentScene ?? throw new InvalidOperationException("No scene is running.");

    public void Frame()
    {
        var dt = (float)Math.Min(_frameClock.Elapsed.TotalSeconds, DesktopHost.MaxFrameTime);
        _frameClock.Restart();
        host.RunFrame(dt, null, out _);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    /// <summary>Runs frames until the condition holds after one; the real time that took.</summary>
    public TimeSpan Until(Func<bool> condition, string what)
    {
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < MaxFrames; i++)
        {
            Frame();
            if (condition()) return watch.Elapsed;
        }
        throw new InvalidOperationException($"The game never reached {what}.");
    }

    // reuse: the shown buttons, looked through before each press so that a missing one is not logged.
    private readonly List<Button> _shown = new();

    /// <summary>Presses the shown, interactable button of that name; false when there is none yet.</summary>
    public bool Press(string button)
    {
        if (Scene.TryGetSystem<UiSystem>() is not { } ui) return false;
        _shown.Clear();
        ui.VisibleButtons(_shown);
        return _shown.Exists(b => b.Owner.Name == button && b.Interactable && b.IsActiveAndEnabled) && ui.Press(button);
    }

    /// <summary>Runs frames until the button can be pressed, then presses it.</summary>
    public void PressWhenShown(string button) => Until(() => Press(button), $"a pressable \"{button}\"");

    public bool InScene(int buildIndex) => host.Runtime.CurrentScene?.BuildIndex == buildIndex;
}
