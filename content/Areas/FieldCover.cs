using System.Numerics;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;

namespace Ridgeback.Content.Areas;

/// <summary>
/// The small things the later levels fight among, each with its collider: crates, drums, sandbag
/// arcs, walled runs topped with wire and lamp posts. Each prop's mesh is built once per area.
/// </summary>
internal sealed class FieldCover
{
    private readonly AreaBuilder _a;
    private readonly Lazy<Mesh> _crate = new(() => PropMeshes.Crate(1.2f));
    private readonly Lazy<Mesh> _smallCrate = new(() => PropMeshes.Crate(0.8f));
    private readonly Lazy<Mesh> _barrel = new(PropMeshes.Barrel);
    private readonly Lazy<Mesh> _sandbags = new(PropMeshes.SandbagWall);
    private readonly Lazy<Mesh> _wall = new(PropMeshes.WallSegment);
    private readonly Lazy<Mesh> _wire = new(PropMeshes.WireTop);
    private readonly Lazy<Mesh> _lamp = new(PropMeshes.LampPost);
    private readonly Lazy<Mesh> _lampHead = new(PropMeshes.LampHead);

    public FieldCover(AreaBuilder a) => _a = a;

    /// <summary>Two crates side by side with a small one on top.</summary>
    public void CrateStack(Vector3 at, float yaw)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        foreach (var dx in new[] { -0.65f, 0.65f })
            _a.Piece("Crate", _crate.Value, _a.M.CrateWood, at + Vector3.Transform(new Vector3(dx, 0f, 0f), turn), yaw + dx * 6f);
        _a.Piece("Crate", _smallCrate.Value, _a.M.CrateWood, at + new Vector3(0f, 1.2f, 0f), yaw + 20f);
        _a.Solid("Crates", at + new Vector3(0f, 0.6f, 0f), new Vector3(2.6f, 1.2f, 1.3f), yaw);
    }

    public void Crates(params Vector3[] at)
    {
        foreach (var p in at)
        {
            _a.Piece("Crate", _crate.Value, _a.M.CrateWood, p, (p.X * 7f + p.Z * 3f) % 30f);
            _a.Solid("Crate", p + new Vector3(0f, 0.6f, 0f), new Vector3(1.2f, 1.2f, 1.2f));
        }
    }

    /// <summary>A tight group of drums round <paramref name="at"/>, in the given paint.</summary>
    public void Drums(Material paint, Vector3 at, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var offset = new Vector3(i % 3 * 0.65f, 0f, i / 3 * 0.65f + (i % 3 == 1 ? 0.3f : 0f));
            _a.Piece("Drum", _barrel.Value, paint, at + offset, i * 40f);
        }
        var size = new Vector3(MathF.Min(count, 3) * 0.65f, 0.9f, ((count - 1) / 3 + 1) * 0.65f + 0.3f);
        _a.Solid("Drums", at + new Vector3(size.X * 0.5f - 0.32f, 0.45f, size.Z * 0.5f - 0.32f), size);
    }

    /// <summary>Sandbags laid round <paramref name="centre"/> from one bearing to another (degrees, 0 along +X, 90 along +Z).</summary>
    public void SandbagArc(Vector3 centre, float radius, float from, float to)
    {
        var step = 2.8f / radius * 180f / MathF.PI;
        for (var angle = from; angle <= to + 0.1f; angle += step)
        {
            var r = angle * MathF.PI / 180f;
            var at = centre + new Vector3(MathF.Cos(r), 0f, MathF.Sin(r)) * radius;
            _a.Piece("Sandbags", _sandbags.Value, _a.M.Sandbag, at, 90f - angle);
            _a.Solid("Sandbags", at + new Vector3(0f, 0.32f, 0f), new Vector3(3f, 0.64f, 0.45f), 90f - angle);
        }
    }

    /// <summary>A straight row of sandbags from one point to another.</summary>
    public void SandbagLine(Vector3 from, Vector3 to)
    {
        var along = to - from;
        var count = Math.Max(1, (int)MathF.Round(along.Length() / 2.9f));
        var yaw = -MathF.Atan2(along.Z, along.X) * 180f / MathF.PI;
        for (var i = 0; i < count; i++)
            _a.Piece("Sandbags", _sandbags.Value, _a.M.Sandbag, from + along * ((i + 0.5f) / count), yaw);
        _a.Solid("Sandbags", (from + to) * 0.5f + new Vector3(0f, 0.32f, 0f), new Vector3(along.Length(), 0.64f, 0.45f), yaw);
    }

    /// <summary>A wire-topped wall along a straight line, whole four-metre panels from its start.</summary>
    public void Wall(Vector3 from, Vector3 to)
    {
        var along = to - from;
        var count = Math.Max(1, (int)MathF.Round(along.Length() / 4f));
        var yaw = -MathF.Atan2(along.Z, along.X) * 180f / MathF.PI;
        for (var i = 0; i < count; i++)
        {
            var at = from + along * ((i + 0.5f) / count);
            _a.Piece("Wall", _wall.Value, _a.M.Concrete, at, yaw);
            _a.Piece("Wire", _wire.Value, _a.M.DarkMetal, at, yaw).CastShadows = false;
        }
        _a.Solid("Wall", (from + to) * 0.5f + new Vector3(0f, 1.3f, 0f), new Vector3(along.Length(), 2.6f, 0.4f), yaw);
    }

    public void Lamps(float yaw, params Vector3[] at)
    {
        foreach (var p in at)
        {
            _a.Piece("Lamp Post", _lamp.Value, _a.M.DarkMetal, p, yaw);
            _a.Piece("Lamp", _lampHead.Value, _a.M.Lamp, p, yaw).CastShadows = false;
            _a.Solid("Lamp Post", p + new Vector3(0f, 1.5f, 0f), new Vector3(0.3f, 3f, 0.3f));
        }
    }

    /// <summary>A warning board on two posts beside a road, its face (white with a red band) towards −Z.</summary>
    public void Sign(Vector3 at, float yaw)
    {
        var m = _a.M;
        var sign = new StructureBuilder();
        var wood = sign.For(m.Timber);
        foreach (var x in new[] { -1f, 1f })
            wood.Box(new Vector3(x, 1.1f, 0.06f), new Vector3(0.12f, 2.2f, 0.12f), Color.White);
        sign.For(m.Plaster).Box(new Vector3(0f, 1.6f, 0f), new Vector3(2.6f, 1.1f, 0.06f), new Color(1.45f, 1.45f, 1.45f));
        sign.For(m.BarrelRed).Box(new Vector3(0f, 1.95f, -0.04f), new Vector3(2.6f, 0.3f, 0.02f), Color.White);
        sign.For(m.DarkMetal).Box(new Vector3(0f, 1.45f, -0.04f), new Vector3(1.8f, 0.12f, 0.02f), Color.White);
        sign.For(m.DarkMetal).Box(new Vector3(-0.2f, 1.22f, -0.04f), new Vector3(1.4f, 0.12f, 0.02f), Color.White);
        sign.Place(_a.Scene, _a.Area, "Sign", at, yaw, true);
        _a.Solid("Sign", at + new Vector3(0f, 1.1f, 0f), new Vector3(2.6f, 2.2f, 0.2f), yaw);
    }
}
