using System.Numerics;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;

namespace Ridgeback.Content.Areas.Props;

/// <summary>The common props of these places, each placed with its collider: crates, drums, sandbags, lamps, towers.</summary>
internal static class CoverPlacement
{
    public static void Crates(AreaBuilder a, float floor, params (float X, float Z)[] at)
    {
        var crate = PropMeshes.Crate(1.2f);
        foreach (var (x, z) in at)
        {
            a.Piece("Crate", crate, a.M.CrateWood, new Vector3(x, floor, z), (x * 7f) % 15f);
            a.Solid("Crate", new Vector3(x, floor + 0.6f, z), new Vector3(1.2f, 1.2f, 1.2f));
        }
    }

    public static void Barrels(AreaBuilder a, Material paint, float floor, params (float X, float Z)[] at)
    {
        var barrel = PropMeshes.Barrel();
        foreach (var (x, z) in at)
        {
            a.Piece("Barrel", barrel, paint, new Vector3(x, floor, z), x * 13f);
            a.Solid("Barrel", new Vector3(x, floor + 0.45f, z), new Vector3(0.6f, 0.9f, 0.6f));
        }
    }

    /// <summary>Sandbag walls round part of a 3 m circle, from <paramref name="from"/> to <paramref name="to"/> degrees (0 is +X, 90 is +Z).</summary>
    public static void SandbagRing(AreaBuilder a, Vector3 centre, float from, float to)
    {
        var sandbags = PropMeshes.SandbagWall();
        for (var angle = from; angle <= to; angle += 36f)
        {
            var r = angle * MathF.PI / 180f;
            var at = centre + new Vector3(MathF.Cos(r), 0f, MathF.Sin(r)) * 3f;
            a.Piece("Sandbags", sandbags, a.M.Sandbag, at, 90f - angle);
            a.Solid("Sandbags", at + new Vector3(0f, 0.32f, 0f), new Vector3(1.9f, 0.64f, 0.45f), 90f - angle);
        }
    }

    /// <summary>One straight sandbag wall, three metres long.</summary>
    public static void Sandbags(AreaBuilder a, Vector3 at, float yaw)
    {
        a.Piece("Sandbags", PropMeshes.SandbagWall(), a.M.Sandbag, at, yaw);
        a.Solid("Sandbags", at + new Vector3(0f, 0.32f, 0f), new Vector3(3f, 0.64f, 0.5f), yaw);
    }

    /// <summary>Concrete road barriers, all turned by <paramref name="yaw"/>.</summary>
    public static void Barriers(AreaBuilder a, float yaw, params (float X, float Z)[] at)
    {
        var barrier = PropMeshes.Barrier();
        foreach (var (x, z) in at)
        {
            a.Piece("Barrier", barrier, a.M.Concrete, new Vector3(x, 0f, z), yaw);
            a.Solid("Barrier", new Vector3(x, 0.45f, z), new Vector3(3f, 0.9f, 0.6f), yaw);
        }
    }

    /// <summary>
    /// A gate boom standing open: its post at <paramref name="post"/> and the pole raised over it, so the
    /// lane through the gate stays clear.
    /// </summary>
    public static void RaisedBoom(AreaBuilder a, Vector3 post, float length)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.55f, 0f), new Vector3(0.4f, 1.1f, 0.4f), Color.White);
        var up = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1.35f);
        b.Box(new Vector3(0f, 1f, 0f) + Vector3.Transform(new Vector3(length / 2f - 0.3f, 0f, 0f), up), new Vector3(length, 0.12f, 0.12f), Color.White, up);
        a.Piece("Boom", b.Build($"boom {length}"), a.M.BarrelRed, post, 0f);
        a.Solid("Boom Post", post + new Vector3(0f, 0.55f, 0f), new Vector3(0.4f, 1.1f, 0.4f));
    }

    public static void LampPosts(AreaBuilder a, params (float X, float Z, float Yaw)[] at)
    {
        var post = PropMeshes.LampPost();
        var head = PropMeshes.LampHead();
        foreach (var (x, z, yaw) in at)
        {
            a.Piece("Lamp Post", post, a.M.DarkMetal, new Vector3(x, 0f, z), yaw);
            a.Piece("Lamp", head, a.M.Lamp, new Vector3(x, 0f, z), yaw).CastShadows = false;
            a.Solid("Lamp Post", new Vector3(x, 3f, z), new Vector3(0.3f, 6f, 0.3f));
        }
    }

    /// <summary>
    /// A wired wall of four-metre segments round a rectangle centred on x 0, its sides whole segments long,
    /// with a gate in the middle of the south side where segments within <paramref name="gateHalf"/> of
    /// x 0 are left out. Returns the half-width of the opening the segments really leave.
    /// </summary>
    public static float WalledCompound(AreaBuilder a, string name, float halfWidth, float south, float north, float gateHalf)
    {
        var wall = PropMeshes.WallSegment();
        var wire = PropMeshes.WireTop();
        var opening = 0f;
        for (var x = -halfWidth + 2f; x < halfWidth; x += 4f)
            foreach (var z in new[] { south, north })
            {
                if (z == south && MathF.Abs(x) < gateHalf)
                {
                    opening = MathF.Max(opening, MathF.Abs(x) + 2f);
                    continue;
                }
                a.Piece(name, wall, a.M.Concrete, new Vector3(x, 0f, z), 0f);
                a.Piece("Wire", wire, a.M.DarkMetal, new Vector3(x, 0f, z), z == south ? 180f : 0f).CastShadows = false;
            }
        for (var z = south + 2f; z < north; z += 4f)
            foreach (var x in new[] { -halfWidth, halfWidth })
            {
                a.Piece(name, wall, a.M.Concrete, new Vector3(x, 0f, z), 90f);
                a.Piece("Wire", wire, a.M.DarkMetal, new Vector3(x, 0f, z), x < 0f ? 90f : -90f).CastShadows = false;
            }
        var run = halfWidth - opening;
        foreach (var side in new[] { -1f, 1f })
        {
            a.Solid(name, new Vector3(side * (opening + run / 2f), 1.25f, south), new Vector3(run, 2.5f, 0.4f));
            a.Solid(name, new Vector3(side * halfWidth, 1.25f, (south + north) / 2f), new Vector3(0.4f, 2.5f, north - south));
        }
        a.Solid(name, new Vector3(0f, 1.25f, north), new Vector3(halfWidth * 2f, 2.5f, 0.4f));
        return opening;
    }

    /// <summary>A timber tower with its platform and legs solid.</summary>
    public static void Watchtower(AreaBuilder a, string name, Vector3 at, float platformHeight, bool roofed = true)
    {
        Structures.Tower(a.M, platformHeight, roofed).Place(a.Scene, a.Area, name, at, 0f, true);
        a.Solid($"{name} Platform", at + new Vector3(0f, platformHeight, 0f), new Vector3(3.6f, 0.2f, 3.6f));
        var legHeight = platformHeight + (roofed ? 2.6f : 1.1f);
        foreach (var (x, z) in new[] { (-1.5f, -1.5f), (1.5f, -1.5f), (-1.5f, 1.5f), (1.5f, 1.5f) })
            a.Solid($"{name} Leg", at + new Vector3(x, legHeight / 2f, z), new Vector3(0.22f, legHeight, 0.22f));
    }
}
