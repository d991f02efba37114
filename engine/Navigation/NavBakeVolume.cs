using System.Numerics;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.Navigation;

/// <summary>
/// Bakes the scene's walkable grid over a box round its object (a level's place) when the object is shown,
/// a slice of columns a frame, so the bake never stalls a frame. Agents get the grid once it is done
/// (<see cref="NavigationSystem.Grid"/>).
/// </summary>
public sealed class NavBakeVolume : Behaviour
{
    /// <summary>Half the box's size along X, Y and Z, around the object's position.</summary>
    public Vector3 HalfSize = new(120f, 10f, 120f);
    /// <summary>Box centre relative to the object.</summary>
    public Vector3 Center = new(0f, 8f, 0f);
    public int ColumnsPerFrame = 6_000;

    private NavGridBuilder? _builder;

    protected override void OnEnable()
    {
        if (_builder is not null) return;
        var centre = Transform.Position + Center;
        _builder = Scene.GetSystem<NavigationSystem>().BeginBake(new Aabb(centre - HalfSize, centre + HalfSize));
    }

    protected override void OnFrame()
    {
        if (_builder is { IsDone: false } builder) builder.Step(ColumnsPerFrame);
    }
}
