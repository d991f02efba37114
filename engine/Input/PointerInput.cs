using System.Numerics;
using Ridgeback.Engine.Device;
using Ridgeback.Engine.UI;

namespace Ridgeback.Engine.Input;

/// <summary>
/// The pointers the UI sees: the mouse and fingers the host reports each frame, taps from scripted input,
/// and scripted presses of buttons by name. Mouse and touch press the same buttons.
/// </summary>
public sealed class PointerInput
{
    /// <summary>Ids from here on are the scripted taps', clear of any device's.</summary>
    public const int ScriptedTapId = 1_000_000;

    private readonly record struct Reported(int Id, Vector2 Position, bool Pressed, PointerKind Kind);
    private readonly record struct Tap(int Id, Vector2 ReferencePoint, bool Released);

    private readonly DebugLog _log;
    // reuse: reports, pressed pointers (swapped each frame), this frame's pointers and queued taps.
    private readonly List<Reported> _reported = new();
    private List<Reported> _pressed = new();
    private List<Reported> _pressedNext = new();
    private readonly List<Pointer> _pointers = new();
    private readonly List<Tap> _taps = new();
    private readonly List<string> _pressRequests = new();
    private readonly List<(string Name, float Value)> _selectRequests = new();
    private int _nextTapId = ScriptedTapId;

    public PointerInput(DebugLog log) => _log = log;

    /// <summary>The window's size in pixels, which pointer positions are in. The host keeps it current.</summary>
    public Vector2 ScreenSize { get; set; } = CanvasScaling.ReferenceSize;

    /// <summary>This frame's pointers, after the frame started.</summary>
    public IReadOnlyList<Pointer> Pointers => _pointers;

    /// <summary>Scripted presses of buttons by object name, waiting for the UI of the running scene.</summary>
    internal List<string> PressRequests => _pressRequests;

    /// <summary>Scripted choices of a drop-down's entry or a slider's value, by object name.</summary>
    internal List<(string Name, float Value)> SelectRequests => _selectRequests;

    /// <summary>The host tells where a pointer is and whether it is pressed; a pressed pointer not reported again is released.</summary>
    public void Report(int id, Vector2 position, bool pressed, PointerKind kind = PointerKind.Touch) =>
        _reported.Add(new Reported(id, position, pressed, kind));

    /// <summary>A tap at a point of the reference canvas: pressed next frame, released the frame after.</summary>
    public void QueueTap(Vector2 referencePoint) => _taps.Add(new Tap(_nextTapId++, referencePoint, false));

    /// <summary>Presses the visible, interactable button whose object has this name, in the coming frame.</summary>
    public void QueuePress(string objectName) => _pressRequests.Add(objectName);

    /// <summary>Sets the shown drop-down (to entry <paramref name="value"/>) or slider whose object has this name, in the coming frame.</summary>
    public void QueueSelect(string objectName, float value) => _selectRequests.Add((objectName, value));

    /// <summary>Presses and choices asked for last frame that no running UI took are dropped, with a line in the log.</summary>
    internal void DropUndeliveredPresses()
    {
        foreach (var name in _pressRequests)
            _log.Warning($"Input: no UI is running to press \"{name}\".");
        foreach (var (name, _) in _selectRequests)
            _log.Warning($"Input: no UI is running to select \"{name}\".");
        _pressRequests.Clear();
        _selectRequests.Clear();
    }

    /// <summary>Turns the reports since the last frame into this frame's pointers with their phases.</summary>
    internal void BeginFrame()
    {
        _pointers.Clear();
        _pressedNext.Clear();
        foreach (var r in _reported)
        {
            var was = WasPressed(r.Id);
            var phase = r.Pressed ? (was ? PointerPhase.Held : PointerPhase.Down) : (was ? PointerPhase.Up : PointerPhase.Hover);
            _pointers.Add(new Pointer(r.Id, r.Position, phase, r.Kind));
            if (r.Pressed) _pressedNext.Add(r);
        }
        // A pointer that vanished while pressed (a finger lifted between reports) is released where it was.
        foreach (var p in _pressed)
            if (!IsReported(p.Id)) _pointers.Add(new Pointer(p.Id, p.Position, PointerPhase.Up, p.Kind));
        (_pressed, _pressedNext) = (_pressedNext, _pressed);
        _reported.Clear();

        var scale = CanvasScaling.ScaleFor(ScreenSize);
        for (var i = _taps.Count - 1; i >= 0; i--)
        {
            var tap = _taps[i];
            _pointers.Add(new Pointer(tap.Id, tap.ReferencePoint * scale, tap.Released ? PointerPhase.Up : PointerPhase.Down, PointerKind.Touch));
            if (tap.Released) _taps.RemoveAt(i);
            else _taps[i] = tap with { Released = true };
        }
    }

    private bool WasPressed(int id)
    {
        foreach (var p in _pressed)
            if (p.Id == id) return true;
        return false;
    }

    private bool IsReported(int id)
    {
        foreach (var r in _reported)
            if (r.Id == id) return true;
        return false;
    }
}
