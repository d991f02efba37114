/*
 * Turns a level number into scenery by handing the scene, the parent object and the shared
 * materials to the matching area's static builder, which does all the placing; nothing is returned
 * or kept here.
 */
using Ridgeback.Content.Scenery;
using Ridgeback.Content.Scenes;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Areas;

/// <summary>Builds the place of each level under its content object.</summary>
internal static class LevelAreas
{
    public static void Build(int level, Scene scene, SceneObject content, SceneryMaterials m)
    {
        // There is no default case, so a number outside 1 to 15, such as 0 or 16, adds nothing and
        // raises no error.
        switch (level)
        {
            // Level 1 alone runs two builders, one after the other under the same content object,
            // so their layouts share one parent.
            case 1:
                PlayerTestCourse.Build(scene, content, m);
                DustRoadArea.Build(scene, content, m);
                break;
            case 2: FuelDepotArea.Build(scene, content, m); break;
            case 3: BorderPostArea.Build(scene, content, m); break;
            case 4: FieldOfficeArea.Build(scene, content, m); break;
            case 5: QuarryCampArea.Build(scene, content, m); break;
            case 6: WarehouseArea.Build(scene, content, m); break;
            case 7: MotorPoolArea.Build(scene, content, m); break;
            case 8: HillCampArea.Build(scene, content, m); break;
            case 9: ArmouredColumnArea.Build(scene, content, m); break;
            case 10: RiverBaseArea.Build(scene, content, m); break;
            case 11: RadarStationArea.Build(scene, content, m); break;
            case 12: AirfieldArea.Build(scene, content, m); break;
            case 13: AmmunitionDepotArea.Build(scene, content, m); break;
            case 14: MountainPassArea.Build(scene, content, m); break;
            case 15: CommandBunkerArea.Build(scene, content, m); break;
        }
    }
}
