/*
 * Places a buoy as a float with a child object for its bands, then leaves the bobbing to
 * SnowManMove. The two meshes are built on the first call and shared by later buoys, while the
 * materials come from each caller.
 */
using System.Numerics;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Content.Missions;

/// <summary>A channel buoy riding the river's swell: a red and white float that bobs between two heights.</summary>
internal static class BobbingBuoy
{
    private const float Swell = 0.12f;
    private const float SwellSpeed = 0.18f;

    private static Mesh? _float;
    private static Mesh? _bands;

    public static SceneObject Place(Scene scene, SceneObject parent, MissionMaterials mm, Vector3 at, float yaw)
    {
        var buoy = scene.CreateObject("Buoy", parent);
        buoy.Transform.LocalPosition = at;
        buoy.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        _float ??= new MeshBuilder()
            .Cylinder(new Vector3(0f, 0.15f, 0f), 0.45f, 0.5f, Color.White, null, 14)
            .Cylinder(new Vector3(0f, 0.75f, 0f), 0.22f, 0.7f, Color.White, null, 10, 0.08f)
            .Build("buoy float");
        // The band's radius of 0.46 is just over the float's 0.45, so it shows around the rim
        // instead of being buried in it.
        _bands ??= new MeshBuilder()
            .Cylinder(new Vector3(0f, 0.42f, 0f), 0.46f, 0.1f, Color.White, null, 14)
            .Sphere(new Vector3(0f, 1.15f, 0f), 0.09f, Color.White, 8, 6)
            .Build("buoy bands");
        buoy.Add(new MeshRenderer { Mesh = _float, Material = mm.Stamp });
        var bands = scene.CreateObject("Buoy Bands", buoy);
        bands.Add(new MeshRenderer { Mesh = _bands, Material = mm.Paper });
        // Read after the local position is set, and in world space, so the parent's height counts.
        // A buoy at y = 1 moves between 0.88 and 1.12.
        var y = buoy.Transform.Position.Y;
        buoy.Add(new SnowManMove { Lowerlimit = y - Swell, Uperlimit = y + Swell, MoveSpeed = SwellSpeed });
        return buoy;
    }
}
