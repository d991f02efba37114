namespace Ridgeback.Engine.Navigation;

/// <summary>How a walkable grid is baked: cell size and the walking agent's size and abilities.</summary>
public sealed class NavBakeSettings
{
    public float CellSize { get; set; } = 0.5f;
    /// <summary>Clearance kept from walls and props.</summary>
    public float AgentRadius { get; set; } = 0.4f;
    public float AgentHeight { get; set; } = 1.8f;
    /// <summary>Highest ledge walked up or down between neighbouring cells.</summary>
    public float MaxClimb { get; set; } = 0.4f;
    /// <summary>Steepest walkable ground, degrees.</summary>
    public float MaxSlope { get; set; } = 45f;
    /// <summary>Layers whose static shapes are ground and obstacles.</summary>
    public int LayerMask { get; set; } = -1;
}
