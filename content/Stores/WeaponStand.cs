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
    private const float ShownLength = 1.0f;
    private const float MaxEnlarge = 2.2f;

    /// <summary>Builds the stand and returns one display model per gun, all hidden.</summary>
    public static SceneObject[] Build(Scene scene, SceneObject storePanel, IReadOnlyList<ShelfGun> guns)
    {
        var materials = new SceneryMaterials();
        var root = scene.CreateObject("Weapon Showroom");
        root.Transform.Position = Place;
        var display = scene.CreateObject("Weapon Stand", root);
        display.SetActive(false);

        // The camera looks back along -Z, towards the side the menu's low sun lights, from the stand's left.
        var camera = scene.CreateObject("Weapon Stand Camera", display);
        camera.Transform.LocalPosition = new Vector3(-0.57f, 1.2f, 3.2f);
        camera.Transform.LocalEulerAngles = new Vector3(9f, 180f, 0f);
        camera.Add(new Camera { FieldOfView = 30f, NearClip = 0.05f, FarClip = 12f, Depth = 5f, ClearFlags = CameraClearFlags.DepthOnly });

        BuildPlinth(scene, display, materials);
        var turntable = scene.CreateObject("Turntable", display);
        turntable.Transform.LocalPosition = new Vector3(0f, 0.68f, 0f);
        var models = new SceneObject[guns.Count];
        for (var i = 0; i < guns.Count; i++) models[i] = ShowModel(scene, turntable, materials, guns[i], i);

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
        metal.Cylinder(new Vector3(0f, 0.465f, 0f), 0.3f, 0.05f, new Color(1.4f, 1.4f, 1.4f), up, 40);
        // Thin glowing bands round the edges of the top and the foot.
        plinth.For(new Material("Stand glow", MaterialKind.Emissive, Color.FromHex(0xF2B43C)))
            .Cylinder(new Vector3(0f, 0.465f, 0f), 0.303f, 0.014f, Color.White, up, 40, caps: false)
            .Cylinder(new Vector3(0f, 0.04f, 0f), 0.403f, 0.014f, Color.White, up, 40, caps: false);
        plinth.Place(scene, display, "Plinth", Vector3.Zero, 0f, isStatic: false);
    }

    /// <summary>A gun as in play, without the hands that hold it there, centred over the turntable and fitted to the stand.</summary>
    private static SceneObject ShowModel(Scene scene, SceneObject turntable, SceneryMaterials m, ShelfGun gun, int index)
    {
        var holder = scene.CreateObject($"Display Gun {index}", turntable);
        // Broadside first, the barrel to the right of the view.
        holder.Transform.LocalEulerAngles = new Vector3(0f, -90f, 0f);
        var model = gun.Model(m).Place(scene, holder, gun.Name, Vector3.Zero, 0f, isStatic: false);

        var bounds = Bounds.Empty;
        for (var i = 0; i < model.ChildCount; i++)
        {
            var piece = model.GetChild(i);
            var renderer = piece.GetComponent<MeshRenderer>();
            if (renderer?.Material == m.Glove || renderer?.Material == m.Sleeve) piece.SetActive(false);
            else if (renderer?.Mesh is { } mesh) bounds = bounds.Encapsulate(mesh.Bounds);
        }
        var longest = MathF.Max(bounds.Size.X, MathF.Max(bounds.Size.Y, bounds.Size.Z));
        var scale = Math.Clamp(ShownLength / longest, 0.5f, MaxEnlarge);
        holder.Transform.LocalScale = new Vector3(scale);
        model.Transform.LocalPosition = -bounds.Center;
        holder.SetActive(false);
        return holder;
    }
}
