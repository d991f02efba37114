using System.Numerics;
using Ridgeback.Engine.Input;

namespace Ridgeback.Engine.UI;

/// <summary>A pointer as a UI element sees it: where it is on the reference canvas and how far it moved this frame.</summary>
public readonly record struct UiPointerEvent(int PointerId, Vector2 Position, Vector2 Delta, PointerKind Kind, float RealDeltaTime);
