/*
 * Dresses the menu scene with a fixed camp, placed piece by piece under one "Camp" object.
 * Structures and props come from shared builders, and a mesh used more than once is built a single
 * time and placed again. The batch root on the camp is combined only after the last piece has been
 * placed. The camera is then looked up by name and given its drift, so the scene's camera has to
 * exist before Build is called.
 */
using System.Numerics;
using Ridgeback.Content.Enemies;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Menus;

/// <summary>
/// A forward camp under the ridge, right of the menu column: a watchtower, tents, a truck wreck, sandbags,
/// crates and barrels, sentries and a few trees, merged into a handful of meshes; the view drifts slowly over it.
/// </summary>
internal static class MenuCamp
{
    public static void Build(Scene scene)
    {
        var m = new SceneryMaterials();
        var camp = scene.CreateObject("Camp");
        var batch = camp.Add(new StaticBatchRoot());
        // The box is 0.1 thick and centred at -0.05, which puts its top face at y = 0, the height
        // at which the ground-level pieces are placed.
        StaticPiece.Place(scene, camp, "Camp Ground", new MeshBuilder().Box(new Vector3(0f, -0.05f, 0f), new Vector3(60f, 0.1f, 40f), Color.White).Build("camp ground"),
            m.DryGround, new Vector3(16f, 0f, 40f), 0f);

        Structures.Tower(m, 6f).Place(scene, camp, "Watchtower", new Vector3(20f, 0f, 46f), 20f, isStatic: true);
        Structures.Tent(m, new Vector3(4f, 2.4f, 5f)).Place(scene, camp, "Tent", new Vector3(9f, 0f, 34f), -25f, isStatic: true);
        Structures.Tent(m, new Vector3(4f, 2.4f, 5f)).Place(scene, camp, "Tent 2", new Vector3(15f, 0f, 38f), -10f, isStatic: true);
        Structures.TruckWreck(m).Place(scene, camp, "Truck", new Vector3(28f, 0f, 36f), -60f, isStatic: true);

        StaticPiece.Place(scene, camp, "Sandbags", PropMeshes.SandbagWall(), m.Sandbag, new Vector3(6f, 0f, 20f), -20f);
        StaticPiece.Place(scene, camp, "Sandbags 2", PropMeshes.SandbagWall(), m.Sandbag, new Vector3(9.5f, 0f, 21.5f), -35f);
        var crate = PropMeshes.Crate(1.1f);
        StaticPiece.Place(scene, camp, "Crate", crate, m.CrateWood, new Vector3(4.6f, 0f, 17f), 12f);
        StaticPiece.Place(scene, camp, "Crate 2", crate, m.CrateWood, new Vector3(5.9f, 0f, 17.4f), -8f);
        // Raised by 1.1, the size passed to Crate, and set between the other two in x (5.2 against
        // 4.6 and 5.9), so it rests on both.
        StaticPiece.Place(scene, camp, "Crate 3", crate, m.CrateWood, new Vector3(5.2f, 1.1f, 17.2f), 30f);
        var barrel = PropMeshes.Barrel();
        StaticPiece.Place(scene, camp, "Barrel", barrel, m.BarrelOlive, new Vector3(7.5f, 0f, 16.5f), 0f);
        StaticPiece.Place(scene, camp, "Barrel 2", barrel, m.BarrelRed, new Vector3(8.3f, 0f, 17.2f), 0f);

        (Vector3 At, float Yaw)[] sentries = [(new Vector3(10.5f, 0f, 19f), 215f), (new Vector3(13.2f, 0f, 23f), 160f), (new Vector3(19.6f, 6.1f, 46f), 200f)];
        // One model serves the three sentries. The third stands at y = 6.1 beside the watchtower's
        // centre, matching the 6 passed to Tower, so a change to the tower's height has to move
        // him as well.
        var soldier = new SoldierModel(m);
        foreach (var (at, yaw) in sentries)
        {
            var sentry = scene.CreateObject("Sentry", camp);
            sentry.Transform.LocalPosition = at;
            sentry.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
            SoldierFigure.Build(scene, sentry, soldier);
        }

        var trunk = PropMeshes.TreeTrunk();
        var crown = PropMeshes.TreeCrown();
        ReadOnlySpan<Vector3> trees = [new(24f, 0f, 28f), new(33f, 0f, 52f), new(3f, 0f, 44f), new(-14f, 0f, 60f)];
        foreach (var at in trees)
        {
            // Trunk and crown take the same position, yaw and 1.4, or the crown would no longer
            // fit its trunk. The yaw comes from x, so the trees are turned differently yet alike
            // on each run: x = 24 gives 168 degrees, x = 3 gives 21.
            StaticPiece.Place(scene, camp, "Tree", trunk, m.Bark, at, at.X * 7f, 1.4f);
            StaticPiece.Place(scene, camp, "Tree Crown", crown, m.Leaves, at, at.X * 7f, 1.4f);
        }
        // Has to follow the last static piece, since one placed afterwards would not be there to
        // be merged.
        batch.Combine();
        // Without an object of this name the view simply stays still; no error is raised.
        scene.Find("Main Camera")?.Add(new CameraDrift());
    }
}
