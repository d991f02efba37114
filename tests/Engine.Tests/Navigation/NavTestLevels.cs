using System.Numerics;
using Ridgeback.Engine.Navigation;
using Ridgeback.Engine.Physics;

namespace Ridgeback.Engine.Tests.Navigation;

/// <summary>Small made-up levels for navigation tests; all 40 × 40 m of ground centred on the origin.</summary>
internal static class NavTestLevels
{
    public static PhysicsWorld Open()
    {
        var world = new PhysicsWorld();
        Box(world, new Vector3(0f, -0.25f, 0f), new Vector3(40f, 0.5f, 40f));
        return world;
    }

    /// <summary>An L of walls 3 m high: one along X from (−10, 0) to (6, 0) and one along Z from (6, 0) to (6, 12).</summary>
    public static PhysicsWorld LShapedWall()
    {
        var world = Open();
        Box(world, new Vector3(-2f, 1.5f, 0f), new Vector3(16f, 3f, 0.4f));
        Box(world, new Vector3(6f, 1.5f, 6f), new Vector3(0.4f, 3f, 12f));
        return world;
    }

    /// <summary>A closed 4 × 4 m pen of walls around (10, 10) on open ground.</summary>
    public static PhysicsWorld Pen()
    {
        var world = Open();
        Box(world, new Vector3(10f, 1.5f, 8f), new Vector3(4.4f, 3f, 0.4f));
        Box(world, new Vector3(10f, 1.5f, 12f), new Vector3(4.4f, 3f, 0.4f));
        Box(world, new Vector3(8f, 1.5f, 10f), new Vector3(0.4f, 3f, 4.4f));
        Box(world, new Vector3(12f, 1.5f, 10f), new Vector3(0.4f, 3f, 4.4f));
        return world;
    }

    public static NavGrid Bake(PhysicsWorld world) =>
        new NavGridBuilder(world, new Aabb(new Vector3(-20f, -1f, -20f), new Vector3(20f, 6f, 20f))).Build();

    public static PhysicsShape Box(PhysicsWorld world, Vector3 center, Vector3 size, Quaternion? rotation = null)
    {
        var s = PhysicsShape.Box(size);
        s.SetPose(center, rotation ?? Quaternion.Identity);
        world.Add(s);
        return s;
    }

    /// <summary>Whether the straight walk between two path points is free of walls at knee and chest height.</summary>
    public static bool Clear(PhysicsWorld world, Vector3 a, Vector3 b)
    {
        foreach (var h in new[] { 0.5f, 1.2f })
        {
            var from = a + new Vector3(0f, h, 0f);
            var to = b + new Vector3(0f, h, 0f);
            if (Vector3.Distance(from, to) > 1e-4f && world.Raycast(from, to - from, Vector3.Distance(from, to), Layers.All)) return false;
        }
        return true;
    }
}
