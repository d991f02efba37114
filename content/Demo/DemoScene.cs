/*
 * Builds the showcase scene in steps, handing back a progress figure between them. Land, Walls,
 * Buildings and Trees hang their pieces under one compound object, which is merged at the end;
 * Props keeps its repeated pieces under an object of its own, outside the merge. Land, Props and
 * Trees draw in turn from one seeded random source, so their order and number of draws decide the
 * layout. Effects and Lookout then add the particle systems and cameras, and hand them to
 * DemoBlasts and DemoGunner, which run them once the scene plays.
 */
using System.Numerics;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;
using Ridgeback.Content.Effects;

namespace Ridgeback.Content.Demo;

/// <summary>
/// The rendering showcase: a walled army compound on a plain under a morning sun, seen from a guard
/// tower with a rifle in hand. Buildings, walls, towers, trees and rocks are static and merged per
/// material; crates, barrels, barriers and lamps repeat and draw instanced; a truck wreck burns,
/// explosions go off, and the rifle fires bursts that spark where they land. A play screen shows over it.
/// </summary>
public sealed class DemoScene : ISceneBuilder
{
    /// <summary>The rifle's layer, seen only by the weapon camera.</summary>
    public const int WeaponLayer = Scenes.PlayerRig.WeaponLayer;

    /// <summary>
    /// Walls stand at plus and minus this distance from the centre. Twice the value should divide
    /// by the 4-unit wall step, or the last segment stops short of the corner. Towers, buildings
    /// and props have coordinates of their own and do not follow a change here.
    /// </summary>
    public const float CompoundHalfSize = 30f;

    public string Name => "Demo";

    /// <summary>False leaves the static geometry unmerged, for comparing against a plain draw per object.</summary>
    public bool CombineStatic { get; init; } = true;

    /// <summary>
    /// An iterator: nothing is built until the caller enumerates it, and each step runs only when
    /// the next value is asked for. The caller must go on to the end, since the merge comes just
    /// before the final 1; enumerating twice would build everything twice.
    /// </summary>
    public IEnumerable<float> Build(Scene scene)
    {
        var m = new SceneryMaterials();
        // The fixed seed gives the same scene on each run. One draw added or removed in Land
        // shifts the props, trees and rocks that come after it.
        var random = new Random(42);
        Daylight.Apply(scene);

        var compound = scene.CreateObject("Compound");
        // Null when merging is off, which makes the Combine call at the end a no-op while the
        // pieces are placed just the same.
        var batch = CombineStatic ? compound.Add(new StaticBatchRoot()) : null;
        Land(scene, compound, m, random);
        yield return 0.15f;
        Walls(scene, compound, m);
        yield return 0.3f;
        Buildings(scene, compound, m);
        yield return 0.5f;
        Props(scene, m, random);
        Trees(scene, compound, m, random);
        yield return 0.7f;
        Effects(scene);
        Lookout(scene, m);
        DemoHud.Build(scene);
        // Has to follow the last step that places pieces under the compound, which is Trees, so
        // that the merge finds them all.
        batch?.Combine();
        yield return 1f;
    }

    private static void Land(Scene scene, SceneObject compound, SceneryMaterials m, Random random)
    {
        var ground = new MeshBuilder().Plane(Vector3.Zero, new Vector2(800f, 800f), Color.White, 24).Build("ground");
        StaticPiece.Place(scene, compound, "Ground", ground, m.Ground, Vector3.Zero, 0f).CastShadows = false;

        var hills = new MeshBuilder();
        for (var i = 0; i < 16; i++)
        {
            // Hills start 22.5 degrees apart and shift by at most 0.3 radians, about 17 degrees,
            // so they keep their order round the horizon and no wide gap opens.
            var angle = MathF.Tau * i / 16f + (float)random.NextDouble() * 0.3f;
            var distance = 230f + (float)random.NextDouble() * 120f;
            // The upper bound of Next is exclusive, so the height radius runs from 18 to 47. With
            // centres sunk to -6, the tops rise 12 to 41 above the ground.
            var radii = new Vector3(60f + random.Next(50), 18f + random.Next(30), 45f + random.Next(30));
            hills.Ellipsoid(new Vector3(MathF.Cos(angle) * distance, -6f, MathF.Sin(angle) * distance), radii,
                new Color(0.9f + 0.1f * (float)random.NextDouble(), 1f, 0.95f), null, 10, 5);
        }
        StaticPiece.Place(scene, compound, "Hills", hills.Build("hills"), m.Hill, Vector3.Zero, 0f).CastShadows = false;

        var road = new MeshBuilder();
        // Lifted 0.02 over the ground at height 0, because surfaces at the same height would
        // flicker through each other.
        road.Plane(new Vector3(0f, 0.02f, -22f), new Vector2(7f, 60f), Color.White, 6);
        road.Plane(new Vector3(0f, 0.02f, -6f), new Vector2(40f, 7f), Color.White, 6);
        // A thousandth higher than the other two, because it overlaps the first strip in a
        // different tint and has to win the depth test there.
        road.Plane(new Vector3(6f, 0.021f, 4f), new Vector2(18f, 12f), new Color(0.92f, 0.92f, 0.92f), 4);
        StaticPiece.Place(scene, compound, "Roads", road.Build("roads"), m.Asphalt, Vector3.Zero, 0f).CastShadows = false;
    }

