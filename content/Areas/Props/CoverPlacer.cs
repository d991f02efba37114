using System.Numerics;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Areas.Props;

/// <summary>
/// Places the common cover and yard props of the places together with their colliders: crates, drums,
/// sandbags, fences, walls, lamps, barriers, booms, signs, watchtowers and containers.
/// </summary>
internal static class CoverPlacer
{
    private static readonly Vector3 BagSize = new(3f, 0.64f, 0.45f);

    /// <summary>A collider given in a prop's own frame, turned with the prop to where it stands.</summary>
    public static void Solid(AreaBuilder a, string name, Vector3 at, float yaw, Vector3 localCentre, Vector3 size) =>
        a.Solid(name, ShapeMath.At(at, yaw, localCentre), size, yaw);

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

    /// <summary>Two crates side by side with a small one on top.</summary>
    public static void CrateStack(AreaBuilder a, Vector3 at, float yaw)
    {
        var crate = PropMeshes.Crate(1.2f);
        foreach (var dx in new[] { -0.65f, 0.65f })
            a.Piece("Crate", crate, a.M.CrateWood, ShapeMath.At(at, yaw, new Vector3(dx, 0f, 0f)), yaw + dx * 6f);
        a.Piece("Crate", PropMeshes.Crate(0.8f), a.M.CrateWood, at + new Vector3(0f, 1.2f, 0f), yaw + 20f);
        a.Solid("Crates", at + new Vector3(0f, 0.6f, 0f), new Vector3(2.6f, 1.2f, 1.3f), yaw);
    }

    /// <summary>Oil drums in one paint, each standing where given.</summary>
    public static void Barrels(AreaBuilder a, Material paint, params Vector3[] at)
    {
        var barrel = PropMeshes.Barrel();
        foreach (var p in at)
        {
            a.Piece("Barrel", barrel, paint, p, (p.X * 37f) % 360f);
            a.Solid("Barrel", p + new Vector3(0f, 0.45f, 0f), new Vector3(0.6f, 0.9f, 0.6f));
        }
    }

    /// <summary>A tight group of drums from <paramref name="at"/> towards +X and +Z, with one collider round them all.</summary>
    public static void Drums(AreaBuilder a, Material paint, Vector3 at, int count)
    {
        var barrel = PropMeshes.Barrel();
        for (var i = 0; i < count; i++)
        {
            var offset = new Vector3(i % 3 * 0.65f, 0f, i / 3 * 0.65f + (i % 3 == 1 ? 0.3f : 0f));
            a.Piece("Drum", barrel, paint, at + offset, i * 40f);
        }
        var size = new Vector3(MathF.Min(count, 3) * 0.65f, 0.9f, ((count - 1) / 3 + 1) * 0.65f + 0.3f);
        a.Solid("Drums", at + new Vector3(size.X * 0.5f - 0.32f, 0.45f, size.Z * 0.5f - 0.32f), size);
    }

    /// <summary>
    /// Sandbag walls round <paramref name="centre"/> from one bearing to another (degrees, 0 along +X, 90 along
    /// +Z), <paramref name="step"/> degrees apart or, by default, about a wall's length apart.
    /// </summary>
    public static void SandbagArc(AreaBuilder a, Vector3 centre, float radius, float from, float to, float? step = null)
    {
        var bags = PropMeshes.SandbagWall();
        var apart = step ?? EulerMath.ToDegrees(2.8f / radius);
        var wall = 0;
        for (var angle = from; angle <= to + 0.1f; angle += apart)
        {
            var r = EulerMath.ToRadians(angle);
            Bags(a, bags, centre + new Vector3(MathF.Cos(r), 0f, MathF.Sin(r)) * radius + PropMeshes.SandbagWallLift(wall++), 90f - angle);
        }
    }

    /// <summary>A sandbag post: <paramref name="segments"/> walls in an arc of radius 3 m, open towards its back.</summary>
    /// <param name="facing">The yaw the post faces (0 faces +Z).</param>
    public static void SandbagPost(AreaBuilder a, Vector3 centre, float facing, int segments = 5)
    {
        const float spread = 32f;
        var half = (segments - 1) * 0.5f * spread;
        SandbagArc(a, centre, 3f, 90f - facing - half, 90f - facing + half, spread);
    }

