using System.Numerics;
using Ridgeback.Content.Stores;
using Ridgeback.Content.Ui;
using Ridgeback.Content.Weapons;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.economy;
using Ridgeback.Game.levelflow;
using Ridgeback.Game.player;
using Ridgeback.Kit;

namespace Ridgeback.Content.Scenes;

/// <summary>
/// The player's part of the level HUD, laid out like a phone shooter on the 1280×720 canvas: the stick
/// bottom-left, the fire button bottom-right with aim, zoom, jump, crouch, reload, grenade, melee and weapon
/// switch around it, health bar and heal button top-left, ammunition top-right, the crosshair, the pain and
/// fade-out overlays and the shortfall panel. Crosshair, fire, reload, grenade and melee form the group that
/// the inventory shows and hides as its aim overlay; aim and zoom stay out of it so that holding them never
/// hides them. Controls are named after what they do so that scripted runs can press them.
/// </summary>
public sealed class PlayerHud
{
    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 TopRight = new(1f, 0f);
    private static readonly Vector2 BottomLeft = new(0f, 1f);
    private static readonly Vector2 BottomRight = Vector2.One;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly UiColor ControlEdge = HudStyle.Sand.WithAlpha(0.45f);
    private static readonly UiColor PainColour = new(0.75f, 0.05f, 0.03f, 0.5f);

    private readonly UiFactory _ui;
    private readonly PlayerRig _rig;
    private readonly GamePlayUIController _flow;
    private FPSWeaponInputController _buttons = null!;
    private PlayerHealthManager _health = null!;

    /// <summary>The on-screen touch controls, which the player may hide.</summary>
    public List<SceneObject> TouchControls { get; } = new();

    public PlayerHud(Scene scene, PlayerRig rig, GamePlayUIController flow)
    {
        _ui = new UiFactory(scene);
        _rig = rig;
        _flow = flow;
    }

    /// <summary>The overlay that darkens the screen and fails the level; shown by whatever catches the player.</summary>
    public SceneObject FadeOut { get; private set; } = null!;

    /// <summary>The button handlers live on the always-shown canvas root; the pain flash lies under everything else.</summary>
    public void BuildOverlays(SceneObject canvas)
    {
        var zoomListeners = new UiEvent();
        zoomListeners.Add(_rig.Inventory.zoomIO);
        _buttons = canvas.Add(new FPSWeaponInputController { m_MyEvent = zoomListeners });
        _health = canvas.Add(new PlayerHealthManager());

        var pain = FullScreen("Pain Overlay", canvas, PainColour, active: false);
        pain.Add(new ScreenFade());
        _rig.Controller.PainFadeObject = pain;
    }

    /// <summary>The look area, first on the play screen so that every control lies over it.</summary>
    public void BuildLookArea(SceneObject play)
    {
        var look = _ui.Group("Look Area", play, UiRect.Stretch());
        look.Add(new TouchLookArea());
    }

    public void BuildControls(SceneObject play)
    {
        // Under every control, so they all stay over the view through a scope.
        ScopeOverlay.Build(_ui, play, _rig);
        BuildStick(play);
        BuildHealth(play);
        BuildWeaponControls(play);
        BuildMovementButtons(play);

        var notice = _ui.Panel("Sufficient Health Panel", play, At(Centre, new Vector2(640f, 250f), new Vector2(460f, 56f)),
            HudStyle.Glass, active: false, outline: HudStyle.Success);
        _ui.Label("Notice Text", notice, UiRect.Stretch(), "Your health is still good", HudStyle.Body, shadow: true);
        _health.sufficientHealthPnl = notice;
    }

    /// <summary>Over the play screen and under the panels: darkens to black, then reports the level as failed.</summary>
    public void BuildFadeOut(SceneObject canvas)
    {
        FadeOut = FullScreen("Fade Out Overlay", canvas, UiColor.Clear, active: false);
        FadeOut.GetComponent<Image>()!.RaycastTarget = true;
        FadeOut.Add(new ScreenFade());
        var overlay = FadeOut.Add(new FadeOutOverlay());
        overlay.FadeEnded.Add(_flow.LevelFailMethod);
    }

    public void BuildShortfallPanel(SceneObject canvas) => ShortfallPanel.Build(_ui, canvas);

    private void BuildStick(SceneObject play)
    {
        var stick = _ui.Group("Joystick", play, At(BottomLeft, new Vector2(170f, 570f), new Vector2(220f, 220f)));
        TouchControls.Add(stick);
        stick.Add(new Image { Color = HudStyle.Glass, CornerRadius = 110f, OutlineWidth = 2f, OutlineColor = ControlEdge });
        var handle = _ui.Panel("Handle", stick, UiRect.Anchored(Centre, Vector2.Zero, new Vector2(96f, 96f)), HudStyle.Sand.WithAlpha(0.55f), radius: 48f);
        handle.GetComponent<Image>()!.RaycastTarget = false;
        stick.Add(new FixedJoystick { Handle = handle.GetComponent<UiRect>(), DeadZone = 0.1f });
    }

    private void BuildHealth(SceneObject play)
    {
        var bar = _ui.Bar("Health Bar", play, UiRect.Anchored(TopLeft, new Vector2(24f, 92f), new Vector2(300f, 26f)), HudStyle.BarBack, HudStyle.Success);
        _ui.Label("Health Label", bar.Owner.Parent!, UiRect.Stretch(12f, 0f, 0f, 0f), "HEALTH", 14f, HudStyle.ButtonText, TextAlignment.Left, bold: true);
        _rig.Controller.HealthBar = bar;

        var heal = Tap("Heal", play, At(TopLeft, new Vector2(66f, 192f), 84f), "+", _health.HealPlayerBtclick, "Heal", HudStyle.Title);
        _health.RemainingHealthPacketsTxt = Badge("Health Packs", heal.Owner, "0");
    }

