using System.Numerics;
using Ridgeback.Engine.Navigation;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Missions;

/// <summary>
/// Bakes the walkable grid of a level's place once it shows, a slice a frame while the briefing is typed,
/// so the prisoner and the enemies find their way round its walls from the first moment of play.
/// </summary>
internal sealed class LevelNavigation : Behaviour
{
    // Columns baked a frame: the whole place is ready within a few seconds of the briefing.
    private const int ColumnsPerFrame = 6000;

    public float HalfSize = 125f;
    public float Height = 14f;

    private NavGridBuilder? _builder;

    public bool IsBaked => _builder is { IsDone: true };

    protected override void OnStart()
    {
        var centre = Transform.Position;
        var area = new Aabb(centre - new Vector3(HalfSize, 1f, HalfSize), centre + new Vector3(HalfSize, Height, HalfSize));
        _builder = Scene.GetSystem<NavigationSystem>().BeginBake(area);
    }

    protected override void OnFrame()
    {
        if (_builder is null || _builder.IsDone) return;
        _builder.Step(ColumnsPerFrame);
    }
}
