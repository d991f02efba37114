using System.Numerics;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Stores;

/// <summary>
/// The weapon store's showroom: a lit plinth with a turntable carrying one model of each gun, and a camera that
/// draws it over the menu's view, left of the store's information card. It stands far outside the menu's view
/// and is shown only while the store is.
/// </summary>
internal static class WeaponStand
{
    /// <summary>Far beyond the far plane of the menu's camera.</summary>
    private static readonly Vector3 Place = new(0f, 0f, -4000f);

    /// <summary>The longest side a gun is shown at; small guns are enlarged up to <see cref="MaxEnlarge"/>.</summary>
    private const float ShownLength = 1.1f;
    private const float MaxEnlarge = 2.2f;

    private const float PlinthTop = 0.49f;
    private const float TurntableHeight = 0.8f;

    /// <summary>The tallest a gun is shown, so that it turns clear of the plinth.</summary>
    private const float ShownHeight = 2f * (TurntableHeight - PlinthTop - 0.03f);

    /// <summary>Builds the stand and returns one display model per gun, all hidden.</summary>
    public static SceneObject[] Build(Scene scene, SceneObject storePanel, IReadOnlyList<ShelfGun> guns)
    {
        var root = scene.CreateObject("Weapon Showroom");
        root.Transform.Position = Place;
        var display = scene.CreateObject("Weapon Stand", root);
        display.SetActive(false);

        // The camera looks back along -Z, towards the side the menu's low sun lights, from the stand's left.
        var camera = scene.CreateObject("Weapon Stand Camera", display);
        camera.Transform.LocalPosition = new Vector3(-0.65f, 1.3f, 3.4f);
        camera.Transform.LocalEulerAngles = new Vector3(8.5f, 180f, 0f);
        camera.Add(new Camera { FieldOfView = 32f, NearClip = 0.05f, FarClip = 12f, Depth = 5f, ClearFlags = CameraClearFlags.DepthOnly });

        BuildPlinth(scene, display, new SceneryMaterials());
        var turntable = scene.CreateObject("Turntable", display);
        turntable.Transform.LocalPosition = new Vector3(0f, TurntableHeight, 0f);
        var models = new SceneObject[guns.Count];
        for (var i = 0; i < guns.Count; i++) models[i] = ShowModel(scene, turntable, guns[i], i);

        root.Add(new StandTurner { StorePanel = storePanel, Display = display, Turntable = turntable });
        return models;
    }

    private static void BuildPlinth(Scene scene, SceneObject display, SceneryMaterials m)
    {
        var plinth = new StructureBuilder();
        var up = Quaternion.Identity;
        var metal = plinth.For(m.DarkMetal);
        metal.Cylinder(new Vector3(0f, 0.04f, 0f), 0.4f, 0.08f, Color.White, up, 40);
        metal.Cylinder(new Vector3(0f, 0.26f, 0f), 0.22f, 0.36f, Color.White, up, 40, topRadius: 0.18f);
        metal.Cylinder(new Vector3(0f, PlinthTop - 0.025f, 0f), 0.3f, 0.05f, new Color(1.4f, 1.4f, 1.4f), up, 40);
        // Thin glowing bands round the edges of the top and the foot.
        plinth.For(new Material("Stand glow", MaterialKind.Emissive, Color.FromHex(0xF2B43C)))
            .Cylinder(new Vector3(0f, PlinthTop - 0.025f, 0f), 0.303f, 0.014f, Color.White, up, 40, caps: false)
            .Cylinder(new Vector3(0f, 0.04f, 0f), 0.403f, 0.014f, Color.White, up, 40, caps: false);
        plinth.Place(scene, display, "Plinth", Vector3.Zero, 0f, isStatic: false);
    }

    /// <summary>A gun centred over the turntable and fitted to the stand, small guns enlarged.</summary>
    private static SceneObject ShowModel(Scene scene, SceneObject turntable, ShelfGun gun, int index)
    {
        var holder = scene.CreateObject($"Display Gun {index}", turntable);
        var model = gun.PlaceModel(scene, holder);
        var bounds = ShownBounds(model);
        var longest = MathF.Max(bounds.Size.X, MathF.Max(bounds.Size.Y, bounds.Size.Z));
        var fit = MathF.Min(ShownLength / longest, ShownHeight / bounds.Size.Y);
        var scale = longest > 0f ? Math.Clamp(fit, 0.5f, MaxEnlarge) : 1f;
        holder.Transform.LocalScale = new Vector3(scale);
        model.Transform.LocalPosition = -bounds.Center;
        // Broadside first, the barrel to the right of the view.
        holder.Transform.LocalEulerAngles = new Vector3(0f, -90f, 0f);
        holder.SetActive(false);
        return holder;
    }

    /// <summary>The bounds of the shown meshes, in the space of the model's root.</summary>
    private static Bounds ShownBounds(SceneObject model)
    {
        var renderers = new List<MeshRenderer>();
        model.GetComponentsInChildren(renderers, includeInactive: true);
        Matrix4x4.Invert(model.Transform.LocalToWorld, out var toModel);
        var bounds = Bounds.Empty;
        foreach (var renderer in renderers)
            if (ShownUnder(model, renderer.Owner) && renderer.Mesh is { } mesh)
                bounds = bounds.Encapsulate(mesh.Bounds.Transformed(renderer.LocalToWorld * toModel));
        return bounds;
    }

    // The stand is hidden while it is built, so what counts is whether each object up to the model is shown.
    private static bool ShownUnder(SceneObject model, SceneObject piece)
    {
        for (var o = piece; o is not null && o != model.Parent; o = o.Parent)
            if (!o.ActiveSelf) return false;
        return true;
    }
}
