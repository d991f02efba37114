using System.Numerics;
using Ridgeback.Engine.Physics;

namespace Ridgeback.Engine.Tests.Physics;

/// <summary>Made-up level pieces for physics tests.</summary>
internal static class TestGeometry
{
    /// <summary>A static box given by its centre and full size.</summary>
    public static PhysicsShape Box(this PhysicsWorld world, Vector3 center, Vector3 size, int layer = 0, Quaternion? rotation = null)
    {
        var s = PhysicsShape.Box(size);
        s.Layer = layer;
        s.SetPose(center, rotation ?? Quaternion.Identity);
        world.Add(s);
        return s;
    }

    /// <summary>Flat ground, 0.5 m thick, its top at y = <paramref name="top"/>.</summary>
    public static PhysicsShape Ground(this PhysicsWorld world, float top = 0f, float size = 200f) =>
        world.Box(new Vector3(0f, top - 0.25f, 0f), new Vector3(size, 0.5f, size));

    /// <summary>A player-sized mover (2 m tall, radius 0.5) standing at <paramref name="position"/>.</summary>
    public static CapsuleMover Mover(this PhysicsWorld world, Vector3 position)
    {
        var m = new CapsuleMover(2f, 0.5f) { Position = position };
        world.AddMover(m);
        return m;
    }

    /// <summary>Moves for a number of frames pressing down as a player controller does.</summary>
    public static void Walk(this CapsuleMover mover, Vector3 velocity, int frames, float dt = 1f / 60f)
    {
        for (var i = 0; i < frames; i++) mover.Move(velocity * dt, dt);
    }
}
