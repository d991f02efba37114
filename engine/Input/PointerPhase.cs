namespace Ridgeback.Engine.Input;

public enum PointerPhase
{
    /// <summary>Over the screen, not pressed (a mouse hovering).</summary>
    Hover,

    /// <summary>Pressed this frame.</summary>
    Down,

    /// <summary>Pressed before this frame and still pressed.</summary>
    Held,

    /// <summary>Released this frame.</summary>
    Up,
}
