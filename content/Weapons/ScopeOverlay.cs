using System.Numerics;
using Ridgeback.Content.Scenes;
using Ridgeback.Content.Ui;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.weapons;

namespace Ridgeback.Content.Weapons;

/// <summary>
/// The zoom slider of the scoped guns, along the bottom of the play screen, with the view through the scope hung
/// under it: the guns show and hide the slider while they zoom, and the darkened edges and the reticle come and
/// go with it. Every gun of the rack is wired to the one slider.
/// </summary>
public static class ScopeOverlay
{
    public const string SliderName = "Zoom Slider";
    public const float ViewSize = 620f;
    private const float RingSize = 1000f;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 TrackCentre = new(640f, 680f);

    public static Slider Build(UiFactory ui, SceneObject play, PlayerRig rig)
    {
        var track = ui.Panel(SliderName, play, UiRect.Anchored(new Vector2(0.5f, 1f), new Vector2(0f, TrackCentre.Y - 720f), new Vector2(420f, 26f)),
            HudStyle.Glass, radius: 13f, active: false);
        // The scope covers the whole screen from under the track, drawn before the track's own fill and handle.
        var scope = ui.Group("Scope", track, UiRect.Anchored(Centre, new Vector2(640f, 360f) - TrackCentre, new Vector2(1280f, 720f)));
        var side = (1280f - ViewSize) * 0.5f;
        Shade(ui, scope, "Scope Left", UiRect.Anchored(Vector2.Zero, Vector2.Zero, new Vector2(side, 760f), Vector2.Zero));
        Shade(ui, scope, "Scope Right", UiRect.Anchored(new Vector2(1f, 0f), Vector2.Zero, new Vector2(side, 760f), new Vector2(1f, 0f)));
        // A black ring from the edge of the view out past the screen's corners between the side bars.
        var lens = ui.Group("Scope Lens", scope, UiRect.Anchored(Centre, Vector2.Zero, new Vector2(RingSize, RingSize)));
        lens.Add(new Image
        {
            Sprite = "round", Color = UiColor.Clear, OutlineWidth = (RingSize - ViewSize) * 0.5f, OutlineColor = UiColor.Black,
            RaycastTarget = false,
        });
        Shade(ui, lens, "Reticle Across", UiRect.Anchored(Centre, Vector2.Zero, new Vector2(ViewSize, 2f)));
        Shade(ui, lens, "Reticle Down", UiRect.Anchored(Centre, Vector2.Zero, new Vector2(2f, ViewSize)));
        Shade(ui, lens, "Reticle Centre", UiRect.Anchored(Centre, Vector2.Zero, new Vector2(6f, 6f)));

        var fill = ui.Panel("Fill", track, UiRect.Stretch(), HudStyle.Amber.WithAlpha(0.7f), radius: 13f);
        fill.GetComponent<Image>()!.RaycastTarget = false;
        var handle = ui.Panel("Handle", track, UiRect.Anchored(Centre, Vector2.Zero, new Vector2(34f, 34f)), HudStyle.Sand, radius: 17f);
        handle.GetComponent<Image>()!.RaycastTarget = false;
        var slider = track.Add(new Slider { FillRect = fill.GetComponent<UiRect>(), HandleRect = handle.GetComponent<UiRect>() });
        slider.SetValueWithoutNotify(0.5f);
        foreach (var gun in rig.Inventory.Weapons)
            if (gun?.GetComponent<Firearm>() is { } firearm) firearm.slider = slider;
        return slider;
    }

    private static void Shade(UiFactory ui, SceneObject parent, string name, UiRect rect) =>
        ui.Group(name, parent, rect).Add(new Image { Color = UiColor.Black, RaycastTarget = false });
}
