using System.Numerics;
using Ridgeback.Engine.Physics;

namespace Ridgeback.Bench.Physics;

/// <summary>
/// A made-up level of the size the game's levels have: 200 × 200 m of ground and 2,000 static boxes
/// (walls, crates, buildings, beams) of varied size and heading.
/// </summary>
internal static class BenchLevel
{
    public const int StaticBoxes = 2000;
    public const float HalfSize = 100f;

    /// <summary>Centre, full size and heading of every box, the ground first; the same each run.</summary>
    public static List<(Vector3 Center, Vector3 Size, Quaternion Rotation)> Boxes()
    {
        var rng = new Random(1234);
        var boxes = new List<(Vector3, Vector3, Quaternion)>
        {
            (new Vector3(0f, -0.5f, 0f), new Vector3(HalfSize * 2f, 1f, HalfSize * 2f), Quaternion.Identity),
        };
        for (var i = 1; i < StaticBoxes; i++)
        {
            Vector3 size = (i % 4) switch
            {
                0 => new Vector3(0.3f + rng.NextSingle() * 0.3f, 2.5f + rng.NextSingle(), 4f + rng.NextSingle() * 8f), // wall
                1 => new Vector3(0.6f + rng.NextSingle(), 0.6f + rng.NextSingle(), 0.6f + rng.NextSingle()),           // crate
                2 => new Vector3(4f + rng.NextSingle() * 6f, 3f + rng.NextSingle() * 6f, 4f + rng.NextSingle() * 6f),  // building
                _ => new Vector3(0.2f + rng.NextSingle(), 0.2f, 2f + rng.NextSingle() * 4f),                          // beam, kerb
            };
            var center = new Vector3(rng.NextSingle() * 190f - 95f, size.Y * 0.5f + (i % 4 == 3 ? rng.NextSingle() * 4f : 0f), rng.NextSingle() * 190f - 95f);
            boxes.Add((center, size, Quaternion.CreateFromYawPitchRoll(rng.NextSingle() * MathF.Tau, 0f, 0f)));
        }
        return boxes;
    }

    public static PhysicsWorld World()
    {
        var world = new PhysicsWorld();
        foreach (var (center, size, rotation) in Boxes())
        {
            var s = PhysicsShape.Box(size);
            s.SetPose(center, rotation);
            world.Add(s);
        }
        return world;
    }

    /// <summary>Shots as a player or enemy fires them: from eye height, mostly level, 100 m long.</summary>
    public static (Vector3[] Origins, Vector3[] Directions) Shots(int count)
    {
        var rng = new Random(99);
        var origins = new Vector3[count];
        var directions = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            origins[i] = new Vector3(rng.NextSingle() * 180f - 90f, 0.5f + rng.NextSingle() * 1.5f, rng.NextSingle() * 180f - 90f);
            var yaw = rng.NextSingle() * MathF.Tau;
            var pitch = (rng.NextSingle() - 0.6f) * 0.5f;
            directions[i] = Vector3.Normalize(new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), -MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch)));
        }
        return (origins, directions);
    }
}
