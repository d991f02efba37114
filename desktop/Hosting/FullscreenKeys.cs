using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Input;
using Ridgeback.Game.menus;

namespace Ridgeback.Desktop.Hosting;

/// <summary>F11 and Alt+Enter switch between the window and fullscreen, as the Display setting does (and stored with it).</summary>
public sealed class FullscreenKeys : IDesktopService
{
    public void BeginFrame(DesktopFrame frame) { }

    public void Draw(DesktopFrame frame) { }

    public void EndFrame(DesktopFrame frame) => Run(frame.Runtime);

    public void Dispose() { }

    /// <summary>Switches when this frame's keys ask for it; true when it did.</summary>
    public static bool Run(EngineRuntime runtime)
    {
        if (runtime.TryGetService<InputLayer>() is not { } input || !Asked(input)) return false;
        var store = runtime.Store;
        DesktopSettings.Set(store, DesktopSettings.Fullscreen, DesktopSettings.GetInt(store, DesktopSettings.Fullscreen) != 0 ? 0 : 1);
        DesktopSettings.Apply(runtime);
        return true;
    }

    private static bool Asked(InputLayer input) =>
        input.GetKeyDown(Key.F11)
        || ((input.GetKey(Key.LeftAlt) || input.GetKey(Key.RightAlt)) && (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.KeypadEnter)));
}