    /// <summary>One three-metre sandbag wall.</summary>
    public static void Sandbags(AreaBuilder a, Vector3 at, float yaw) => Bags(a, PropMeshes.SandbagWall(), at, yaw);

    /// <summary>A straight sandbag wall of whole lengths from <paramref name="from"/> to <paramref name="to"/>, one collider along it.</summary>
    public static void SandbagLine(AreaBuilder a, Vector3 from, Vector3 to)
    {
        var bags = PropMeshes.SandbagWall();
        var span = to - from;
        var count = Math.Max(1, (int)MathF.Round(span.Length() / 2.8f));
        var yaw = ShapeMath.YawAlong(span);
        for (var i = 0; i < count; i++)
            a.Piece("Sandbags", bags, a.M.Sandbag, from + span * ((i + 0.5f) / count) + PropMeshes.SandbagWallLift(i), yaw);
        a.Solid("Sandbags", (from + to) * 0.5f + new Vector3(0f, BagSize.Y * 0.5f, 0f), BagSize with { X = span.Length() }, yaw);
    }

    /// <summary>A chain-link fence from <paramref name="from"/> to <paramref name="to"/>, solid along its length.</summary>
    public static void Fence(AreaBuilder a, Mesh panel, Vector3 from, Vector3 to)
    {
        foreach (var (centre, yaw) in FenceMeshes.Run(from, to))
            a.Piece("Fence", panel, a.M.DarkMetal, centre, yaw);
        var span = to - from;
        a.Solid("Fence", (from + to) * 0.5f + new Vector3(0f, 1.4f, 0f), new Vector3(span.Length(), 2.8f, 0.12f), ShapeMath.YawAlong(span));
    }

    /// <summary>
    /// A concrete compound wall of four-metre segments from <paramref name="from"/> to <paramref name="to"/>,
    /// wire on top leaning towards the wall's −Z side; solid to above the coping, so nobody vaults it.
    /// </summary>
    public static void Wall(AreaBuilder a, Vector3 from, Vector3 to, bool wire = true, string name = "Wall")
    {
        var segment = PropMeshes.WallSegment();
        var strands = wire ? PropMeshes.WireTop() : null;
        var span = to - from;
        var count = Math.Max(1, (int)MathF.Round(span.Length() / 4f));
        var yaw = ShapeMath.YawAlong(span);
        for (var i = 0; i < count; i++)
        {
            var at = from + span * ((i + 0.5f) / count);
            a.Piece(name, segment, a.M.Concrete, at, yaw);
            if (strands is not null) a.Piece("Wire", strands, a.M.DarkMetal, at, yaw).CastShadows = false;
        }
        a.Solid(name, (from + to) * 0.5f + new Vector3(0f, 1.4f, 0f), new Vector3(span.Length(), 2.8f, 0.4f), yaw);
    }

    /// <summary>
    /// A wired wall round a rectangle with a gate in its south side from <paramref name="gateWest"/> to
    /// <paramref name="gateEast"/>, each run turned so its wire leans out of the compound.
    /// </summary>
    public static void CompoundWall(AreaBuilder a, float west, float east, float south, float north, float gateWest, float gateEast, string name = "Wall")
    {
        Wall(a, new Vector3(west, 0f, south), new Vector3(gateWest, 0f, south), name: name);
        Wall(a, new Vector3(gateEast, 0f, south), new Vector3(east, 0f, south), name: name);
        Wall(a, new Vector3(east, 0f, south), new Vector3(east, 0f, north), name: name);
        Wall(a, new Vector3(east, 0f, north), new Vector3(west, 0f, north), name: name);
        Wall(a, new Vector3(west, 0f, north), new Vector3(west, 0f, south), name: name);
    }

