/*
 * Turns a level layout's placement records into scene objects: Build walks them in order and Place
 * picks the model builder by each one's kind. Gun and bomb kinds also go through WeaponOf, which
 * checks their weapon number first. The objects one instance builds share its two material sets.
 * Bad layout data stops the build with a FormatException, and objects placed before it stay in the
 * scene.
 */
using Ridgeback.Content.Data;
using Ridgeback.Content.Scenery;
using Ridgeback.Content.Weapons;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.player;

namespace Ridgeback.Content.Missions;

/// <summary>
/// Stands a level's mission objects and lively props where its layout says, under the level's content.
/// The one marked as the level's task object starts hidden: the objective counter shows it when its turn comes.
/// </summary>
internal sealed class MissionObjects(Scene scene, SceneryMaterials materials)
{
    public const string BombTag = WeaponPicker.BombTag;

    private readonly MissionMaterials _mm = new();
    private readonly GunMaterials _guns = new(materials);

    /// <summary>Builds the level's objects; returns its task object, if it has one.</summary>
    public SceneObject? Build(LevelLayout layout, SceneObject content)
    {
        SceneObject? task = null;
        foreach (var placement in layout.Objects)
        {
            var built = Place(placement, content);
            if (!placement.Task) continue;
            // Hidden only once Place has finished with it. If several placements are marked, each
            // is hidden but only the last is returned, so a layout should mark one at most.
            built.SetActive(false);
            task = built;
        }
        return task;
    }

    private SceneObject Place(LevelLayout.ObjectPlacement p, SceneObject content)
    {
        var (at, yaw, m) = (p.LocalPosition, p.Yaw, materials);
        switch (p.Kind)
        {
            case ObjectKinds.NewGun or ObjectKinds.UpgradedGun or ObjectKinds.RequiredGun or ObjectKinds.RocketLauncher:
                var gun = GunPickupModel.Place(scene, content, p.Kind, WeaponOf(p), _guns, _mm, at, yaw);
                // Needs GetComponent to find a WeaponPicker on the placed gun; a null here throws.
                gun.GetComponent<WeaponPicker>()!.IsSpare = p.Spare;
                return gun;
            case ObjectKinds.RemoteBomb:
                var bomb = GunPickupModel.Place(scene, content, p.Kind, WeaponOf(p), _guns, _mm, at, yaw);
                bomb.Tag = BombTag;
                return bomb;
            case ObjectKinds.Documents: return DocumentsModel.Place(scene, content, _mm, at, yaw);
            case ObjectKinds.Prisoner: return PrisonerFigure.Place(scene, content, m, _mm, at, yaw);
            case ObjectKinds.Helicopter: return HelicopterModel.Place(scene, content, m, _mm, at, yaw);
            case ObjectKinds.ArmyTruck: return DestructibleTargets.Truck(scene, content, m, _mm, at, yaw);
            case ObjectKinds.ArmyTank: return DestructibleTargets.Tank(scene, content, m, _mm, at, yaw);
            case ObjectKinds.AmmunitionRoom: return DestructibleTargets.AmmunitionRoom(scene, content, m, _mm, at, yaw);
            case ObjectKinds.FlickeringLamp: return Missions.FlickeringLamp.Place(scene, content, m, at, yaw);
            case ObjectKinds.Buoy: return BobbingBuoy.Place(scene, content, _mm, at, yaw);
            default: throw new FormatException($"Level object kind \"{p.Kind}\" is unknown.");
        }
    }

    /// <summary>
    /// A missing number is rejected rather than read as 0, which is a valid index. With five guns,
    /// 0 to 4 pass, while -1, 5 and null throw.
    /// </summary>
    private static int WeaponOf(LevelLayout.ObjectPlacement p) =>
        p.Weapon is { } weapon && weapon >= 0 && weapon < WeaponList.Guns.Count
            ? weapon
            : throw new FormatException($"The {p.Kind} needs the number of the gun it grants (\"weapon\", 0 to {WeaponList.Guns.Count - 1}).");
}
