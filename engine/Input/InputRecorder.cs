using System.Globalization;
using System.Numerics;
using Ridgeback.Engine.UI;

namespace Ridgeback.Engine.Input;

/// <summary>
/// Writes the input of a played session as a script <see cref="ScriptedInput"/> plays back: each frame, every
/// axis or button whose value changed, every tap of a mouse or finger (at its point of the reference canvas)
/// each press of the keys the game reads itself (Escape, Enter) and every change of the pad's sticks, triggers
/// and buttons, at real seconds since the program started;
/// a "quit" line at the end, so the playback stops where the session did.
/// </summary>
public sealed class InputRecorder : IDisposable
{
    private static readonly Key[] ReadKeys = [Key.Escape, Key.Enter];

    private static readonly PadAxis[] PadAxes = Enum.GetValues<PadAxis>();
    // The triggers' buttons follow their axes.
    private static readonly PadButton[] PadButtons = [.. Enum.GetValues<PadButton>().Where(b => b is not (PadButton.None or PadButton.LeftTrigger or PadButton.RightTrigger))];

    private readonly TextWriter _writer;
    private readonly float[] _padAxes = new float[PadAxes.Length];
    private readonly bool[] _padButtons = new bool[Enum.GetValues<PadButton>().Length];
    private readonly Dictionary<string, float> _last = new(StringComparer.Ordinal);
    private double _now;
    private string[]? _names;

    public InputRecorder(TextWriter writer)
    {
        _writer = writer;
        _writer.WriteLine("# recorded input: TIME NAME VALUE, click X Y, key NAME, pad NAME VALUE");
    }

    public int LinesWritten { get; private set; }

    /// <summary>Notes this frame's input; the layer calls it once its sources are sampled.</summary>
    internal void Capture(double now, InputLayer layer)
    {
        _now = now;
        _names ??= [.. layer.Names];
        foreach (var name in _names)
        {
            var value = ValueOf(layer, name);
            if (_last.TryGetValue(name, out var before) ? before == value : value == 0f) continue;
            _last[name] = value;
            Line($"{Quote(name)} {Number(value)}");
        }
        var scale = CanvasScaling.ScaleFor(layer.Pointers.ScreenSize);
        foreach (var pointer in layer.Pointers.Pointers)
        {
            // Taps a script queued are not the player's; they come back from the script itself.
            if (pointer.Phase != PointerPhase.Down || pointer.Id >= PointerInput.ScriptedTapId) continue;
            var at = pointer.Position / scale;
            Line($"click {Number(at.X)} {Number(at.Y)}");
        }
        foreach (var key in ReadKeys)
            if (layer.GetKeyDown(key)) Line($"key {key}");
        CapturePad(layer);
    }

    // The pad plays back through the pad itself, so that menus hear its buttons as they did.
    private void CapturePad(InputLayer layer)
    {
        foreach (var axis in PadAxes)
        {
            var value = layer.PadAxisValue(axis);
            if (_padAxes[(int)axis] == value) continue;
            _padAxes[(int)axis] = value;
            Line($"pad {axis} {Number(value)}");
        }
        foreach (var button in PadButtons)
        {
            var held = layer.PadButtonValue(button);
            if (_padButtons[(int)button] == held) continue;
            _padButtons[(int)button] = held;
            Line($"pad {button} {(held ? 1 : 0)}");
        }
    }

    public void Dispose()
    {
        Line("quit");
        _writer.Dispose();
    }

    // A name both an axis and a button (Fire1, Aim) plays back as one value that sets both.
    private static float ValueOf(InputLayer layer, string name)
    {
        var value = layer.IsAxis(name) ? layer.GetAxis(name) : 0f;
        return value == 0f && layer.IsButton(name) && layer.GetButton(name) ? 1f : value;
    }

    private void Line(string command)
    {
        _writer.WriteLine($"{_now.ToString("0.######", CultureInfo.InvariantCulture)} {command}");
        LinesWritten++;
    }

    private static string Number(float value) => value.ToString("0.######", CultureInfo.InvariantCulture);

    private static string Quote(string name) => name.Contains(' ') ? $"\"{name}\"" : name;
}