    /// <summary>
    /// A <see cref="CompoundWall"/> centred on x 0 whose sides are whole four-metre segments long, the gate
    /// leaving out the segments within <paramref name="gateHalf"/> of x 0. Returns the half-width of the
    /// opening the segments really leave.
    /// </summary>
    public static float WalledCompound(AreaBuilder a, string name, float halfWidth, float south, float north, float gateHalf)
    {
        var opening = 0f;
        for (var x = -halfWidth + 2f; x < halfWidth; x += 4f)
            if (MathF.Abs(x) < gateHalf) opening = MathF.Max(opening, MathF.Abs(x) + 2f);
        CompoundWall(a, -halfWidth, halfWidth, south, north, -opening, opening, name);
        return opening;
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

    /// <summary>Concrete road barriers, all turned by <paramref name="yaw"/>.</summary>
    public static void Barriers(AreaBuilder a, float yaw, params Vector3[] at)
    {
        var barrier = PropMeshes.Barrier();
        foreach (var p in at)
        {
            a.Piece("Barrier", barrier, a.M.Concrete, p, yaw);
            a.Solid("Barrier", p + new Vector3(0f, 0.45f, 0f), new Vector3(3f, 0.9f, 0.6f), yaw);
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

    /// <summary>A stop sign facing −Z.</summary>
    public static void StopSign(AreaBuilder a, Vector3 at)
    {
        BorderGateMeshes.StopSign(a.M).Place(a, "Stop Sign", at, 0f);
        a.Solid("Stop Sign", at + new Vector3(0f, 1.1f, 0f), new Vector3(0.15f, 2.2f, 0.15f));
    }

    /// <summary>A warning board on two posts beside a road, its face (white with a red band) towards −Z.</summary>
    public static void Sign(AreaBuilder a, Vector3 at, float yaw)
    {
        var m = a.M;
        var sign = new StructureBuilder();
        var wood = sign.For(m.Timber);
        foreach (var x in new[] { -1f, 1f })
            wood.Box(new Vector3(x, 1.1f, 0.06f), new Vector3(0.12f, 2.2f, 0.12f), Color.White);
        sign.For(m.Plaster).Box(new Vector3(0f, 1.6f, 0f), new Vector3(2.6f, 1.1f, 0.06f), new Color(1.45f, 1.45f, 1.45f));
        sign.For(m.BarrelRed).Box(new Vector3(0f, 1.95f, -0.04f), new Vector3(2.6f, 0.3f, 0.02f), Color.White);
        sign.For(m.DarkMetal).Box(new Vector3(0f, 1.45f, -0.04f), new Vector3(1.8f, 0.12f, 0.02f), Color.White);
        sign.For(m.DarkMetal).Box(new Vector3(-0.2f, 1.22f, -0.04f), new Vector3(1.4f, 0.12f, 0.02f), Color.White);
        sign.Place(a.Scene, a.Area, "Sign", at, yaw, true);
        a.Solid("Sign", at + new Vector3(0f, 1.1f, 0f), new Vector3(2.6f, 2.2f, 0.2f), yaw);
    }

    /// <summary>A timber watchtower, roofed or open, with colliders on its legs and platform.</summary>
    public static void Watchtower(AreaBuilder a, Vector3 at, float platformHeight, float yaw = 0f, bool roofed = true, string name = "Watchtower")
    {
        Structures.Tower(a.M, platformHeight, roofed).Place(a.Scene, a.Area, name, at, yaw, true);
        a.Solid($"{name} Platform", at + new Vector3(0f, platformHeight, 0f), new Vector3(3.6f, 0.2f, 3.6f), yaw);
        var legHeight = platformHeight + (roofed ? 2.6f : 1.1f);
        foreach (var (x, z) in new[] { (-1.5f, -1.5f), (1.5f, -1.5f), (-1.5f, 1.5f), (1.5f, 1.5f) })
            Solid(a, $"{name} Leg", at, yaw, new Vector3(x, legHeight * 0.5f, z), new Vector3(0.22f, legHeight, 0.22f));
    }

    /// <summary>A shipping container; one raised by its height stands stacked on another.</summary>
    public static void Container(AreaBuilder a, Mesh container, Vector3 at, float yaw)
    {
        a.Piece("Container", container, a.M.SheetMetal, at, yaw);
        a.Solid("Container", at + new Vector3(0f, ContainerMeshes.Size.Y * 0.5f, 0f), ContainerMeshes.Size, yaw);
    }

    private static void Bags(AreaBuilder a, Mesh bags, Vector3 at, float yaw)
    {
        a.Piece("Sandbags", bags, a.M.Sandbag, at, yaw);
        a.Solid("Sandbags", at + new Vector3(0f, BagSize.Y * 0.5f, 0f), BagSize, yaw);
    }
}
