using System.Numerics;
using Ridgeback.Engine.Animation;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Missions;

/// <summary>The yellow arrow over a mission object that points the player to it: it turns and bobs so it catches the eye.</summary>
internal static class GuideArrow
{
    private const float Bob = 0.35f;
    private const float BobPeriod = 2f;

    private static Mesh? _mesh;

    public static SceneObject Place(Scene scene, SceneObject parent, MissionMaterials m, float height)
    {
        var arrow = scene.CreateObject($"{parent.Name} Arrow", parent);
        arrow.Transform.LocalPosition = new Vector3(0f, height, 0f);
        var look = arrow.Add(new MeshRenderer { Mesh = _mesh ??= Build(), Material = m.Arrow, CastShadows = false });
        arrow.Add(new HiddenUpClose { Renderer = look });
        arrow.Add(new Spinner { DegreesPerSecond = 90f });
        // Its own bob rather than the level's bobbing-prop script, whose debug line every frame would fill the log.
        arrow.Add(new Bobber { Height = Bob, Period = BobPeriod });
        return arrow;
    }

    // A shaft with a cone pointing down, flattened so it reads as an arrow from any side as it turns.
    private static Mesh Build() => new MeshBuilder()
        .Box(new Vector3(0f, 0.55f, 0f), new Vector3(0.22f, 0.7f, 0.08f), Color.White)
        .Cylinder(Vector3.Zero, 0.02f, 0.45f, Color.White, null, 4, 0.4f)
        .Build("guide arrow");
}