    private static void Walls(Scene scene, SceneObject compound, SceneryMaterials m)
    {
        var wall = PropMeshes.WallSegment();
        var wire = PropMeshes.WireTop();
        // 60 / 4 gives 15 segments a side, with centres from -28 to 28.
        var n = (int)(CompoundHalfSize * 2f / 4f);
        for (var side = 0; side < 4; side++)
        for (var i = 0; i < n; i++)
        {
            var along = -CompoundHalfSize + 2f + i * 4f;
            // Centres fall on multiples of 4 and the test is strict, so just the segment at 0 is
            // left out; those at -4 and 4 stay.
            if (side == 0 && MathF.Abs(along) < 4f) continue; // the gate
            // The sides follow one another round the square, each turned 90 degrees further.
            // Negating the offset on sides 2 and 3 keeps the numbering running the same way round:
            // Wall 2.0 stands at x = 28, next to the end of side 1.
            var (position, yaw) = side switch
            {
                0 => (new Vector3(along, 0f, -CompoundHalfSize), 0f),
                1 => (new Vector3(CompoundHalfSize, 0f, along), 90f),
                2 => (new Vector3(-along, 0f, CompoundHalfSize), 180f),
                _ => (new Vector3(-CompoundHalfSize, 0f, -along), 270f),
            };
            StaticPiece.Place(scene, compound, $"Wall {side}.{i}", wall, m.Concrete, position, yaw);
            StaticPiece.Place(scene, compound, $"Wire {side}.{i}", wire, m.DarkMetal, position, yaw).CastShadows = false;
        }
    }

    private static void Buildings(Scene scene, SceneObject compound, SceneryMaterials m)
    {
        Structures.Block(m, m.Concrete, new Vector3(12f, 5f, 8f), 1).Place(scene, compound, "Barracks", new Vector3(9f, 0f, 15f), 0f, true);
        Structures.Block(m, m.Plaster, new Vector3(9f, 7f, 7f), 2).Place(scene, compound, "Office", new Vector3(-12f, 0f, 16f), 10f, true);
        Structures.Block(m, m.Brick, new Vector3(10f, 4f, 7f), 1).Place(scene, compound, "Store", new Vector3(19f, 0f, -6f), -90f, true);
        Structures.Block(m, m.Concrete, new Vector3(7f, 10f, 7f), 3).Place(scene, compound, "Command post", new Vector3(-18f, 0f, -1f), 90f, true);
        Structures.Shed(m, new Vector3(12f, 4.5f, 8f)).Place(scene, compound, "Garage", new Vector3(20f, 0f, 17f), -90f, true);
        var tower = Structures.Tower(m, 5f);
        // Three corners only: the fourth, at -26.5, -26.5, takes the roofless tower that the
        // camera looks out from.
        foreach (var (x, z) in new[] { (1f, -1f), (1f, 1f), (-1f, 1f) })
            tower.Place(scene, compound, $"Tower {x},{z}", new Vector3(x * 26.5f, 0f, z * 26.5f), 0f, true);
        Structures.Tower(m, 5f, roofed: false).Place(scene, compound, "Lookout tower", new Vector3(-26.5f, 0f, -26.5f), 0f, true);
        // The wreck's smoke and fire are placed by their own coordinates in Effects, so moving the
        // truck means moving them too.
        Structures.TruckWreck(m).Place(scene, compound, "Truck wreck", new Vector3(4f, 0f, 3f), 32f, true);
        var tent = Structures.Tent(m, new Vector3(4f, 2.4f, 5f));
        for (var i = 0; i < 3; i++)
            tent.Place(scene, compound, $"Tent {i}", new Vector3(-9f + i * 5.5f, 0f, -18f), 0f, true);

        var sandbags = PropMeshes.SandbagWall();
        // Each arc spans 140 degrees in steps of 35 with both ends included, so it gets five
        // walls: 200, 235, 270, 305 and 340 for the first.
        foreach (var (center, radius, from, to) in new[] { (new Vector3(10f, 0f, -17f), 3.2f, 200f, 340f), (new Vector3(-4f, 0f, 8f), 3.5f, 20f, 160f), (new Vector3(14f, 0f, 6f), 3f, 110f, 250f) })
            for (var (a, wall) = (from, 0); a <= to; a += 35f, wall++)
            {
                var r = EulerMath.ToRadians(a);
                var at = center + new Vector3(MathF.Cos(r), 0f, MathF.Sin(r)) * radius + PropMeshes.SandbagWallLift(wall);
                // The angle runs from +X towards +Z while yaw runs from +Z towards +X, so 90 - a
                // faces the wall along its radius: at a = 90 it stands on the +Z side with yaw 0.
                StaticPiece.Place(scene, compound, "Sandbags", sandbags, m.Sandbag, at, 90f - a);
            }
    }

