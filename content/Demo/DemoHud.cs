/*
 * Builds the whole screen in one pass under a single canvas, with the contents of each panel as
 * its children so that they are laid out inside it. Build keeps no references and returns nothing,
 * so the readouts stay at the literals passed here. The round action buttons share one helper,
 * which places them from the same corner.
 */
using System.Numerics;
using Ridgeback.Content.Ui;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;

namespace Ridgeback.Content.Demo;

/// <summary>
/// A play screen over the demo, shaped like the level's: health and ammunition, the objective, a
/// crosshair, the stick and the fire, aim, reload, grenade and jump buttons. It only shows; nothing
/// is wired, so the demo measures what drawing a HUD costs.
/// </summary>
public static class DemoHud
{
    public static void Build(Scene scene)
    {
        var ui = new UiFactory(scene);
        var canvas = ui.Canvas("Demo HUD");

        // The edge panels pass the same corner or edge point as first and last argument, and the
        // offset's sign points inward: +24 from an edge at 0, -24 from an edge at 1.
        var health = ui.Panel("Health", canvas, UiRect.Anchored(Vector2.Zero, new Vector2(24f, 24f), new Vector2(300f, 56f), Vector2.Zero), HudStyle.Glass);
        ui.Label("Label", health, UiRect.Anchored(new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(60f, 30f), new Vector2(0f, 0.5f)), "HP", HudStyle.Small, HudStyle.Sand, TextAlignment.Left, bold: true);
        ui.Bar("Bar", health, UiRect.Anchored(new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(210f, 22f), new Vector2(0f, 0.5f)), HudStyle.BarBack, HudStyle.Success, 0.8f);

        var ammo = ui.Panel("Ammo", canvas, UiRect.Anchored(new Vector2(1f, 0f), new Vector2(-24f, 24f), new Vector2(200f, 56f), new Vector2(1f, 0f)), HudStyle.Glass);
        ui.Label("Count", ammo, UiRect.Stretch(), "30 / 90", HudStyle.Heading, HudStyle.Amber, bold: true);

        var objective = ui.Panel("Objective", canvas, UiRect.Anchored(new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(460f, 48f), new Vector2(0.5f, 0f)), HudStyle.Glass);
        ui.Label("Text", objective, UiRect.Stretch(), "Clear the compound: 4 / 4", HudStyle.Body, HudStyle.Sand);

        var cross = ui.Group("Crosshair", canvas, UiRect.Anchored(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40f, 40f)));
        // Each tick is 12 long and centred 13 from the middle, so it covers 7 to 19: the centre
        // stays open and the ticks fit the 40-unit group.
        foreach (var (at, size) in new[] { (new Vector2(0f, -13f), new Vector2(3f, 12f)), (new Vector2(0f, 13f), new Vector2(3f, 12f)), (new Vector2(-13f, 0f), new Vector2(12f, 3f)), (new Vector2(13f, 0f), new Vector2(12f, 3f)) })
            ui.Panel("Tick", cross, UiRect.Anchored(new Vector2(0.5f, 0.5f), at, size), HudStyle.Sand.WithAlpha(0.85f), radius: 1f);

        // A radius of half the side turns the square panel into a circle: 90 of 180 here, 38 of 76
        // for the knob.
        var stick = ui.Panel("Stick", canvas, UiRect.Anchored(new Vector2(0f, 1f), new Vector2(70f, -70f), new Vector2(180f, 180f), new Vector2(0f, 1f)), HudStyle.Glass, radius: 90f, outline: HudStyle.Sand.WithAlpha(0.45f));
        ui.Panel("Knob", stick, UiRect.Anchored(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(76f, 76f)), HudStyle.Sand.WithAlpha(0.5f), radius: 38f);

        Button(ui, canvas, "Fire", new Vector2(-70f, -80f), 130f);
        Button(ui, canvas, "Aim", new Vector2(-230f, -60f), 84f);
        Button(ui, canvas, "Reload", new Vector2(-90f, -250f), 84f);
        Button(ui, canvas, "Grenade", new Vector2(-220f, -190f), 84f);
        Button(ui, canvas, "Jump", new Vector2(-350f, -60f), 84f);
    }

    private static void Button(UiFactory ui, SceneObject canvas, string name, Vector2 fromCorner, float size)
    {
        // Offsets are negative because they run inward from the (1, 1) corner. Fire covers 70 to
        // 200 units across and Aim starts at 230, so resizing one button means checking its
        // neighbours' offsets.
        var button = ui.Panel(name, canvas, UiRect.Anchored(Vector2.One, fromCorner, new Vector2(size, size), Vector2.One), HudStyle.Glass, radius: size * 0.5f, outline: HudStyle.Sand.WithAlpha(0.45f));
        ui.Label("Caption", button, UiRect.Stretch(), name.ToUpperInvariant(), HudStyle.Small, HudStyle.Sand, bold: true);
    }
}
