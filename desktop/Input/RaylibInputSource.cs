using Raylib_cs;
using Ridgeback.Desktop.Hosting;
using Ridgeback.Engine.Input;
using EngineMouse = Ridgeback.Engine.Input.MouseButton;
using RaylibMouse = Raylib_cs.MouseButton;

namespace Ridgeback.Desktop.Input;

/// <summary>
/// Reads raylib's keyboard, mouse and touch points each frame into the engine's input layer and pointers,
/// and applies the layer's cursor flags: captured (hidden and held in the window for mouse look) or free.
/// While captured the mouse is not a pointer; GLFW reports a touch screen as the mouse, extra touch points
/// are passed on as fingers.
/// </summary>
public sealed class RaylibInputSource : IDesktopService
{
    private const int MousePointerId = 0;
    private const int TouchPointerIdBase = 1;

    private bool _locked;
    private bool _visible = true;
    private bool _skipMotion;

    public RaylibInputSource()
    {
        // Escape belongs to the game (it frees the cursor and pauses), not to raylib's window closing.
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    public void BeginFrame(DesktopFrame frame)
    {
        var input = frame.Runtime.TryGetService<InputLayer>();
        if (input is null) return;
        var pointers = input.Pointers;
        pointers.ScreenSize = new System.Numerics.Vector2(frame.ScreenWidth, frame.ScreenHeight);

        foreach (var (key, device) in KeyMap.Keys) input.SetKey(key, Raylib.IsKeyDown(device));
        input.SetMouseButton(EngineMouse.Left, Raylib.IsMouseButtonDown(RaylibMouse.Left));
        input.SetMouseButton(EngineMouse.Right, Raylib.IsMouseButtonDown(RaylibMouse.Right));
        input.SetMouseButton(EngineMouse.Middle, Raylib.IsMouseButtonDown(RaylibMouse.Middle));
        // GLFW's fourth and fifth buttons, the thumb's back and forward.
        input.SetMouseButton(EngineMouse.Back, Raylib.IsMouseButtonDown(RaylibMouse.Side));
        input.SetMouseButton(EngineMouse.Forward, Raylib.IsMouseButtonDown(RaylibMouse.Extra));
        input.AddMouseWheel(Raylib.GetMouseWheelMove());

        if (_locked)
        {
            // The first frame after capture carries the jump to the window's centre.
            if (!_skipMotion) input.AddMouseMotion(Raylib.GetMouseDelta());
            _skipMotion = false;
        }
        else
        {
            pointers.Report(MousePointerId, Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(RaylibMouse.Left), PointerKind.Mouse);
        }

        var touches = Raylib.GetTouchPointCount();
        for (var i = 1; i < touches; i++)
            pointers.Report(TouchPointerIdBase + Raylib.GetTouchPointId(i), Raylib.GetTouchPosition(i), true);
    }

    public void Draw(DesktopFrame frame) { }

    public void EndFrame(DesktopFrame frame)
    {
        var input = frame.Runtime.TryGetService<InputLayer>();
        if (input is null) return;
        if (input.CursorLocked != _locked)
        {
            _locked = input.CursorLocked;
            if (_locked)
            {
                Raylib.DisableCursor();
                _skipMotion = true;
            }
            else
            {
                Raylib.EnableCursor();
                _visible = true;
            }
        }
        if (!_locked && input.CursorVisible != _visible)
        {
            _visible = input.CursorVisible;
            if (_visible) Raylib.ShowCursor();
            else Raylib.HideCursor();
        }
    }

    public void Dispose()
    {
        if (_locked) Raylib.EnableCursor();
    }
}
