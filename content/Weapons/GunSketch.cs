/*
 * Collects the description of a gun and turns it into scene objects in one go. Callers add shapes
 * through Body and Part, then mark rounds, muzzles, the shell port and an optional hand shell, all
 * in gun space. Place comes last: it creates a root, the body, one holder per moving part, then
 * the rounds and the hand shell, and returns them in a GunModel. Marks added after Place do not
 * reach the model it returned.
 */
using System.Numerics;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Weapons;

/// <summary>
/// A gun's model while it is being drawn: the fixed body, the moving parts each about its own pivot, the rounds
/// and the marks (muzzles, port). Everything is given in gun space; <see cref="Place"/> makes the objects.
/// </summary>
internal sealed class GunSketch
{
    private readonly List<(string Name, Vector3 Pivot, StructureBuilder Shapes)> _parts = new();
    private readonly List<(string? Part, Vector3 At)> _rounds = new();
    private readonly List<Vector3> _muzzles = new();
    /// <summary>
    /// Null means the gun has no hand shell; a second call to HandShell replaces the first
    /// position.
    /// </summary>
    private Vector3? _handShell;

    public GunSketch(GunMaterials materials) => Materials = materials;

    public GunMaterials Materials { get; }
    public StructureBuilder Body { get; } = new();
    public Vector3 ShellPort { get; set; }

    /// <summary>The builder of one material of a moving part; shapes go in gun space.</summary>
    public MeshBuilder Part(string name, Vector3 pivot, Material material)
    {
        // A known name reuses the stored shapes, but the stored pivot stays that of the first
        // call. Pass the same pivot for one name each time, or the new shapes land away from where
        // they were drawn.
        foreach (var part in _parts)
            if (part.Name == name) return For(part.Shapes, material, pivot);
        var shapes = new StructureBuilder();
        _parts.Add((name, pivot, shapes));
        return For(shapes, material, pivot);
    }

    public void Muzzle(Vector3 at) => _muzzles.Add(at);

    /// <summary>A round shown in the gun, riding on a part when one is named.</summary>
    public void Round(Vector3 at, string? part = null) => _rounds.Add((part, at));

    public void HandShell(Vector3 at) => _handShell = at;

    public GunModel Place(Scene scene, SceneObject? parent, string name, int layer)
    {
        var root = scene.CreateObject(name, parent);
        root.Layer = layer;
        Body.Place(scene, root, "Body", Vector3.Zero, 0f, isStatic: false, layer);
        var parts = new Dictionary<string, SceneObject>();
        foreach (var (partName, pivot, shapes) in _parts)
        {
            var holder = scene.CreateObject(partName, root);
            holder.Layer = layer;
            holder.Transform.LocalPosition = pivot;
            shapes.Place(scene, holder, partName + " Mesh", Vector3.Zero, 0f, isStatic: false, layer);
            parts[partName] = holder;
        }
        var roundMesh = new MeshBuilder().Cylinder(Vector3.Zero, 0.0055f, 0.016f, Color.White, ShapeMath.Pitch(90f), 6).Build("round");
        var rounds = new List<SceneObject>();
        foreach (var (partName, at) in _rounds)
        {
            // Parts must exist by now, because a round finds its holder by name; a name that was
            // not given to Part throws here.
            var holder = partName is null ? root : parts[partName];
            var round = scene.CreateObject($"Bullet {rounds.Count + 1}", holder);
            round.Layer = layer;
            // The round becomes a child of the part, so the part's pivot is taken off: a round at
            // z 0.3 on a part with pivot z 0.2 gets local z 0.1.
            round.Transform.LocalPosition = at - (partName is null ? Vector3.Zero : holder.Transform.LocalPosition);
            round.Add(new MeshRenderer { Mesh = roundMesh, Material = Materials.Brass, CastShadows = false });
            rounds.Add(round);
        }
        SceneObject? handShell = null;
        if (_handShell is { } shellAt)
        {
            handShell = scene.CreateObject("Hand Shell", root);
            handShell.Layer = layer;
            handShell.Transform.LocalPosition = shellAt;
            var shell = new StructureBuilder();
            shell.For(Materials.ShellRed).Cylinder(Vector3.Zero, 0.011f, 0.05f, Color.White, ShapeMath.Pitch(90f), 8);
            shell.For(Materials.Brass).Cylinder(new Vector3(0f, 0f, -0.028f), 0.0115f, 0.012f, Color.White, ShapeMath.Pitch(90f), 8);
            shell.Place(scene, handShell, "Shell", Vector3.Zero, 0f, isStatic: false, layer);
            handShell.SetActive(false);
        }
        return new GunModel
        {
            Root = root, Parts = parts, Muzzles = _muzzles.ToArray(), ShellPort = ShellPort, Rounds = rounds, HandShell = handShell,
        };
    }

    private static MeshBuilder For(StructureBuilder shapes, Material material, Vector3 pivot)
    {
        var builder = shapes.For(material);
        // Moves shapes so that the pivot becomes their origin. Place puts the holder back at the
        // pivot, so they show where they were drawn yet turn about the pivot.
        builder.Transform = Matrix4x4.CreateTranslation(-pivot);
        return builder;
    }
}
