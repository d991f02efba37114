using System.Numerics;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Stores;

/// <summary>The four guns the player carries today, in the inventory's order: rifle, revolver, shotgun, launcher.</summary>
public sealed class StandInGunShelf : IGunShelf
{
    private static readonly SceneryMaterials Materials = new();

    public IReadOnlyList<ShelfGun> Guns { get; } =
    [
        new("ASSAULT RIFLE", 0f, Damage: 25f, FireRate: 10f, Clip: 30, Range: 150f, Place(GunModels.Rifle)),
        new("REVOLVER", 400f, Damage: 40f, FireRate: 2f, Clip: 6, Range: 60f, Place(GunModels.Pistol)),
        new("PUMP SHOTGUN", 900f, Damage: 90f, FireRate: 1.2f, Clip: 8, Range: 30f, Place(GunModels.Shotgun)),
        new("ROCKET LAUNCHER", 2500f, Damage: 200f, FireRate: 0.5f, Clip: 20, Range: 200f, Place(GunModels.Launcher)),
    ];

    /// <summary>The model as in play, its gloves and sleeves hidden.</summary>
    private static Func<Scene, SceneObject, SceneObject> Place(Func<SceneryMaterials, StructureBuilder> model) => (scene, parent) =>
    {
        var root = model(Materials).Place(scene, parent, "Model", Vector3.Zero, 0f, isStatic: false);
        for (var i = 0; i < root.ChildCount; i++)
        {
            var material = root.GetChild(i).GetComponent<MeshRenderer>()?.Material;
            if (material == Materials.Glove || material == Materials.Sleeve) root.GetChild(i).SetActive(false);
        }
        return root;
    };
}
