using System.Numerics;
using Ridgeback.Engine.Physics;

namespace Ridgeback.Engine.Tests.Physics;

public class RaycastTests
{
    // A unit box, a sphere of radius 0.5 and a capsule 2 tall (radius 0.5), each centred 5 m ahead on +Z, layer 3.
    private static PhysicsWorld WorldWith(string kind, Quaternion? rotation = null, bool trigger = false)
    {
        var world = new PhysicsWorld();
        var shape = kind switch
        {
            "box" => PhysicsShape.Box(Vector3.One),
            "sphere" => PhysicsShape.Sphere(0.5f),
            _ => PhysicsShape.Capsule(2f, 0.5f),
        };
        shape.Layer = 3;
        shape.IsTrigger = trigger;
        shape.SetPose(new Vector3(0f, 0f, 5f), rotation ?? Quaternion.Identity);
        world.Add(shape);
        return world;
    }

    [Theory]
    // kind, origin, direction, max distance, expected distance (-1 = miss), expected normal
    [InlineData("box", 0f, 0f, 0f, 0f, 0f, 1f, 100f, 4.5f, 0f, 0f, -1f)]       // straight at the near face
    [InlineData("box", 0f, 0.49f, 0f, 0f, 0f, 1f, 100f, 4.5f, 0f, 0f, -1f)]    // just inside the top edge
    [InlineData("box", 0f, 0.51f, 0f, 0f, 0f, 1f, 100f, -1f, 0f, 0f, 0f)]      // just above it: miss
    [InlineData("box", 0f, 5f, 5f, 0f, -1f, 0f, 100f, 4.5f, 0f, 1f, 0f)]       // from above onto the top face
    [InlineData("box", 0f, 0f, 0f, 0f, 0f, 1f, 4.4f, -1f, 0f, 0f, 0f)]         // too short to reach
    [InlineData("box", 0f, 0f, 0f, 0f, 0f, -1f, 100f, -1f, 0f, 0f, 0f)]        // pointing away
    [InlineData("box", 0f, 0f, 5f, 0f, 0f, 1f, 100f, -1f, 0f, 0f, 0f)]         // starts inside: passes out
    [InlineData("sphere", 0f, 0f, 0f, 0f, 0f, 1f, 100f, 4.5f, 0f, 0f, -1f)]    // centre line
    [InlineData("sphere", 0.3f, 0f, 0f, 0f, 0f, 1f, 100f, 4.6f, 0.6f, 0f, -0.8f)] // off centre: slanted normal
    [InlineData("sphere", 0.51f, 0f, 0f, 0f, 0f, 1f, 100f, -1f, 0f, 0f, 0f)]   // grazes past
    [InlineData("sphere", 0f, 0f, 5.2f, 0f, 0f, 1f, 100f, -1f, 0f, 0f, 0f)]    // starts inside
    [InlineData("capsule", 0f, 0f, 0f, 0f, 0f, 1f, 100f, 4.5f, 0f, 0f, -1f)]   // hits the side of the cylinder
    [InlineData("capsule", 0f, 0.4f, 0f, 0f, 0f, 1f, 100f, 4.5f, 0f, 0f, -1f)] // still on the cylinder (core ends at 0.5)
    [InlineData("capsule", 0f, 0.9f, 0f, 0f, 0f, 1f, 100f, 4.7f, 0f, 0.8f, -0.6f)] // on the top cap
    [InlineData("capsule", 0f, 0.8f, 5f, 0f, 1f, 0f, 100f, -1f, 0f, 0f, 0f)]   // starts inside, going up
    [InlineData("capsule", 0f, 5f, 5f, 0f, -1f, 0f, 100f, 4f, 0f, 1f, 0f)]     // down onto the top cap
    [InlineData("capsule", 0f, -5f, 5.3f, 0f, 1f, 0f, 100f, 4.1f, 0f, -0.8f, 0.6f)] // up into the bottom cap, off axis
    [InlineData("capsule", 0.6f, 0f, 0f, 0f, 0f, 1f, 100f, -1f, 0f, 0f, 0f)]   // beside the capsule
    public void Ray_against_each_shape(string kind, float ox, float oy, float oz, float dx, float dy, float dz, float max,
        float expected, float nx, float ny, float nz)
    {
        var world = WorldWith(kind);
        var hit = world.Raycast(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz), max, Layers.All, out var h);
        Assert.Equal(expected >= 0f, hit);
        if (!hit) return;
        Assert.Equal(expected, h.Distance, 3);
        Assert.True(Vector3.Distance(new Vector3(nx, ny, nz), h.Normal) < 1e-3f, $"normal {h.Normal}");
        Assert.True(Vector3.Distance(new Vector3(ox, oy, oz) + Vector3.Normalize(new Vector3(dx, dy, dz)) * expected, h.Point) < 1e-3f);
    }

    [Fact]
    public void Rotated_box_is_hit_on_its_turned_face()
    {
        // 45° about Y: the ray meets the vertical edge at √0.5 from the centre.
        var world = WorldWith("box", Quaternion.CreateFromYawPitchRoll(MathF.PI / 4f, 0f, 0f));
        Assert.True(world.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, Layers.All, out var h));
        Assert.Equal(5f - MathF.Sqrt(0.5f), h.Distance, 3);
    }

    [Fact]
    public void Lying_capsule_follows_its_rotation()
    {
        // Rolled 90° about Z the capsule lies along X: a ray along X meets its cap at 1 m from the centre.
        var world = WorldWith("capsule", Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f));
        Assert.True(world.Raycast(new Vector3(-5f, 0f, 5f), Vector3.UnitX, 100f, Layers.All, out var h));
        Assert.Equal(4f, h.Distance, 3);
        Assert.True(Vector3.Distance(-Vector3.UnitX, h.Normal) < 1e-3f);
    }

    [Theory]
    [InlineData(-1, true)]         // all layers
    [InlineData(1 << 3, true)]     // the shape's own layer
    [InlineData(1 << 4, false)]    // another layer only
    [InlineData(~(1 << 3), false)] // everything but its layer
    public void Layer_mask_filters(int mask, bool expected)
    {
        var world = WorldWith("box");
        Assert.Equal(expected, world.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, mask));
    }

    [Theory]
    [InlineData(false, false)] // triggers are skipped by default
    [InlineData(true, true)]   // unless asked for
    public void Triggers_only_when_asked(bool includeTriggers, bool expected)
    {
        var world = WorldWith("sphere", trigger: true);
        Assert.Equal(expected, world.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, Layers.All, out _, includeTriggers));
    }

    [Fact]
    public void Nearest_of_several_and_all_hits_sorted()
    {
        var world = new PhysicsWorld();
        foreach (var z in new[] { 9f, 3f, 6f })
        {
            var s = PhysicsShape.Box(Vector3.One);
            s.SetPose(new Vector3(0f, 0f, z), Quaternion.Identity);
            world.Add(s);
        }
        Assert.True(world.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, Layers.All, out var nearest));
        Assert.Equal(2.5f, nearest.Distance, 3);

        var all = new RaycastHit[8];
        Assert.Equal(3, world.RaycastAll(Vector3.Zero, Vector3.UnitZ, 100f, all, Layers.All));
        Assert.Equal(new[] { 2.5f, 5.5f, 8.5f }, all.Take(3).Select(h => MathF.Round(h.Distance, 3)));

        // A buffer of two keeps the two nearest.
        var two = new RaycastHit[2];
        Assert.Equal(2, world.RaycastAll(Vector3.Zero, Vector3.UnitZ, 100f, two, Layers.All));
        Assert.Equal(new[] { 2.5f, 5.5f }, two.Select(h => MathF.Round(h.Distance, 3)));
    }

    [Fact]
    public void Tree_answers_as_testing_every_shape_does()
    {
        // Many random boxes, spheres and capsules; every ray must find what testing each shape alone finds.
        var rng = new Random(7);
        var world = new PhysicsWorld();
        var shapes = new List<PhysicsShape>();
        for (var i = 0; i < 600; i++)
        {
            var s = (i % 3) switch
            {
                0 => PhysicsShape.Box(new Vector3(0.2f + rng.NextSingle() * 3f, 0.2f + rng.NextSingle() * 3f, 0.2f + rng.NextSingle() * 3f)),
                1 => PhysicsShape.Sphere(0.1f + rng.NextSingle()),
                _ => PhysicsShape.Capsule(0.5f + rng.NextSingle() * 3f, 0.1f + rng.NextSingle() * 0.5f),
            };
            s.Layer = rng.Next(4);
            s.SetPose(new Vector3(rng.NextSingle() * 80f - 40f, rng.NextSingle() * 10f, rng.NextSingle() * 80f - 40f),
                Quaternion.CreateFromYawPitchRoll(rng.NextSingle() * 6f, rng.NextSingle() * 6f, rng.NextSingle() * 6f));
            world.Add(s);
            shapes.Add(s);
        }
        // Move a few after the tree was built, so refitting is covered too.
        world.Raycast(Vector3.Zero, Vector3.UnitX, 1f, Layers.All);
        for (var i = 0; i < 50; i++)
            shapes[i * 7].SetPose(shapes[i * 7].Position + new Vector3(rng.NextSingle() * 20f - 10f, 0f, rng.NextSingle() * 20f - 10f), shapes[i * 7].Rotation);

        for (var i = 0; i < 2000; i++)
        {
            var origin = new Vector3(rng.NextSingle() * 100f - 50f, rng.NextSingle() * 12f - 1f, rng.NextSingle() * 100f - 50f);
            var dir = Vector3.Normalize(new Vector3(rng.NextSingle() - 0.5f, rng.NextSingle() - 0.5f, rng.NextSingle() - 0.5f));
            var mask = rng.Next(2) == 0 ? Layers.All : Layers.Mask(rng.Next(4));
            var found = world.Raycast(origin, dir, 60f, mask, out var hit);
            var best = float.MaxValue;
            PhysicsShape? bestShape = null;
            var bestNormal = Vector3.Zero;
            foreach (var s in shapes)
            {
                if ((mask & (1 << s.Layer)) == 0) continue;
                if (ShapeRaycast.Cast(s, origin, dir, 60f, out var t, out var normal) && t < best)
                {
                    best = t;
                    bestShape = s;
                    bestNormal = normal;
                }
            }
            Assert.Equal(bestShape != null, found);
            // Grazing hits on a capsule are sensitive to the last bit of the direction, hence the tolerance.
            if (found) Assert.True(MathF.Abs(best - hit.Distance) < 0.01f, $"tree {hit.Distance}, brute force {best}");
            // Boxes are met eight at a time in the tree: each lane's normal must be its own box's (the tolerance
            // is for grazing hits on curved shapes again).
            if (hit.Shape == bestShape) Assert.True(Vector3.Distance(bestNormal, hit.Normal) < 0.01f, $"tree {hit.Normal}, brute force {bestNormal}");

            // The same for overlap queries, which movers and bodies rely on.
            var overlaps = new PhysicsShape[64];
            var count = world.OverlapSphere(origin, 3f, overlaps, mask);
            var expected = shapes.Where(s => (mask & (1 << s.Layer)) != 0 && ShapeContacts.SphereVsShape(origin, 3f, s, 0f, out _)).ToHashSet();
            Assert.Equal(expected, overlaps.Take(count).ToHashSet());
        }
    }
}
