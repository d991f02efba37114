/*
 * Assembles breakable mission objectives from a model, a size and a position. Truck, Tank and
 * AmmunitionRoom each supply a shape and pass it to Target, which builds the common tree: a root
 * that stays, an intact child holding the model, collider and guide arrow, and the hidden chunks
 * made by Debris. Destructible links these parts, so hiding the intact child removes everything
 * solid while the root's sound, marker and task remain. The size passed in sets the collider, the
 * arrow's height and the debris grid, so it has to match the shape.
 */
using System.Numerics;
using Ridgeback.Content.Areas.Props;
using Ridgeback.Content.Audio;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.levelflow;
using Ridgeback.Kit.Destruction;
using Ridgeback.Kit.Radar;
using static Ridgeback.Content.Scenery.ShapeMath;

namespace Ridgeback.Content.Missions;

/// <summary>
/// The targets an explosion must break: the army truck, the army tank and the ammunition room. Each holds
/// its whole model and solid box (tagged "Destructible", which blasts look for) under one object the break
/// hides, and the chunks it breaks into; breaking it counts the level's task (<see cref="TargetTask"/>).
/// </summary>
internal static class DestructibleTargets
{
    /// <summary>
    /// Width, height and length of the solid box. The width follows the tracks, 2 * (1.35 + 0.35) =
    /// 3.4, while the gun's muzzle at z 5.25 lies well outside the half length of 3.5.
    /// </summary>
    public static readonly Vector3 TankSize = new(3.4f, 2.6f, 7f);
    public static readonly Vector3 RoomSize = new(14f, 5f, 9f);
    private static readonly Color White = Color.White;
    private static readonly Color Shade = new(0.8f, 0.8f, 0.8f);

    public static SceneObject Truck(Scene scene, SceneObject parent, SceneryMaterials m, MissionMaterials mm, Vector3 at, float yaw) =>
        Target(scene, parent, "Army Truck", ParkedVehicleMeshes.CoveredTruck(m), ParkedVehicleMeshes.TruckSize, mm, at, yaw);

    public static SceneObject Tank(Scene scene, SceneObject parent, SceneryMaterials m, MissionMaterials mm, Vector3 at, float yaw) =>
        Target(scene, parent, "Army Tank", TankShape(m, mm), TankSize, mm, at, yaw);

    public static SceneObject AmmunitionRoom(Scene scene, SceneObject parent, SceneryMaterials m, MissionMaterials mm, Vector3 at, float yaw)
    {
        var room = Structures.Block(m, m.Concrete, RoomSize, 1);
        // The band is 0.06 wider and deeper than the room, so it stands 0.03 proud of each wall;
        // faces in the same plane would flicker.
        room.For(m.BarrelRed).Box(new Vector3(0f, RoomSize.Y - 0.6f, 0f), new Vector3(RoomSize.X + 0.06f, 0.5f, RoomSize.Z + 0.06f), White);
        // The loading dock before its door and the warning signs either side of it.
        room.For(m.Trim).Box(new Vector3(0f, 0.3f, -RoomSize.Z * 0.5f - 1.2f), new Vector3(6f, 0.6f, 2.4f), White);
        // Each sign is layered outward from the wall: the plate, turned 45 degrees into a diamond,
        // spans 0.02 to 0.04 in front of it, and the dark stroke 0.04 to 0.06.
        foreach (var x in new[] { -4.5f, 4.5f })
        {
            room.For(mm.Arrow).Box(new Vector3(x, 2.4f, -RoomSize.Z * 0.5f - 0.03f), new Vector3(0.9f, 0.9f, 0.02f), White, Roll(45f));
            room.For(m.Rubber).Box(new Vector3(x, 2.4f, -RoomSize.Z * 0.5f - 0.05f), new Vector3(0.12f, 0.5f, 0.02f), White);
        }
        var target = Target(scene, parent, "Ammunition Room", room, RoomSize, mm, at, yaw);
        // The search relies on Target naming the model's object after the target with "Intact"
        // added. Hanging the dock there makes it vanish with the room.
        var dock = scene.CreateObject("Loading Dock", target.FindChild("Ammunition Room Intact"));
        dock.Transform.LocalPosition = new Vector3(0f, 0.3f, -RoomSize.Z * 0.5f - 1.2f);
        // The dock reaches beyond the room's box and so needs a collider of its own. Position and
        // size repeat the drawn dock above and must change with it.
        dock.Add(new BoxCollider { Size = new Vector3(6f, 0.6f, 2.4f) });
        return target;
    }