    private static void Props(Scene scene, SceneryMaterials m, Random random)
    {
        var props = scene.CreateObject("Props");
        // Meshes are made once and shared by all copies, which is what lets the repeated props
        // draw instanced.
        var crateBig = PropMeshes.Crate(1.2f);
        var crateSmall = PropMeshes.Crate(0.8f);
        var barrel = PropMeshes.Barrel();
        var barrier = PropMeshes.Barrier();
        var lampPost = PropMeshes.LampPost();
        var lampHead = PropMeshes.LampHead();
        var barrelColours = new[] { m.BarrelRed, m.BarrelOlive, m.BarrelBlue };

        foreach (var cluster in new[] { new Vector3(-3f, 0f, 18f), new Vector3(14f, 0f, 8f), new Vector3(-20f, 0f, 10f), new Vector3(2f, 0f, -10f), new Vector3(22f, 0f, 4f), new Vector3(-8f, 0f, -6f), new Vector3(12f, 0f, -20f), new Vector3(-22f, 0f, -18f), new Vector3(-12f, 0f, -12f), new Vector3(6f, 0f, 10f), new Vector3(-16f, 0f, 4f), new Vector3(16f, 0f, -12f) })
        {
            for (var i = 0; i < 6; i++)
            {
                var big = i < 4;
                var size = big ? 1.2f : 0.8f;
                // Four big crates form a 2 by 2 square, 1.25 apart so that 1.2-wide boxes keep a
                // small gap; crate 3 sits at 1.25, 1.25. Crates 4 and 5 are the small ones,
                // resting on top at height 1.2.
                var at = cluster + (big
                    ? new Vector3((i % 2) * 1.25f, 0f, (i / 2) * 1.25f)
                    : new Vector3(0.2f + (i - 4) * 1.25f, 1.2f, 0.3f));
                Dynamic(scene, props, "Crate", big ? crateBig : crateSmall, m.CrateWood, at, random.Next(-8, 8) + (big ? 0 : 30));
            }
            for (var i = 0; i < 6; i++)
            {
                // Integer division makes two rows of three beside the crates: barrel 4 is in
                // column 1, row 1, at 3.86, 0.26 from the cluster.
                var at = cluster + new Vector3(3.2f + (i % 3) * 0.66f, 0f, -0.4f + (i / 3) * 0.66f);
                Dynamic(scene, props, "Barrel", barrel, barrelColours[random.Next(barrelColours.Length)], at, random.Next(360));
            }
        }
        for (var i = 0; i < 12; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            Dynamic(scene, props, "Barrier", barrier, m.Concrete, new Vector3(side * 5f, 0f, -27f + (i / 2) * 3.4f), 90f + random.Next(-6, 6));
        }
        for (var i = 0; i < 8; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            // Lamps stand in pairs at z = -26, -14, -2 and 10, with the right-hand row turned 180
            // degrees to mirror the left. Post and head must share position and yaw to fit
            // together.
            var at = new Vector3(side * 4.5f, 0f, -26f + (i / 2) * 12f);
            Dynamic(scene, props, "Lamp post", lampPost, m.DarkMetal, at, side > 0 ? 180f : 0f);
            Dynamic(scene, props, "Lamp", lampHead, m.Lamp, at, side > 0 ? 180f : 0f).CastShadows = false;
        }
    }

