using System.Numerics;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;

namespace Ridgeback.Content.Areas.Props;

/// <summary>Places the common cover and yard props of a place together with their colliders.</summary>
public static class PropPlacer
{
    /// <summary>Crates of one size standing on the ground (or on another crate when a position is raised), each turned a little.</summary>
    public static void Crates(AreaBuilder a, float size, params Vector3[] at)
    {
        var crate = PropMeshes.Crate(size);
        foreach (var p in at)
        {
            var yaw = MathF.Abs(p.X * 7f + p.Z * 3f) % 14f - 7f;
            a.Piece("Crate", crate, a.M.CrateWood, p, yaw);
            a.Solid("Crate", p + new Vector3(0f, size * 0.5f, 0f), new Vector3(size), yaw);
        }
    }

    /// <summary>Oil drums in one paint; close ones stand as a cluster.</summary>
    public static void Barrels(AreaBuilder a, Material paint, params Vector3[] at)
    {
        var barrel = PropMeshes.Barrel();
        foreach (var p in at)
        {
            a.Piece("Barrel", barrel, paint, p, (p.X * 37f) % 360f);
            a.Solid("Barrel", p + new Vector3(0f, 0.45f, 0f), new Vector3(0.6f, 0.9f, 0.6f));
        }
    }

    /// <summary>A sandbag post: bags in an arc of radius 3 m round <paramref name="centre"/>, open towards its back.</summary>
    /// <param name="facing">The yaw the post faces (0 faces +Z).</param>
    public static void SandbagPost(AreaBuilder a, Vector3 centre, float facing, int segments = 5)
    {
        var bags = PropMeshes.SandbagWall();
        var spread = 32f;
        for (var i = 0; i < segments; i++)
        {
            var angle = facing + (i - (segments - 1) * 0.5f) * spread;
            var r = angle * MathF.PI / 180f;
            var at = centre + new Vector3(MathF.Sin(r), 0f, MathF.Cos(r)) * 3f;
            a.Piece("Sandbags", bags, a.M.Sandbag, at, angle);
            a.Solid("Sandbags", at + new Vector3(0f, 0.32f, 0f), new Vector3(2.2f, 0.64f, 0.45f), angle);
        }
    }

    /// <summary>A straight sandbag wall of whole three-metre lengths from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void SandbagLine(AreaBuilder a, Vector3 from, Vector3 to)
    {
        var bags = PropMeshes.SandbagWall();
        var span = to - from;
        var count = Math.Max(1, (int)MathF.Round(span.Length() / 2.8f));
        var yaw = PropShapes.YawAlong(span);
        for (var i = 0; i < count; i++)
            a.Piece("Sandbags", bags, a.M.Sandbag, from + span * ((i + 0.5f) / count), yaw);
        a.Solid("Sandbags", (from + to) * 0.5f + new Vector3(0f, 0.32f, 0f), new Vector3(span.Length(), 0.64f, 0.45f), yaw);
    }

    /// <summary>A chain-link fence from <paramref name="from"/> to <paramref name="to"/>, solid along its length.</summary>
    public static void Fence(AreaBuilder a, Mesh panel, Vector3 from, Vector3 to)
    {
        foreach (var (centre, yaw) in FenceMeshes.Run(from, to))
            a.Piece("Fence", panel, a.M.DarkMetal, centre, yaw);
        var span = to - from;
        a.Solid("Fence", (from + to) * 0.5f + new Vector3(0f, 1.4f, 0f), new Vector3(span.Length(), 2.8f, 0.12f), PropShapes.YawAlong(span));
    }

    /// <summary>A concrete compound wall of four-metre segments from <paramref name="from"/> to <paramref name="to"/>, wire on top when asked.</summary>
    public static void Wall(AreaBuilder a, Vector3 from, Vector3 to, bool wire)
    {
        var segment = PropMeshes.WallSegment();
        var strands = wire ? PropMeshes.WireTop() : null;
        var span = to - from;
        var count = Math.Max(1, (int)MathF.Round(span.Length() / 4f));
        var yaw = PropShapes.YawAlong(span);
        for (var i = 0; i < count; i++)
        {
            var at = from + span * ((i + 0.5f) / count);
            a.Piece("Wall", segment, a.M.Concrete, at, yaw);
            if (strands is not null) a.Piece("Wire", strands, a.M.DarkMetal, at, yaw).CastShadows = false;
        }
        a.Solid("Wall", (from + to) * 0.5f + new Vector3(0f, 1.4f, 0f), new Vector3(span.Length(), 2.8f, 0.35f), yaw);
    }

    /// <summary>Lamp posts, their arms reaching along the yaw's +X.</summary>
    public static void Lamps(AreaBuilder a, params (Vector3 At, float Yaw)[] lamps)
    {
        var post = PropMeshes.LampPost();
        var head = PropMeshes.LampHead();
        foreach (var (at, yaw) in lamps)
        {
            a.Piece("Lamp Post", post, a.M.DarkMetal, at, yaw);
            a.Piece("Lamp", head, a.M.Lamp, at, yaw).CastShadows = false;
            a.Solid("Lamp Post", at + new Vector3(0f, 3f, 0f), new Vector3(0.3f, 6f, 0.3f));
        }
    }

    /// <summary>Concrete road barriers, turned by <paramref name="yaw"/>.</summary>
    public static void Barriers(AreaBuilder a, float yaw, params Vector3[] at)
    {
        var barrier = PropMeshes.Barrier();
        foreach (var p in at)
        {
            a.Piece("Barrier", barrier, a.M.Concrete, p, yaw);
            a.Solid("Barrier", p + new Vector3(0f, 0.45f, 0f), new Vector3(3f, 0.9f, 0.6f), yaw);
        }
    }

    /// <summary>A stop sign facing −Z.</summary>
    public static void StopSign(AreaBuilder a, Vector3 at)
    {
        BorderGateMeshes.StopSign(a.M).Place(a, "Stop Sign", at, 0f);
        a.Solid("Stop Sign", at + new Vector3(0f, 1.1f, 0f), new Vector3(0.15f, 2.2f, 0.15f));
    }

    /// <summary>A roofed timber watchtower with colliders on its legs and platform.</summary>
    public static void Watchtower(AreaBuilder a, Vector3 at, float platformHeight, float yaw)
    {
        Structures.Tower(a.M, platformHeight).Place(a.Scene, a.Area, "Watchtower", at, yaw, true);
        a.Solid("Watchtower Platform", at + new Vector3(0f, platformHeight, 0f), new Vector3(3.6f, 0.2f, 3.6f), yaw);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        var legHeight = platformHeight + 2.6f;
        foreach (var (x, z) in new[] { (-1.5f, -1.5f), (1.5f, -1.5f), (-1.5f, 1.5f), (1.5f, 1.5f) })
            a.Solid("Watchtower Leg", at + Vector3.Transform(new Vector3(x, legHeight * 0.5f, z), turn), new Vector3(0.22f, legHeight, 0.22f), yaw);
    }

    /// <summary>A shipping container; one raised by its height stands stacked on another.</summary>
    public static void Container(AreaBuilder a, Mesh container, Vector3 at, float yaw)
    {
        a.Piece("Container", container, a.M.SheetMetal, at, yaw);
        a.Solid("Container", at + new Vector3(0f, ContainerMeshes.Size.Y * 0.5f, 0f), ContainerMeshes.Size, yaw);
    }
}