    /// <summary>
    /// Builds the parts every target shares. The position and yaw apply to the root, so all else is
    /// laid out around an origin on the ground at the target's centre.
    /// </summary>
    private static SceneObject Target(Scene scene, SceneObject parent, string name, StructureBuilder shape, Vector3 size, MissionMaterials mm, Vector3 at, float yaw)
    {
        var target = scene.CreateObject(name, parent);
        target.Transform.LocalPosition = at;
        target.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var intact = shape.Place(scene, target, $"{name} Intact", Vector3.Zero, 0f, false);
        // The tagged collider is a child of the intact model, so it stops blocking the way when
        // the model is hidden.
        var solid = scene.CreateObject($"{name} Body", intact);
        solid.Tag = Destructible.Tag;
        // A box is placed by its centre, so it is raised by half its height to stand on the
        // ground: 1.3 for the tank.
        solid.Transform.LocalPosition = new Vector3(0f, size.Y / 2f, 0f);
        solid.Add(new BoxCollider { Size = size });
        GuideArrow.Place(scene, intact, mm, size.Y + 1.6f);

        // The marker, the sound and the task belong to the root and not to the intact model, since
        // hiding that model would switch them off at the moment of the break.
        target.Add(new RadarMarker { Kind = RadarMarkerKind.Objective });
        var audio = target.Add(new AudioSource { SpatialBlend = 1f, MinDistance = 8f, MaxDistance = 300f });
        var destructible = target.Add(new Destructible { Intact = intact, BreakAudio = audio, BreakSound = GameSounds.DebrisBreak });
        // Needs the Destructible made above, because each chunk is added to its list of pieces.
        Debris(scene, target, destructible, size, mm);
        target.Add(new TargetTask());
        return target;
    }

    // Chunks of the hull in a grid over the target's box: hidden until it breaks, then thrown by the blast.
    private static void Debris(Scene scene, SceneObject target, Destructible destructible, Vector3 size, MissionMaterials mm)
    {
        const int across = 3, along = 4, high = 2;
        // Each chunk fills 0.8 of its cell in every direction: the tank's cells of 1.13 by 1.3 by
        // 1.75 give chunks of 0.91 by 1.04 by 1.4. All 24 chunks share one mesh.
        var chunk = new Vector3(size.X / across, size.Y / high, size.Z / along) * 0.8f;
        var mesh = new MeshBuilder().Box(Vector3.Zero, chunk, White).Build("debris chunk");
        for (var i = 0; i < across * along * high; i++)
        {
            // Turns the running number into a cell, counting across first, then along, then up: 17
            // gives x 17 % 3 = 2, y 17 / 12 = 1 and z 17 / 3 % 4 = 1.
            var cell = new Vector3(i % across, i / (across * along), i / across % along);
            var piece = scene.CreateObject("Debris", target);
            // The half step finds the cell's centre. Width and length are shifted to lie around
            // the origin, but height is not, as the target stands on it: for the tank, cell (2, 1,
            // 1) lands at (1.13, 1.95, -0.88).
            piece.Transform.LocalPosition = new Vector3(
                (cell.X + 0.5f) / across * size.X - size.X / 2f, (cell.Y + 0.5f) / high * size.Y, (cell.Z + 0.5f) / along * size.Z - size.Z / 2f);
            // A fixed pattern of turns below 30 degrees, such as 0, 7, 14 and 21 for the first
            // four, breaks up the grid and comes out the same on every build.
            piece.Transform.LocalEulerAngles = new Vector3(0f, i * 37f % 30f, 0f);
            // The grid is also 3 across, so this picks exactly the chunks of the first column.
            piece.Add(new MeshRenderer { Mesh = mesh, Material = i % 3 == 0 ? mm.Track : mm.Scorched });
            piece.Add(new BoxCollider { Size = chunk });
            piece.Add(new Rigidbody { Mass = 50f });
            // Inactive chunks neither show nor collide inside the intact model. They hang from the
            // root, so hiding that model does not hide them too.
            piece.SetActive(false);
            destructible.Pieces.Add(piece);
        }
    }

