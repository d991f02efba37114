using System.Numerics;
using Ridgeback.Engine.Physics;

namespace Ridgeback.Engine.Tests.Physics;

public class OverlapTests
{
    [Theory]
    // kind, distance of the query centre from the shape's centre along +X, expected
    [InlineData("box", 2.999f, true)]     // a unit box's face 0.5 from its centre: the 2.5 sphere just reaches it
    [InlineData("box", 3.001f, false)]    // just short of the face
    [InlineData("sphere", 2.999f, true)]  // radius 0.5 sphere: edges touch at 3
    [InlineData("sphere", 3.001f, false)]
    [InlineData("capsule", 2.999f, true)] // capsule of radius 0.5 seen from the side
    [InlineData("capsule", 3.001f, false)]
    [InlineData("box", 0f, true)]         // query centre inside the shape
    public void Sphere_edge_decides(string kind, float distance, bool expected)
    {
        var world = new PhysicsWorld();
        var shape = kind switch
        {
            "box" => PhysicsShape.Box(Vector3.One),
            "sphere" => PhysicsShape.Sphere(0.5f),
            _ => PhysicsShape.Capsule(2f, 0.5f),
        };
        world.Add(shape);
        var results = new PhysicsShape[4];
        var count = world.OverlapSphere(new Vector3(distance, 0f, 0f), 2.5f, results, Layers.All);
        Assert.Equal(expected ? 1 : 0, count);
        if (expected) Assert.Same(shape, results[0]);
    }

    [Fact]
    public void Box_corner_inside_the_radius_counts_even_when_its_centre_is_far()
    {
        // A 45°-turned box whose corner points at the explosion: centre 3.2 away, corner 3.2 − √0.5 ≈ 2.49.
        var world = new PhysicsWorld();
        world.Box(new Vector3(3.2f, 0f, 0f), Vector3.One, rotation: Quaternion.CreateFromYawPitchRoll(MathF.PI / 4f, 0f, 0f));
        Assert.Equal(1, world.OverlapSphere(Vector3.Zero, 2.5f, new PhysicsShape[2], Layers.All));
    }

    [Fact]
    public void Mask_triggers_and_a_small_buffer()
    {
        var world = new PhysicsWorld();
        for (var i = 0; i < 5; i++) world.Box(new Vector3(i * 0.1f, 0f, 0f), Vector3.One, layer: i);
        var trigger = PhysicsShape.Sphere(1f);
        trigger.IsTrigger = true;
        world.Add(trigger);

        var buffer = new PhysicsShape[16];
        Assert.Equal(5, world.OverlapSphere(Vector3.Zero, 1f, buffer, Layers.All));
        Assert.Equal(6, world.OverlapSphere(Vector3.Zero, 1f, buffer, Layers.All, includeTriggers: true));
        Assert.Equal(2, world.OverlapSphere(Vector3.Zero, 1f, buffer, Layers.Mask(1, 3)));
        // A full buffer stops the query without overrunning it.
        Assert.Equal(3, world.OverlapSphere(Vector3.Zero, 1f, new PhysicsShape[3], Layers.All));
        Assert.True(world.CheckSphere(Vector3.Zero, 1f, Layers.Mask(4)));
        Assert.False(world.CheckSphere(new Vector3(10f, 0f, 0f), 1f, Layers.All));
    }

    [Fact]
    public void Removed_and_moved_shapes_are_found_where_they_are_now()
    {
        var world = new PhysicsWorld();
        var a = world.Box(Vector3.Zero, Vector3.One);
        var b = world.Box(new Vector3(10f, 0f, 0f), Vector3.One);
        var buffer = new PhysicsShape[4];
        Assert.Equal(1, world.OverlapSphere(Vector3.Zero, 1f, buffer, Layers.All));

        world.Remove(a);
        b.SetPose(new Vector3(0.5f, 0f, 0f), Quaternion.Identity);
        Assert.Equal(1, world.OverlapSphere(Vector3.Zero, 1f, buffer, Layers.All));
        Assert.Same(b, buffer[0]);
        Assert.Equal(0, world.OverlapSphere(new Vector3(10f, 0f, 0f), 1f, buffer, Layers.All));
    }
}