    private static void Trees(Scene scene, SceneObject compound, SceneryMaterials m, Random random)
    {
        var trunk = PropMeshes.TreeTrunk();
        var crown = PropMeshes.TreeCrown();
        var rock = PropMeshes.Rock();
        for (var i = 0; i < 40; i++)
        {
            // The first four trees take the fixed spots below, which the index i reads directly,
            // so this limit must match that array's length. They skip the distance draw, so
            // changing the limit also changes every later tree and rock.
            var inside = i < 4;
            var angle = (float)random.NextDouble() * MathF.Tau;
            var distance = inside ? 0f : 38f + (float)random.NextDouble() * 45f;
            var at = inside
                ? new[] { new Vector3(-24f, 0f, 22f), new Vector3(24f, 0f, -22f), new Vector3(-6f, 0f, 24f), new Vector3(25f, 0f, 24f) }[i]
                : new Vector3(MathF.Cos(angle) * distance, 0f, MathF.Sin(angle) * distance);
            var scale = 0.8f + (float)random.NextDouble() * 0.6f;
            var yaw = random.Next(360);
            // Trunk and crown are separate pieces because their materials differ; the same
            // position, yaw and scale keep them joined.
            StaticPiece.Place(scene, compound, "Trunk", trunk, m.Bark, at, yaw, scale);
            StaticPiece.Place(scene, compound, "Crown", crown, m.Leaves, at, yaw, scale);
        }
        for (var i = 0; i < 24; i++)
        {
            var angle = (float)random.NextDouble() * MathF.Tau;
            var distance = 34f + (float)random.NextDouble() * 50f;
            var at = new Vector3(MathF.Cos(angle) * distance, 0f, MathF.Sin(angle) * distance);
            StaticPiece.Place(scene, compound, "Rock", rock, m.Rock, at, random.Next(360), 0.6f + (float)random.NextDouble() * 1.4f);
        }
    }

    private static void Effects(Scene scene)
    {
        var smoke = Up(scene, "Wreck smoke", new Vector3(4.5f, 2.2f, 3.5f));
        smoke.Add(ParticlePresets.Smoke());

        // Turns the one-off explosion preset into a steady fire: its bursts are cleared and
        // replaced by a looping 28 particles a second. Living 0.35 to 0.75 s, about 15 are alight
        // at a time.
        var flames = ParticlePresets.ExplosionFire();
        flames.PlayOnWake = true;
        flames.Looping = true;
        flames.Bursts.Clear();
        flames.EmissionRate = 28f;
        flames.MinSpeed = 0.6f;
        flames.MaxSpeed = 1.6f;
        flames.ConeAngle = 22f;
        flames.MinLifetime = 0.35f;
        flames.MaxLifetime = 0.75f;
        flames.MinSize = 0.45f;
        flames.MaxSize = 0.9f;
        flames.SpawnRadius = 0.6f;
        flames.GravityModifier = -0.3f;
        flames.Drag = 0.8f;
        Up(scene, "Wreck fire", new Vector3(4.3f, 1.6f, 3.2f)).Add(flames);

        var chimney = ParticlePresets.Smoke();
        chimney.EmissionRate = 4f;
        chimney.MinSize = 0.5f;
        chimney.MaxSize = 0.8f;
        chimney.ColorOverLife = new ColorGradient((0f, new Color(0.7f, 0.7f, 0.7f, 0f)), (0.15f, new Color(0.75f, 0.75f, 0.76f, 0.45f)), (1f, new Color(0.85f, 0.85f, 0.86f, 0f)));
        // Sits just above the Office, which is 7 high and centred at -12, 16; the two have to be
        // moved together.
        Up(scene, "Chimney smoke", new Vector3(-14.2f, 8f, 15.3f)).Add(chimney);

        // Parent of the three blast systems. DemoBlasts moves this object from spot to spot, and
        // the children follow with their local offsets.
        var blast = scene.CreateObject("Blast");
        var fire = Up(scene, "Blast fire", Vector3.Zero, blast).Add(ParticlePresets.ExplosionFire());
        var debris = Up(scene, "Blast debris", Vector3.Zero, blast).Add(ParticlePresets.Debris());
        var cloud = ParticlePresets.Smoke().AsBurst(18, at: 0.05f, duration: 0.2f);
        cloud.ConeAngle = 60f;
        cloud.MinSpeed = 1.5f;
        cloud.MaxSpeed = 3f;
        cloud.SpawnRadius = 1f;
        var puff = Up(scene, "Blast smoke", new Vector3(0f, 0.5f, 0f), blast).Add(cloud);
        // The first blast comes after 1.2 s and the next ones every 6 s, the default Interval.
        // With four spots, the fifth blast is back at the first, 25.2 s in.
        blast.Add(new DemoBlasts
        {
            Fire = fire,
            Debris = debris,
            Smoke = puff,
            Spots = [new Vector3(12f, 0.4f, 2f), new Vector3(-7f, 0.4f, 10f), new Vector3(8f, 0.4f, -12f), new Vector3(-15f, 0.4f, -12f)],
        });
    }

