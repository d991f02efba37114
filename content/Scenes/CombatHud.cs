/*
 * Adds the combat readouts to a play screen that already exists: Build makes the flash overlay,
 * the radar, the hit markers and the captions as children of the object it is given. The images
 * are created once up front and handed to Radar, HitFeedback and SoundCaptions along with
 * transforms from the rig. Radar and Feedback are null until Build has run, so nothing may read
 * them earlier. The images here set RaycastTarget to false, which lets touches through to the
 * controls beneath.
 */
using System.Numerics;
using Ridgeback.Content.Ui;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Kit.Feedback;
using Ridgeback.Kit.Radar;

namespace Ridgeback.Content.Scenes;

/// <summary>
/// The fight's part of the play screen: the radar top-left under the coins and the health, the hit marks on
/// the crosshair, the markers on the screen's edge that point where the player is shot from, and the red
/// flash of a hit.
/// </summary>
internal sealed class CombatHud(Scene scene, PlayerRig rig)
{
    public const int BlipCount = 24;
    public const int DirectionCount = 4;
    /// <summary>
    /// The backdrop, rim, inner ring, cross lines and blip radius all derive from this size, so the
    /// dial scales as one piece.
    /// </summary>
    private const float RadarSize = 168f;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly UiColor RadarBack = new(0.04f, 0.08f, 0.05f, 0.62f);
    private static readonly UiColor RadarLines = new(0.55f, 0.8f, 0.5f, 0.35f);
    /// <summary>
    /// Alpha is 0, so showing the image adds no tint until its colour is changed.
    /// </summary>
    private static readonly UiColor FlashColour = new(0.8f, 0.05f, 0.02f, 0f);
    private readonly UiFactory _ui = new(scene);

    public Radar Radar { get; private set; } = null!;
    public HitFeedback Feedback { get; private set; } = null!;

    /// <summary>Adds the radar and the hit feedback over the play screen's controls.</summary>
    public void Build(SceneObject play)
    {
        // Made before the radar and the markers so that they are drawn over the tint.
        var flash = _ui.Group("Hit Flash", play, UiRect.Stretch(), active: false);
        flash.Add(new Image { Color = FlashColour, RaycastTarget = false });
        BuildRadar(play);
        BuildFeedback(play, flash.GetComponent<Image>()!);
        // Above the touch controls' row, below the crosshair.
        var captions = _ui.Label("Captions", play, UiRect.Anchored(new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(700f, 96f), new Vector2(0.5f, 1f)),
            "", HudStyle.Body, HudStyle.Sand, TextAlignment.Center, shadow: true);
        play.Add(new SoundCaptions { Label = captions, View = rig.MainCamera.Transform });
    }

    private void BuildRadar(SceneObject play)
    {
        var radar = _ui.Group("Radar", play, UiRect.Anchored(Vector2.Zero, new Vector2(24f, 248f), new Vector2(RadarSize, RadarSize)));
        radar.Add(new Image { Sprite = "round", Color = RadarBack, RaycastTarget = false });
        Sprite("Radar Rim", radar, "ring", RadarSize, RadarLines);
        Sprite("Radar Range", radar, "ring", RadarSize * 0.5f, RadarLines);
        // 168 − 8 leaves a line of 160, which stops 4 units short of the rim at each end.
        Line("Radar Across", radar, new Vector2(RadarSize - 8f, 1.5f));
        Line("Radar Along", radar, new Vector2(1.5f, RadarSize - 8f));
        Sprite("Radar Player", radar, "arrow.up", 16f, HudStyle.Sand);
        var blips = new Image[BlipCount];
        for (var i = 0; i < BlipCount; i++) blips[i] = Sprite($"Radar Blip {i + 1}", radar, "round", 14f, UiColor.White, active: false);
        // The radius is 168 / 2 − 6 = 78, which keeps it 6 units inside the rim's 84.
        Radar = radar.Add(new Radar { Player = rig.Player.Transform, View = rig.MainCamera.Transform, Blips = blips, Radius = RadarSize * 0.5f - 6f });
    }

    private void BuildFeedback(SceneObject play, Image flash)
    {
        var hit = Sprite("Hit Marker", play, "hitmark", 34f, UiColor.White, active: false);
        var kill = Sprite("Kill Marker", play, "hitmark", 50f, HudStyle.Danger, active: false);
        var directions = new Image[DirectionCount];
        for (var i = 0; i < DirectionCount; i++)
            directions[i] = Sprite($"Hit Direction {i + 1}", play, "arrow.up", 60f, HudStyle.Danger, active: false);
        // Health is a delegate, so each call reads the controller's current hitpoints instead of a
        // number taken at build time.
        Feedback = play.Add(new HitFeedback
        {
            HitMarker = hit, KillMarker = kill, Flash = flash, DirectionMarkers = directions, View = rig.MainCamera.Transform,
            Health = () => rig.Controller.hitpoints,
        });
    }

    /// <summary>
    /// Anchor and pivot are both the centre with no offset, so the sprite sits in the middle of its
    /// parent: the player's spot on the radar, the crosshair on the play screen.
    /// </summary>
    private Image Sprite(string name, SceneObject parent, string sprite, float size, UiColor colour, bool active = true)
    {
        var obj = _ui.Group(name, parent, UiRect.Anchored(Centre, Vector2.Zero, new Vector2(size, size), Centre), active);
        return obj.Add(new Image { Sprite = sprite, Color = colour, RaycastTarget = false });
    }

    private void Line(string name, SceneObject parent, Vector2 size) =>
        _ui.Group(name, parent, UiRect.Anchored(Centre, Vector2.Zero, size, Centre)).Add(new Image { Color = RadarLines, RaycastTarget = false });
}
