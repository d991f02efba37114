using System.Numerics;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Content.Missions;

/// <summary>
/// A lamp on a post whose failing bulb flickers: a light with <see cref="Lightflicker"/>, its bulb glowing
/// as bright as the light shines, and a shade cone shaped by a <see cref="LightbeamSettings"/> record.
/// </summary>
internal static class FlickeringLamp
{
    private const float PostHeight = 3.6f;

    // The shade: a short cone, narrow at the bulb and wide at its rim.
    private static readonly LightbeamSettings Shade = new() { RadiusTop = 0.08f, RadiusBottom = 0.32f, Length = 0.28f, Subdivisions = 12, SubdivisionsHeight = 1 };

    public static SceneObject Place(Scene scene, SceneObject parent, SceneryMaterials m, Vector3 at, float yaw)
    {
        var lamp = scene.CreateObject("Flickering Lamp", parent);
        lamp.Transform.LocalPosition = at;
        lamp.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var post = new MeshBuilder()
            .Cylinder(new Vector3(0f, PostHeight / 2f, 0f), 0.06f, PostHeight, Color.White, segments: 8)
            .Box(new Vector3(0f, PostHeight, 0.35f), new Vector3(0.06f, 0.06f, 0.75f), Color.White)
            .Add(LightBeamMesh.Build(Shade), Matrix4x4.CreateTranslation(0f, PostHeight - 0.12f, 0.7f))
            .Build("flickering lamp post");
        lamp.Add(new MeshRenderer { Mesh = post, Material = m.DarkMetal });
        var solid = scene.CreateObject("Lamp Post Collider", lamp);
        solid.Transform.LocalPosition = new Vector3(0f, PostHeight / 2f, 0f);
        solid.Add(new BoxCollider { Size = new Vector3(0.2f, PostHeight, 0.2f) });

        var bulb = scene.CreateObject("Lamp Bulb", lamp);
        bulb.Transform.LocalPosition = new Vector3(0f, PostHeight - 0.2f, 0.7f);
        var glow = new Material("Flickering bulb", MaterialKind.Emissive, m.Lamp.Color);
        bulb.Add(new MeshRenderer { Mesh = new MeshBuilder().Sphere(Vector3.Zero, 0.09f, Color.White, 8, 6).Build("lamp bulb"), Material = glow, CastShadows = false });
        bulb.Add(new Light { Shadows = false, Color = m.Lamp.Color });
        bulb.Add(new Lightflicker());
        bulb.Add(new LampGlow { Glow = glow });
        return lamp;
    }
}