    private static void Lookout(Scene scene, SceneryMaterials m)
    {
        var view = scene.CreateObject("Main Camera");
        view.Tag = Camera.MainCameraTag;
        // At the yard-side corner of the lookout tower, over its rails.
        view.Transform.Position = new Vector3(-25.4f, 6.75f, -25.4f);
        view.Add(ViewCameras.World(62f, WeaponLayer));
        view.Add(new TowerLookout());

        // A child of the main camera, so the rifle hung under it keeps its place in the view
        // wherever the player looks.
        var weaponView = scene.CreateObject("Weapon Camera", view);
        weaponView.Add(ViewCameras.Weapon(52f, WeaponLayer));

        var rifle = GunModels.Rifle(m).Place(scene, weaponView, "Rifle", new Vector3(0.25f, -0.25f, 0.47f), -15f, false, WeaponLayer);
        // Multiplied on after Place has set the yaw, so the rifle rolls about its own length, by
        // 0.08 radians or about 4.6 degrees.
        rifle.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.08f);
        var flashObject = scene.CreateObject("Muzzle flash", rifle);
        // Needs the rifle's layer to be drawn by the weapon camera along with it. Up is not used
        // here, as it would tip the flash away from the barrel.
        flashObject.Layer = WeaponLayer;
        flashObject.Transform.LocalPosition = GunModels.RifleMuzzle;
        var flash = flashObject.Add(ParticlePresets.MuzzleFlash());

        // Created outside the camera's hierarchy, so sparks and dust do not swing along with the
        // view.
        var sparks = Up(scene, "Impact sparks", Vector3.Zero).Add(ParticlePresets.Sparks());
        var dust = ParticlePresets.Smoke().AsBurst(6);
        dust.MinLifetime = 0.8f;
        dust.MaxLifetime = 1.4f;
        dust.MinSize = 0.25f;
        dust.MaxSize = 0.45f;
        dust.ConeAngle = 40f;
        dust.ColorOverLife = new ColorGradient((0f, new Color(0.6f, 0.52f, 0.4f, 0.7f)), (1f, new Color(0.65f, 0.58f, 0.48f, 0f)));
        var dustSystem = Up(scene, "Impact dust", Vector3.Zero).Add(dust);

        view.Add(new DemoGunner { Rifle = rifle.Transform, View = view.Transform, Flash = flash, Sparks = sparks, Dust = dustSystem });
    }

    /// <summary>
    /// Creates an object pitched by -90 degrees, which turns its +Z straight up so that particle
    /// cones open skywards. The position is relative to the parent, or to the world without one.
    /// </summary>
    private static SceneObject Up(Scene scene, string name, Vector3 position, SceneObject? parent = null)
    {
        var o = scene.CreateObject(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        return o;
    }

    /// <summary>
    /// Places one unmerged prop and returns its renderer, so that a caller can still change it, as
    /// the lamps do to cast no shadow.
    /// </summary>
    private static MeshRenderer Dynamic(Scene scene, SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, float yaw)
    {
        var o = scene.CreateObject(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return o.Add(new MeshRenderer { Mesh = mesh, Material = material });
    }
}
