using System.Numerics;

namespace Ridgeback.Engine.Input;

/// <summary>One mouse or finger this frame; the position is in window pixels, y downwards.</summary>
public readonly record struct Pointer(int Id, Vector2 Position, PointerPhase Phase, PointerKind Kind)
{
    public bool IsPressed => Phase is PointerPhase.Down or PointerPhase.Held;
}
