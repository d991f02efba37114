/*
 * Builds one pick-up from thin boxes and a cylinder gathered in a StructureBuilder, where s.For
 * picks the material the shapes get. Place positions a parent object first, sets the gathered
 * shapes under it, then hangs on it the trigger, the guide arrow and the secretbook behaviour that
 * carries the sounds. Shape positions are relative to that parent, whose y 0 is the table top.
 */
using System.Numerics;
using Ridgeback.Content.Audio;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.levelflow;
using static Ridgeback.Content.Scenery.ShapeMath;

namespace Ridgeback.Content.Missions;

/// <summary>The secret documents on a table top: an open folder of papers stamped in red, a second folder and a rolled map beside them.</summary>
internal static class DocumentsModel
{
    private static readonly Color White = Color.White;

    public static SceneObject Place(Scene scene, SceneObject parent, MissionMaterials mm, Vector3 at, float yaw)
    {
        var documents = scene.CreateObject("Documents", parent);
        documents.Transform.LocalPosition = at;
        documents.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var s = new Scenery.StructureBuilder();
        var folder = s.For(mm.Folder);
        var paper = s.For(mm.Paper);
        var stamp = s.For(mm.Stamp);
        folder.Box(new Vector3(-0.17f, 0.005f, 0f), new Vector3(0.32f, 0.01f, 0.42f), White, Yaw(-4f));
        folder.Box(new Vector3(0.17f, 0.005f, 0f), new Vector3(0.32f, 0.01f, 0.42f), White, Yaw(3f));
        // Each sheet is 0.003 thick but rises by 0.004, so no two faces coincide and flicker. The
        // last, i = 3, lies at y 0.024 with a yaw of 3 + 3 × 2.5 = 10.5 degrees, the angle the
        // typed lines repeat to stay square with it.
        for (var i = 0; i < 4; i++)
            paper.Box(new Vector3(0.17f + i * 0.004f, 0.012f + i * 0.004f, 0.005f - i * 0.003f), new Vector3(0.28f, 0.003f, 0.38f), White, Yaw(3f + i * 2.5f));
        stamp.Box(new Vector3(0.17f, 0.03f, 0.1f), new Vector3(0.18f, 0.003f, 0.06f), White, Yaw(-8f));
        stamp.Box(new Vector3(-0.17f, 0.012f, 0.14f), new Vector3(0.2f, 0.004f, 0.05f), White, Yaw(-4f));
        // Typed lines on the top sheet.
        for (var line = 0; line < 5; line++)
            s.For(mm.Hair).Box(new Vector3(0.16f, 0.03f, -0.02f - line * 0.045f), new Vector3(0.2f, 0.002f, 0.008f), White, Yaw(10.5f));
        folder.Box(new Vector3(0.05f, 0.03f, -0.3f), new Vector3(0.3f, 0.03f, 0.22f), new Color(0.75f, 0.75f, 0.75f), Yaw(20f));
        paper.Cylinder(new Vector3(-0.25f, 0.04f, -0.3f), 0.035f, 0.6f, White, Roll(90f) * Yaw(15f), 8);
        s.Place(scene, documents, "Documents Papers", Vector3.Zero, 0f, false);

        // The trigger reaches past the table's edge to the player standing at it.
        MissionTrigger.Add(documents, 1.7f, 0.2f);
        GuideArrow.Place(scene, documents, mm, 1.6f);
        documents.Add(new secretbook { buzzerClip = GameSounds.Alarm, BookPickSound = GameSounds.DocumentsPickup });
        return documents;
    }
}
