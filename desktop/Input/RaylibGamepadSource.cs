using Raylib_cs;
using Ridgeback.Desktop.Hosting;
using Ridgeback.Engine.Input;

namespace Ridgeback.Desktop.Input;

/// <summary>
/// Reads the first connected game pad each frame into the input layer's pad, as the keyboard source reads keys.
/// A pad plugged in later is picked up, one pulled out reads as released and disconnected.
/// </summary>
public sealed class RaylibGamepadSource : IDesktopService
{
    private const int None = -1;
    private const int PadsLooked = 4;
    private int _pad = None;

    public void BeginFrame(DesktopFrame frame)
    {
        var input = frame.Runtime.TryGetService<InputLayer>();
        if (input is null) return;
        if (_pad == None || !Raylib.IsGamepadAvailable(_pad)) _pad = FirstPad();
        var connected = _pad != None;
        input.SetPadConnected(connected);
        foreach (var (button, device) in PadMap.Buttons) input.SetPadButton(button, connected && Raylib.IsGamepadButtonDown(_pad, device));
        foreach (var (axis, device) in PadMap.Sticks) input.SetPadAxis(axis, connected ? Raylib.GetGamepadAxisMovement(_pad, device) : 0f);
        foreach (var (axis, device) in PadMap.Triggers) input.SetPadAxis(axis, connected ? PadMap.Pull(Raylib.GetGamepadAxisMovement(_pad, device)) : 0f);
    }

    public void Draw(DesktopFrame frame) { }

    public void EndFrame(DesktopFrame frame) { }

    public void Dispose() { }

    private static int FirstPad()
    {
        for (var i = 0; i < PadsLooked; i++)
            if (Raylib.IsGamepadAvailable(i)) return i;
        return None;
    }
}