    // A main battle tank, nose to +Z: tracks and road wheels under a sloped hull, a rounded turret with its long gun.
    private static StructureBuilder TankShape(SceneryMaterials m, MissionMaterials mm)
    {
        var s = new StructureBuilder();
        var steel = s.For(mm.TankSteel);
        var track = s.For(mm.Track);
        var metal = s.For(m.DarkMetal);
        foreach (var x in new[] { -1.35f, 1.35f })
        {
            // The end cylinders are centred at 3.3, half the box's length of 6.6, so they round
            // off the track; the roll of 90 degrees lays them across the tank.
            track.Box(new Vector3(x, 0.55f, 0f), new Vector3(0.7f, 0.9f, 6.6f), White);
            track.Cylinder(new Vector3(x, 0.6f, 3.3f), 0.45f, 0.7f, White, Roll(90f), 10);
            track.Cylinder(new Vector3(x, 0.6f, -3.3f), 0.45f, 0.7f, White, Roll(90f), 10);
            // Six wheels sit 1 apart from -2.5 to 2.5. The factor 1.03 moves them outward, so
            // their faces at about 1.75 show beyond the track's side at 1.7.
            for (var i = 0; i < 6; i++)
                metal.Cylinder(new Vector3(x * 1.03f, 0.45f, -2.5f + i), 0.36f, 0.72f, Shade, Roll(90f), 10);
            steel.Box(new Vector3(x, 1.05f, 0f), new Vector3(0.8f, 0.08f, 6.8f), Shade);
        }
        steel.Box(new Vector3(0f, 1.25f, -0.2f), new Vector3(2.2f, 0.7f, 6f), White);
        steel.Wedge(new Vector3(0f, 1.25f, 3.2f), new Vector3(3.3f, 0.7f, 0.8f), White);
        steel.Box(new Vector3(0f, 1.35f, -0.3f), new Vector3(3.3f, 0.5f, 5.8f), White);
        // Turret, hatch and gun with its mantlet and muzzle brake.
        steel.Ellipsoid(new Vector3(0f, 1.95f, -0.5f), new Vector3(1.35f, 0.5f, 1.8f), White, null, 12, 6);
        steel.Box(new Vector3(0f, 1.95f, -1.8f), new Vector3(1.9f, 0.6f, 0.9f), Shade);
        metal.Cylinder(new Vector3(0.45f, 2.45f, -0.8f), 0.32f, 0.1f, White, segments: 10);
        metal.Cylinder(new Vector3(0.45f, 2.6f, -0.8f), 0.05f, 0.25f, White, segments: 6);
        steel.Box(new Vector3(0f, 1.95f, 1.2f), new Vector3(0.7f, 0.45f, 0.5f), Shade);
        // Pitched to lie along Z, the barrel spans 1.3 to 5.3. It starts inside the mantlet, which
        // ends at 1.45, so no gap shows between them.
        metal.Cylinder(new Vector3(0f, 1.95f, 3.3f), 0.09f, 4f, White, Pitch(90f), 10);
        metal.Cylinder(new Vector3(0f, 1.95f, 5.25f), 0.14f, 0.3f, White, Pitch(90f), 10);
        // Stowage boxes and a spare track on the turret's back.
        s.For(m.BarrelOlive).Box(new Vector3(-1.2f, 1.75f, -2.3f), new Vector3(0.6f, 0.35f, 0.9f), White);
        s.For(m.BarrelOlive).Box(new Vector3(1.2f, 1.75f, -2.3f), new Vector3(0.6f, 0.35f, 0.9f), White);
        return s;
    }
}