    private void BuildWeaponControls(SceneObject play)
    {
        var ammo = _ui.Panel("Ammo Panel", play, At(TopRight, new Vector2(1156f, 128f), new Vector2(200f, 52f)), HudStyle.Glass);
        _rig.Inventory.ammotext = _ui.Label("Ammo Text", ammo, UiRect.Stretch(), "", HudStyle.Heading, bold: true);

        var aim = _ui.Group("AIM", play, UiRect.Stretch());
        _rig.Inventory.AIM = aim;
        var crosshair = _ui.Group("Crosshair", aim, At(Centre, new Vector2(640f, 360f), new Vector2(44f, 44f)));
        var mark = crosshair.Add(new Image { Sprite = "crosshair", Color = HudStyle.Sand, RaycastTarget = false });
        crosshair.Add(new CrosshairStyle { Target = mark, DrawnSize = new Vector2(44f, 44f) });
        Hold("Fire", aim, new Vector2(1135f, 585f), 150f, "FIRE", "Fire1", HudStyle.Heading);
        Hold("Reload", aim, new Vector2(1168f, 440f), 80f, "RELOAD", "Reload");
        var grenade = Hold("Grenade", aim, new Vector2(1062f, 392f), 80f, "GRENADE", "ThrowGrenade");
        _rig.Inventory.grenadetext = Badge("Grenade Count", grenade.Owner, "0");
        Hold("Melee", aim, new Vector2(1168f, 340f), 80f, "MELEE", "Melee");

        var kit = _ui.Panel("Kit Panel", play, At(TopRight, new Vector2(1156f, 178f), new Vector2(200f, 32f)), HudStyle.Glass);
        kit.Add(new KitReadout
        {
            Grenades = _rig.Inventory.grenadetext, Packs = _health.RemainingHealthPacketsTxt,
            Label = _ui.Label("Kit Text", kit, UiRect.Stretch(), "", 13f, HudStyle.Sand, bold: true),
        });

        Hold("Aim", play, new Vector2(985f, 620f), 96f, "AIM", "Aim");
        Tap("Zoom", play, At(BottomRight, new Vector2(870f, 640f), 80f), "ZOOM", _buttons.ZoomPressed);
        Hold("Switch Weapon", play, new Vector2(1168f, 250f), 72f, "SWAP", "CycleWeapons");
    }

    private void BuildMovementButtons(SceneObject play)
    {
        Hold("Jump", play, new Vector2(1000f, 490f), 96f, "JUMP", "Jump");
        // One place, two buttons: exactly one of them is shown.
        _buttons.SitBtn = Tap("Crouch", play, At(BottomRight, new Vector2(870f, 520f), 80f), "CROUCH", _buttons.Crouched, "Crouch").Owner;
        _buttons.StandBtn = Tap("Stand", play, At(BottomRight, new Vector2(870f, 520f), 80f), "STAND", _buttons.Crouched, "Crouch").Owner;
        _buttons.StandBtn.SetActive(false);
    }

    /// <summary>A round control that holds an input-layer button while pressed; placed from the bottom-right corner.</summary>
    private TouchButton Hold(string name, SceneObject parent, Vector2 centre, float size, string caption, string button, float font = 14f) =>
        Round(name, parent, At(BottomRight, centre, size), caption, font).Add(new TouchButton { ButtonName = button });

    /// <summary>A round button that calls its handler when tapped, or when its input-layer shortcut is pressed.</summary>
    private Button Tap(string name, SceneObject parent, UiRect place, string caption, Action onClick, string? shortcut = null, float font = 14f)
    {
        var button = Round(name, parent, place, caption, font).Add(new Button { Shortcut = shortcut });
        button.OnClick.Add(onClick);
        return button;
    }

    private SceneObject Round(string name, SceneObject parent, UiRect place, string caption, float font)
    {
        var obj = _ui.Group(name, parent, place);
        obj.Add(new Image { Color = HudStyle.Glass, CornerRadius = place.Size.X * 0.5f, OutlineWidth = 2f, OutlineColor = ControlEdge });
        TouchControls.Add(obj);
        _ui.Label("Caption", obj, UiRect.Stretch(), caption, font, bold: true, shadow: true);
        return obj;
    }

    /// <summary>A small count in the top-right corner of a control.</summary>
    private Text Badge(string name, SceneObject control, string value)
    {
        var badge = _ui.Panel(name, control, UiRect.Anchored(TopRight, new Vector2(6f, -6f), new Vector2(34f, 28f), new Vector2(0.5f, 0.5f)),
            HudStyle.Amber, radius: 14f);
        badge.GetComponent<Image>()!.RaycastTarget = false;
        return _ui.Label("Count", badge, UiRect.Stretch(), value, 16f, HudStyle.ButtonText, bold: true);
    }

    private SceneObject FullScreen(string name, SceneObject canvas, UiColor colour, bool active)
    {
        var obj = _ui.Group(name, canvas, UiRect.Stretch(), active);
        obj.Add(new Image { Color = colour, RaycastTarget = false });
        return obj;
    }

    /// <summary>A control centred on a point of the 1280×720 reference canvas, held to the given corner.</summary>
    private static UiRect At(Vector2 anchor, Vector2 centre, Vector2 size) =>
        UiRect.Anchored(anchor, centre - anchor * CanvasScaling.ReferenceSize, size, new Vector2(0.5f, 0.5f));

    private static UiRect At(Vector2 anchor, Vector2 centre, float size) => At(anchor, centre, new Vector2(size, size));
}
