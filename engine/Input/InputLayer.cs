using System.Numerics;
using Ridgeback.Engine.Device;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Time;

namespace Ridgeback.Engine.Input;

/// <summary>
/// The named axes and buttons the game's scripts read, the keys, and the cursor flags the host applies.
/// Three kinds of source feed the same names: the devices through <see cref="InputBindings"/>, the on-screen
/// touch controls (virtual buttons and axes), and a <see cref="ScriptedInput"/>. A button is held while any
/// source holds it; an axis reads the source with the largest magnitude. Axes are not smoothed. Buttons and
/// keys are sampled once as each frame starts, so a press is "down" for exactly one frame whatever its source.
/// </summary>
public sealed class InputLayer
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int MouseButtonCount = Enum.GetValues<MouseButton>().Length;
    private static readonly int PadButtonCount = Enum.GetValues<PadButton>().Length;
    private static readonly int PadAxisCount = Enum.GetValues<PadAxis>().Length;

    /// <summary>A trigger pulled this far holds its button.</summary>
    public const float TriggerPressed = 0.5f;

    private readonly DebugLog _log;
    private InputBindings _bindings;
    private readonly Dictionary<string, int> _axisIndex = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _buttonIndex = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedUnknown = new(StringComparer.Ordinal);
    private int[] _axisOfBinding;
    private int[] _buttonOfBinding;

    // Per axis and per button; they grow when bindings bring new names.
    private float[] _deviceAxis = [], _touchAxis = [], _scriptAxis = [];
    private bool[] _deviceButton = [], _scriptButton = [], _touchButton = [], _touchPressed = [], _heldBefore = [];
    // Per button: what the devices held before latching, the latch, the modes, and a device release this frame.
    private bool[] _deviceRawBefore = [], _latchOn = [], _latched = [], _releaseEdge = [], _deviceReleased = [];
    private int[] _touchHolds = [];

    private readonly bool[] _keyRaw, _keyTapped, _keyNow, _keyBefore, _keyTaken;
    private readonly bool[] _mouseRaw, _mouseRawBefore, _mouseArmed;
    // The pad as its device and a script report it, and as sampled for this frame (the stronger of the two).
    private readonly float[] _padAxisRaw = new float[PadAxisCount], _padAxisScript = new float[PadAxisCount], _padAxis = new float[PadAxisCount];
    private readonly bool[] _padRaw = new bool[PadButtonCount], _padScript = new bool[PadButtonCount];
    private readonly bool[] _padNow = new bool[PadButtonCount], _padBefore = new bool[PadButtonCount], _padTaken = new bool[PadButtonCount];
    private bool _padDevice, _padScripted;
    private Vector2 _leftStick, _rightStick;
    private Vector2 _pendingMotion, _motion;
    private float _pendingWheel, _wheel, _rawWheel;

    public InputLayer(DebugLog log, InputBindings? bindings = null)
    {
        _log = log;
        Pointers = new PointerInput(log);
        _bindings = InputBindings.None;
        _axisOfBinding = [];
        _buttonOfBinding = [];
        _keyRaw = new bool[KeyCount];
        _keyTapped = new bool[KeyCount];
        _keyNow = new bool[KeyCount];
        _keyBefore = new bool[KeyCount];
        _keyTaken = new bool[KeyCount];
        _mouseRaw = new bool[MouseButtonCount];
        _mouseRawBefore = new bool[MouseButtonCount];
        _mouseArmed = new bool[MouseButtonCount];
        SetBindings(bindings ?? InputBindings.None);
    }

    /// <summary>Makes an input layer the runtime's service and samples it at the start of every frame.</summary>
    public static InputLayer Install(EngineRuntime runtime, InputBindings? bindings = null)
    {
        var layer = new InputLayer(runtime.Log, bindings);
        runtime.SetService(layer);
        runtime.SetService(layer.Pointers);
        var clock = runtime.Clock;
        runtime.FrameStarting += () => layer.BeginFrame(clock);
        return layer;
    }

    public PointerInput Pointers { get; }

    /// <summary>Written or recorded input, run by real time; null when none is loaded.</summary>
    public ScriptedInput? Script { get; set; }

    /// <summary>Writes down this session's input as a script; null when nothing is recorded.</summary>
    public InputRecorder? Recorder { get; set; }

    /// <summary>Every axis and button name, each once.</summary>
    public IEnumerable<string> Names => _axisIndex.Keys.Concat(_buttonIndex.Keys).Distinct(StringComparer.Ordinal);

    /// <summary>The pointer cursor is shown (when not captured).</summary>
    public bool CursorVisible { get; set; } = true;

    /// <summary>The cursor is captured for mouse look. Mouse motion and mouse buttons count only then.</summary>
    public bool CursorLocked { get; set; }

    /// <summary>The player's multiplier of mouse look.</summary>
    public float LookSensitivity { get; set; } = 1f;

    /// <summary>Moving the mouse forward looks down instead of up.</summary>
    public bool InvertLook { get; set; }

    /// <summary>The last input came from a touch rather than the keyboard or mouse (on-screen controls show then).</summary>
    public bool LastInputWasTouch { get; private set; }

    /// <summary>The last input came from a game pad (prompts name its buttons then).</summary>
    public bool LastInputWasPad { get; private set; }

    /// <summary>A pad is connected, or a script drives one.</summary>
    public bool PadConnected { get; private set; }

    /// <summary>True in the frame a connected pad went away.</summary>
    public bool PadDisconnected { get; private set; }

    /// <summary>How far a stick must lean before it counts, 0 to 1 of its travel.</summary>
    public float PadDeadZone { get; set; } = 0.2f;

    /// <summary>The power the stick's travel past the dead zone is raised to: 1 straight, 2 finer near the middle.</summary>
    public float PadResponse { get; set; } = 2f;

    /// <summary>The player's multiplier of stick look.</summary>
    public float PadLookSensitivity { get; set; } = 1f;

    /// <summary>Pushing the look stick up looks down instead of up.</summary>
    public bool PadInvertLook { get; set; }

    public InputBindings Bindings => _bindings;

    /// <summary>Replaces the device bindings; a name they bring that the layer did not know becomes one of its names.</summary>
    public void SetBindings(InputBindings bindings)
    {
        var axes = new int[bindings.Axes.Count];
        for (var i = 0; i < axes.Length; i++) axes[i] = IndexOf(_axisIndex, bindings.Axes[i].Name);
        var buttons = new int[bindings.Buttons.Count];
        for (var i = 0; i < buttons.Length; i++) buttons[i] = IndexOf(_buttonIndex, bindings.Buttons[i].Name);
        _bindings = bindings;
        _axisOfBinding = axes;
        _buttonOfBinding = buttons;
        Grow(ref _deviceAxis, _axisIndex.Count);
        Grow(ref _touchAxis, _axisIndex.Count);
        Grow(ref _scriptAxis, _axisIndex.Count);
        var n = _buttonIndex.Count;
        Grow(ref _deviceButton, n);
        Grow(ref _scriptButton, n);
        Grow(ref _touchButton, n);
        Grow(ref _touchPressed, n);
        Grow(ref _heldBefore, n);
        Grow(ref _deviceRawBefore, n);
        Grow(ref _latchOn, n);
        Grow(ref _latched, n);
        Grow(ref _releaseEdge, n);
        Grow(ref _deviceReleased, n);
        Grow(ref _touchHolds, n);
    }

    private static void Grow<T>(ref T[] values, int count)
    {
        if (values.Length < count) Array.Resize(ref values, count);
    }

    /// <summary>
    /// A latched button toggles: each device press turns it on or off (and its axis of the same name reads 1
    /// while on). Touch and scripted holds are not latched.
    /// </summary>
    public void SetLatched(string name, bool latched)
    {
        if (!_buttonIndex.TryGetValue(name, out var i) || _latched[i] == latched) return;
        _latched[i] = latched;
        _latchOn[i] = false;
    }

    /// <summary>Letting go of the button's key also reads as a press, so a toggling action holds only while the key is held.</summary>
    public void SetReleaseEdge(string name, bool releaseEdge)
    {
        if (_buttonIndex.TryGetValue(name, out var i)) _releaseEdge[i] = releaseEdge;
    }

    /// <summary>The first key that went down this frame, or <see cref="Key.None"/>; rebinding reads it.</summary>
    public Key FirstKeyDown() => FirstKeyDown(withMouse: true);

    private Key FirstKeyDown(bool withMouse)
    {
        var count = withMouse ? _keyNow.Length : (int)Key.MouseLeft;
        for (var k = 1; k < count; k++)
            if (_keyNow[k] && !_keyBefore[k]) return (Key)k;
        return Key.None;
    }

    /// <summary>The first pad button that went down this frame, or <see cref="PadButton.None"/>; rebinding reads it.</summary>
    public PadButton FirstPadButtonDown()
    {
        for (var b = 1; b < _padNow.Length; b++)
            if (_padNow[b] && !_padBefore[b]) return (PadButton)b;
        return PadButton.None;
    }

    /// <summary>
    /// Set while a full-screen overlay (an ad) holds the screen: every axis, button and key reads idle for the
    /// scripts and panels below it. Pointers still reach the UI, where the overlay is on top.
    /// </summary>
    public bool HeldByOverlay { get; set; }

    public bool IsAxis(string name) => _axisIndex.ContainsKey(name);
    public bool IsButton(string name) => _buttonIndex.ContainsKey(name);

    public float GetAxis(string name)
    {
        if (!_axisIndex.TryGetValue(name, out var i)) return Unknown(name, 0f);
        if (HeldByOverlay) return 0f;
        return Strongest(Strongest(_deviceAxis[i], _touchAxis[i]), _scriptAxis[i]);
    }

    public bool GetButton(string name) =>
        _buttonIndex.TryGetValue(name, out var i) ? !HeldByOverlay && IsHeld(i) : Unknown(name, false);

    /// <summary>True in the frame the button went down.</summary>
    public bool GetButtonDown(string name) =>
        _buttonIndex.TryGetValue(name, out var i) ? !HeldByOverlay && ((IsHeld(i) && !_heldBefore[i]) || (_releaseEdge[i] && _deviceReleased[i])) : Unknown(name, false);

    /// <summary>True in the frame the button was let go.</summary>
    public bool GetButtonUp(string name) =>
        _buttonIndex.TryGetValue(name, out var i) ? !HeldByOverlay && !IsHeld(i) && _heldBefore[i] : Unknown(name, false);

    public bool GetPadButton(PadButton button) => !HeldByOverlay && _padNow[(int)button];

    public bool GetPadButtonDown(PadButton button) => !HeldByOverlay && _padNow[(int)button] && !_padBefore[(int)button];

    /// <summary>A pad button's press for the overlay that holds the input.</summary>
    public bool GetPadButtonDownThroughOverlay(PadButton button) => _padNow[(int)button] && !_padBefore[(int)button];

    /// <summary>A stick's raw position this frame (up is -1), or a trigger's pull.</summary>
    public float GetPadAxis(PadAxis axis) => HeldByOverlay ? 0f : _padAxis[(int)axis];

    public bool GetKey(Key key) => !HeldByOverlay && _keyNow[(int)key];
    public bool GetKeyDown(Key key) => !HeldByOverlay && _keyNow[(int)key] && !_keyBefore[(int)key];
    public bool GetKeyUp(Key key) => !HeldByOverlay && !_keyNow[(int)key] && _keyBefore[(int)key];

    /// <summary>A key's press for the overlay that holds the input, which alone still hears the keys.</summary>
    public bool GetKeyDownThroughOverlay(Key key) => _keyNow[(int)key] && !_keyBefore[(int)key];

    /// <summary>
    /// Marks the press of a held key as used by a control (a panel's cancel button, an overlay's close) until the
    /// key is let go, so that a script reading the same key leaves that press alone.
    /// </summary>
    public void TakeKey(Key key)
    {
        if (_keyNow[(int)key]) _keyTaken[(int)key] = true;
    }

    /// <summary>
    /// Marks the press of a pad button as used by a control (A on a focused button) until it is let go: the
    /// actions bound to it (A jumps) do not see it, in this frame or while it stays held.
    /// </summary>
    public void TakePadButton(PadButton button)
    {
        if (!_padNow[(int)button]) return;
        _padTaken[(int)button] = true;
        for (var i = 0; i < _bindings.Buttons.Count; i++)
            if (_bindings.Buttons[i].Pad == button) _deviceButton[_buttonOfBinding[i]] = false;
    }

    /// <summary>True while the press of the key has been used by a control.</summary>
    public bool IsKeyTaken(Key key) => _keyTaken[(int)key];

    // Device reports, written by the host before each frame.

    public void SetKey(Key key, bool held) => _keyRaw[(int)key] = held;

    public void SetMouseButton(MouseButton button, bool held) => _mouseRaw[(int)button] = held;

    /// <summary>Adds mouse motion in pixels since the last frame.</summary>
    public void AddMouseMotion(Vector2 pixels) => _pendingMotion += pixels;

    /// <summary>Adds wheel notches turned since the last frame (away from the player is positive).</summary>
    public void AddMouseWheel(float notches) => _pendingWheel += notches;

    /// <summary>Whether a pad is connected; the first one the host finds is the pad.</summary>
    public void SetPadConnected(bool connected) => _padDevice = connected;

    public void SetPadButton(PadButton button, bool held) => _padRaw[(int)button] = held;

    public void SetPadAxis(PadAxis axis, float value) => _padAxisRaw[(int)axis] = value;

    // Touch controls.

    /// <summary>
    /// An on-screen control starts holding a button; holds are counted, so two fire buttons work together.
    /// Like the devices, holds are sampled as a frame starts: a hold let go within one frame still counts for a frame.
    /// </summary>
    public void HoldVirtualButton(string name)
    {
        if (_buttonIndex.TryGetValue(name, out var i))
        {
            _touchHolds[i]++;
            _touchPressed[i] = true;
        }
        else Unknown(name, false);
    }

    public void ReleaseVirtualButton(string name)
    {
        if (_buttonIndex.TryGetValue(name, out var i)) _touchHolds[i] = Math.Max(0, _touchHolds[i] - 1);
    }

    /// <summary>An on-screen control's axis value; it holds until the control sets another.</summary>
    public void SetVirtualAxis(string name, float value)
    {
        if (_axisIndex.TryGetValue(name, out var i)) _touchAxis[i] = value;
        else Unknown(name, 0f);
    }

    // Scripted input.

    internal void SetScriptValue(string name, float value)
    {
        if (_axisIndex.TryGetValue(name, out var a)) _scriptAxis[a] = value;
        if (_buttonIndex.TryGetValue(name, out var b)) _scriptButton[b] = value != 0f;
    }

    internal void TapKey(Key key) => _keyTapped[(int)key] = true;

    internal float PadAxisValue(PadAxis axis) => _padAxis[(int)axis];

    internal bool PadButtonValue(PadButton button) => _padNow[(int)button];

    /// <summary>A script's pad: it holds beside the device's and is read through the same bindings.</summary>
    internal void SetScriptPad(PadAxis? axis, PadButton button, float value)
    {
        _padScripted = true;
        if (axis is { } a) _padAxisScript[(int)a] = value;
        else _padScript[(int)button] = value != 0f;
    }

    /// <summary>Samples every source for the coming frame; the runtime calls it once a frame.</summary>
    internal void BeginFrame(GameClock clock)
    {
        for (var i = 0; i < _heldBefore.Length; i++) _heldBefore[i] = IsHeld(i);
        Array.Copy(_keyNow, _keyBefore, _keyNow.Length);
        Array.Clear(_keyTapped);

        Pointers.DropUndeliveredPresses();
        Script?.Run(clock.PreciseUnscaledTime, this);

        SampleMouse();
        for (var k = 0; k < _keyNow.Length; k++)
        {
            _keyNow[k] = _keyRaw[k] || _keyTapped[k] || MouseKeyHeld((Key)k, armed: false);
            if (!_keyNow[k]) _keyTaken[k] = false;
        }
        if (GetKeyDown(Key.Escape))
        {
            CursorLocked = false;
            CursorVisible = true;
        }
        SamplePad();
        SampleBindings(clock.UnscaledDeltaTime);
        for (var i = 0; i < _touchButton.Length; i++) _touchButton[i] = _touchHolds[i] > 0 || _touchPressed[i];
        Array.Clear(_touchPressed);
        Pointers.BeginFrame();
        NoteInputKind();
        Recorder?.Capture(clock.PreciseUnscaledTime, this);
    }

    private void SampleMouse()
    {
        _motion = _pendingMotion;
        _wheel = _rawWheel = _pendingWheel;
        _pendingMotion = Vector2.Zero;
        _pendingWheel = 0f;
        for (var b = 0; b < _mouseRaw.Length; b++)
        {
            // A press counts only when it began while the cursor was captured: the click that captures it does not fire.
            if (!_mouseRaw[b] || !CursorLocked) _mouseArmed[b] = false;
            else if (!_mouseRawBefore[b]) _mouseArmed[b] = true;
            _mouseRawBefore[b] = _mouseRaw[b];
        }
        if (!CursorLocked)
        {
            _motion = Vector2.Zero;
            _wheel = 0f;
        }
    }

    private void SamplePad()
    {
        var connected = _padDevice || _padScripted;
        PadDisconnected = PadConnected && !connected;
        PadConnected = connected;
        Array.Copy(_padNow, _padBefore, _padNow.Length);
        for (var a = 0; a < _padAxis.Length; a++) _padAxis[a] = _padDevice ? Strongest(_padAxisRaw[a], _padAxisScript[a]) : _padAxisScript[a];
        for (var b = 0; b < _padNow.Length; b++) _padNow[b] = (_padDevice && _padRaw[b]) || _padScript[b];
        _padNow[(int)PadButton.LeftTrigger] |= _padAxis[(int)PadAxis.LeftTrigger] >= TriggerPressed;
        _padNow[(int)PadButton.RightTrigger] |= _padAxis[(int)PadAxis.RightTrigger] >= TriggerPressed;
        _padNow[(int)PadButton.None] = false;
        for (var b = 0; b < _padNow.Length; b++)
        {
            if (!_padNow[b]) _padTaken[b] = false;
            else if (_padTaken[b]) _padNow[b] = false;
        }
        _leftStick = PadStick.Shape(new Vector2(_padAxis[(int)PadAxis.LeftX], _padAxis[(int)PadAxis.LeftY]), PadDeadZone, PadResponse);
        _rightStick = PadStick.Shape(new Vector2(_padAxis[(int)PadAxis.RightX], _padAxis[(int)PadAxis.RightY]), PadDeadZone, PadResponse);
    }

    private float Shaped(PadAxis axis)
    {
        var stick = PadStick.StickOf(axis) switch { 0 => _leftStick, 1 => _rightStick, _ => new Vector2(_padAxis[(int)axis]) };
        return PadStick.IsVertical(axis) ? stick.Y : stick.X;
    }

    private void SampleBindings(float realDeltaTime)
    {
        Array.Clear(_deviceAxis);
        for (var i = 0; i < _bindings.Axes.Count; i++)
        {
            var binding = _bindings.Axes[i];
            var value = binding.Source switch
            {
                AxisSource.Keys => (BoundKeyHeld(binding.Positive) ? 1f : 0f) - (BoundKeyHeld(binding.Negative) ? 1f : 0f),
                AxisSource.MouseMotionX => realDeltaTime > 0f ? _motion.X / realDeltaTime * binding.Scale * LookSensitivity : 0f,
                AxisSource.MouseMotionY => realDeltaTime > 0f ? _motion.Y / realDeltaTime * binding.Scale * LookSensitivity * (InvertLook ? -1f : 1f) : 0f,
                AxisSource.MouseWheel => _wheel * binding.Scale,
                AxisSource.MouseButton => _mouseArmed[(int)binding.Button] ? 1f : 0f,
                AxisSource.PadStick => Shaped(binding.Stick) * binding.Scale,
                AxisSource.PadLook => Shaped(binding.Stick) * binding.Scale * PadLookSensitivity * (PadInvertLook && PadStick.IsVertical(binding.Stick) ? -1f : 1f),
                AxisSource.PadButton => _padNow[(int)binding.Pad] ? binding.Scale : 0f,
                _ => 0f,
            };
            var axis = _axisOfBinding[i];
            _deviceAxis[axis] = Strongest(_deviceAxis[axis], value);
        }

        Array.Clear(_deviceButton);
        for (var i = 0; i < _bindings.Buttons.Count; i++)
        {
            var binding = _bindings.Buttons[i];
            var held = binding.Mouse is { } mouse ? _mouseArmed[(int)mouse]
                : binding.Pad != PadButton.None ? _padNow[(int)binding.Pad]
                : binding.Key >= Key.MouseLeft ? MouseKeyHeld(binding.Key, armed: true)
                : binding.Key != Key.None && _keyNow[(int)binding.Key];
            if (held) _deviceButton[_buttonOfBinding[i]] = true;
        }
        for (var b = 0; b < _deviceButton.Length; b++)
        {
            var raw = _deviceButton[b];
            _deviceReleased[b] = !raw && _deviceRawBefore[b];
            if (_latched[b])
            {
                if (raw && !_deviceRawBefore[b]) _latchOn[b] = !_latchOn[b];
                _deviceButton[b] = _latchOn[b];
            }
            _deviceRawBefore[b] = raw;
        }
        foreach (var (name, a) in _axisIndex)
            if (_buttonIndex.TryGetValue(name, out var b) && _latched[b]) _deviceAxis[a] = _latchOn[b] ? 1f : 0f;
    }

    private bool BoundKeyHeld(Key key) => key >= Key.MouseLeft ? MouseKeyHeld(key, armed: true) : _keyNow[(int)key];

    /// <summary>
    /// A mouse key: a button held or the wheel turned this frame. Armed, only presses begun while the cursor was
    /// captured count (bindings); raw, any (a key slot waiting for its new key hears a click in the menu).
    /// </summary>
    private bool MouseKeyHeld(Key key, bool armed) => key switch
    {
        Key.WheelUp => (armed ? _wheel : _rawWheel) > 0f,
        Key.WheelDown => (armed ? _wheel : _rawWheel) < 0f,
        >= Key.MouseLeft and <= Key.MouseForward => (armed ? _mouseArmed : _mouseRaw)[key - Key.MouseLeft],
        _ => false,
    };

    private void NoteInputKind()
    {
        var pointers = Pointers.Pointers;
        for (var i = 0; i < pointers.Count; i++)
        {
            if (pointers[i].Phase != PointerPhase.Down) continue;
            LastInputWasTouch = pointers[i].Kind == PointerKind.Touch;
            // A click in a menu leaves the pad too: the free cursor's motion does not count as input.
            LastInputWasPad = false;
        }
        // A touch screen reports its taps as the mouse too: only keys and mouse motion say "not touch".
        if (FirstKeyDown(withMouse: false) != Key.None || _motion != Vector2.Zero)
        {
            LastInputWasTouch = false;
            LastInputWasPad = false;
        }
        if (PadMoved())
        {
            LastInputWasTouch = false;
            LastInputWasPad = true;
        }
        else if (LastInputWasTouch) LastInputWasPad = false;
    }

    private bool PadMoved()
    {
        return _leftStick != Vector2.Zero || _rightStick != Vector2.Zero || FirstPadButtonDown() != PadButton.None;
    }

    private bool IsHeld(int i) => _deviceButton[i] || _scriptButton[i] || _touchButton[i];

    private static float Strongest(float a, float b) => MathF.Abs(b) > MathF.Abs(a) ? b : a;

    private static int IndexOf(Dictionary<string, int> index, string name)
    {
        if (!index.TryGetValue(name, out var i))
        {
            i = index.Count;
            index[name] = i;
        }
        return i;
    }

    private T Unknown<T>(string name, T value)
    {
        if (_reportedUnknown.Add(name)) _log.Warning($"Input: \"{name}\" is not an axis or button of the input layer.");
        return value;
    }
}
