/*
 * Creates the level's screens on one canvas and hands the panels, labels and buttons to the rule
 * scripts in LevelSystems, which fill and show them later. Button presses go the other way,
 * straight into methods of the flow controller. PlayerHud adds its own parts between the panels,
 * and the order of those calls matters because later children are drawn over earlier ones. Build
 * must finish before anything uses the flow's GamePlayPanel, such as CombatHud, which adds the
 * radar and hit markers to it.
 */
using System.Numerics;
using Ridgeback.Content.Controls;
using Ridgeback.Content.Ui;
using Ridgeback.Engine.Animation;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.economy;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Content.Scenes;

/// <summary>
/// The level scene's screens: the play screen with its counters, the objective, pause, end and
/// loading panels. Buttons are named after what they do so that scripted runs can press them.
/// </summary>
internal sealed class LevelHud(Scene scene, LevelSystems systems, PlayerHud player)
{
    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private readonly UiFactory _ui = new(scene);

    /// <summary>
    /// The order is the stacking order, back to front: the overlays lie under the play screen, the
    /// fade covers play but not the panels that follow, and the network notice comes last, over
    /// everything else.
    /// </summary>
    public void Build()
    {
        var flow = systems.Flow;
        var canvas = _ui.Canvas("HUD");
        player.BuildOverlays(canvas);
        BuildPlayScreen(canvas, flow);
        player.BuildFadeOut(canvas);
        BuildObjectivePanel(canvas, flow);
        BuildPausePanel(canvas, flow);
        player.BuildShortfallPanel(canvas);
        BuildEndPanels(canvas, flow);
        BuildLoadingPanels(canvas, flow);
        NoNetworkPanel.Build(_ui, canvas, systems.Connection);
    }

    private void BuildPlayScreen(SceneObject canvas, GamePlayUIController flow)
    {
        var play = _ui.Group("GamePlay Panel", canvas, UiRect.Stretch());
        flow.GamePlayPanel = play;
        // Comes first in the play screen so that the pause button and the other controls lie over
        // the look area, not under it.
        player.BuildLookArea(play);
        var pause = _ui.Button("Pause", play, UiRect.Anchored(new Vector2(1f, 0f), new Vector2(-24f, 20f), new Vector2(64f, 64f)), "II",
            flow.PauseBtnClick, face: HudStyle.Glass, size: HudStyle.Heading);
        // Resume on the pause panel has the same shortcut, so one key serves for both pausing and
        // resuming.
        pause.Shortcut = GameBindings.Pause;
        // The arrows and the pad's buttons play; only Escape and Start reach the pause button.
        play.Add(new PanelKeys { CancelButton = pause, Navigation = false });

        var enemies = _ui.Panel("Enemy Counter", play, UiRect.Anchored(Top, new Vector2(0f, 18f), new Vector2(220f, 56f)), HudStyle.Glass);
        _ui.Label("Enemy Label", enemies, UiRect.Anchored(new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(90f, 40f)),
            "TARGETS", HudStyle.Small, HudStyle.Amber, TextAlignment.Left, bold: true);
        // The label starts empty; the counter script owns its text from here on.
        systems.Counter.TotalEnemiesText = _ui.Label("Enemy Counter Text", enemies,
            UiRect.Anchored(new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(110f, 44f)), "", HudStyle.Heading,
            alignment: TextAlignment.Right, bold: true);

        // Takes y 20 to 76 of the left column. CombatHud's radar begins at 248 with the same left
        // margin, so anything added here has to fit between them.
        var coins = _ui.Panel("Score", play, UiRect.Anchored(Vector2.Zero, new Vector2(24f, 20f), new Vector2(190f, 56f)), HudStyle.Glass);
        _ui.Panel("Coin", coins, UiRect.Anchored(new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(30f, 30f)), HudStyle.Amber, radius: 15f);
        var score = _ui.Label("Score Text", coins, UiRect.Anchored(new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(120f, 44f)),
            "0", HudStyle.Heading, alignment: TextAlignment.Right, bold: true);
        coins.Add(new scoretext { ScoreText = score });

        // The top centre is a stack with fixed places: targets 18 to 74, timer 84 to 134,
        // notification 150 to 214. Making one taller means moving those below it.
        var timerPanel = _ui.Panel("Timer Panel", play, UiRect.Anchored(Top, new Vector2(0f, 84f), new Vector2(150f, 50f)),
            HudStyle.Glass, active: false, outline: HudStyle.Danger);
        systems.Timer.TimerPanel = timerPanel;
        systems.Timer._TimerLabel = _ui.Label("Timer Text", timerPanel, UiRect.Stretch(), "1:00", HudStyle.Heading, HudStyle.Sand, bold: true);

        var note = _ui.Panel("Notification Panel", play, UiRect.Anchored(Top, new Vector2(0f, 150f), new Vector2(760f, 64f)),
            HudStyle.Glass, active: false, outline: HudStyle.Amber);
        var noteText = _ui.Label("Notification Text", note, UiRect.Stretch(16f, 4f, 16f, 4f), "", HudStyle.Body, shadow: true);
        // The fade sits on the text's object inside the notification panel, so it is only active
        // while that panel is. It gets the panel's image and the text so both can fade together.
        noteText.Owner.Add(NotificationFade.Build(note.GetComponent<Image>()!, noteText));
        systems.Notifications.notificationPanel = note;
        systems.Notifications._notificationText = noteText;
        player.BuildControls(play);
    }

    private void BuildObjectivePanel(SceneObject canvas, GamePlayUIController flow)
    {
        // Modal returns two objects: the panel, which the flow shows and hides as a whole, and the
        // card, which holds the contents.
        var (panel, card) = _ui.Modal("Objective Panel", canvas, new Vector2(820f, 440f), active: false);
        flow.LevelObjectPanel = panel;
        _ui.Label("Title", card, UiRect.Anchored(Top, new Vector2(0f, 24f), new Vector2(760f, 48f)), "MISSION BRIEFING",
            HudStyle.Title, HudStyle.Amber, bold: true);
        var heading = _ui.Label("Level Heading", card, UiRect.Anchored(Top, new Vector2(0f, 78f), new Vector2(760f, 32f)), "",
            HudStyle.Small, HudStyle.Sand);
        heading.Owner.Add(new LevelHeading { Label = heading, Names = LevelHeading.NamesOf(systems.Layouts) });
        flow.LevelObejctiveText = _ui.Label("Objective Text", card, UiRect.Stretch(40f, 124f, 40f, 110f), "", HudStyle.Body,
            alignment: TextAlignment.TopLeft);
        // Starts hidden so that the briefing can't be dismissed before it is typed out.
        var ok = _ui.Button("OK", card, UiRect.Anchored(new Vector2(0.5f, 1f), new Vector2(0f, -28f), new Vector2(220f, 64f)),
            "OK", flow.ObjectstartBtnClikck, active: false);
        // Beside OK, so it shows with it once the briefing is typed out.
        _ui.Prompt("Confirm Hint", ok.Owner, UiRect.Anchored(new Vector2(1f, 0.5f), new Vector2(20f, 0f), new Vector2(200f, 40f), new Vector2(0f, 0.5f)),
            "Press {0}", UiSystem.Confirm, TextAlignment.Left);
        // The typewriter gets the button's object, not the Button itself, because showing it means
        // activating the object; the hint beside it is a child and appears too.
        systems.Typewriter.OkButon = ok.Owner;
        panel.Add(new PanelKeys { DefaultButton = ok });
    }

    private void BuildPausePanel(SceneObject canvas, GamePlayUIController flow)
    {
        var (panel, card) = _ui.Modal("Pause Panel", canvas, new Vector2(460f, 420f));
        flow.PausePanel = panel;
        _ui.Label("Title", card, UiRect.Anchored(Top, new Vector2(0f, 28f), new Vector2(400f, 52f)), "PAUSED", HudStyle.Title, HudStyle.Amber, bold: true);
        var resume = _ui.Button("Resume", card, Row(0), "RESUME", flow.ResumeBtnClick);
        resume.Shortcut = GameBindings.Pause;
        _ui.Button("Replay", card, Row(1), "REPLAY", flow.ReplayBtnClick);
        _ui.Button("Home", card, Row(2), "HOME", flow.HomeBtClick);
        _ui.Prompt("Resume Hint", card, UiRect.Anchored(new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(400f, 30f)),
            "Press {0} to resume", GameBindings.PauseControl);
        // Resume is both the default and the cancel button, so confirming and backing out each
        // return to the fight. Replay and Home have to be chosen on purpose.
        panel.Add(new PanelKeys { DefaultButton = resume, CancelButton = resume });
    }

    private void BuildEndPanels(SceneObject canvas, GamePlayUIController flow)
    {
        // This card and the congratulations card below hold only a title, because their text and
        // buttons come from the shared group. Both are 820 by 480 like that group, so its contents
        // line up with either.
        var (complete, completeCard) = _ui.Modal("Level Complete Panel", canvas, new Vector2(820f, 480f));
        _ui.Label("Title", completeCard, UiRect.Anchored(Top, new Vector2(0f, 26f), new Vector2(760f, 52f)), "MISSION COMPLETE",
            HudStyle.Title, HudStyle.Success, bold: true);
        flow.levelUpPanel = complete;

        var (congrats, congratsCard) = _ui.Modal("Congrats Panel", canvas, new Vector2(820f, 480f));
        _ui.Label("Title", congratsCard, UiRect.Anchored(Top, new Vector2(0f, 26f), new Vector2(760f, 52f)), "CAMPAIGN COMPLETE",
            HudStyle.Title, HudStyle.Amber, bold: true);
        flow.CongratesPanel = congrats;

        // Both complete panels share one label and one row of buttons, drawn over whichever is shown.
        var shared = _ui.Group("Complete Content", canvas, UiRect.Anchored(Centre, Vector2.Zero, new Vector2(820f, 480f)));
        flow.LevelUpText = _ui.Label("Complete Text", shared, UiRect.Stretch(48f, 100f, 48f, 160f), "", HudStyle.Body,
            alignment: TextAlignment.TopLeft);
        // One debrief component serves both outcomes. It sits on the canvas so that hiding either
        // panel doesn't switch it off, and its failed label is set further down, once that card
        // exists.
        var debrief = canvas.Add(new MissionDebrief { CompleteLabel = Debrief(shared) });
        // The flow receives the buttons' objects, hidden at first, to reveal when a level is won.
        // Next must stay in slot 0, since the default button is taken from there.
        var buttons = new SceneObject?[]
        {
            _ui.Button("Next", shared, Column(0, 3), "NEXT", flow.NextLevelButton, active: false).Owner,
            _ui.Button("Replay", shared, Column(1, 3), "REPLAY", flow.ReplayBtnClick, active: false, face: HudStyle.Glass).Owner,
            _ui.Button("Home", shared, Column(2, 3), "HOME", flow.HomeBtClick, active: false, face: HudStyle.Glass).Owner,
        };
        flow.LevelUpButtons = buttons;
        shared.Add(new PanelKeys { DefaultButton = buttons[0]!.GetComponent<Button>() });

        // The failed panel shares nothing with the complete ones: it has its own text and its own
        // two buttons, which are not hidden at the start.
        var (failed, failedCard) = _ui.Modal("Level Failed Panel", canvas, new Vector2(820f, 480f));
        _ui.Label("Title", failedCard, UiRect.Anchored(Top, new Vector2(0f, 26f), new Vector2(760f, 52f)), "MISSION FAILED",
            HudStyle.Title, HudStyle.Danger, bold: true);
        flow.LevelFailText = _ui.Label("Fail Text", failedCard, UiRect.Stretch(48f, 100f, 48f, 160f), "", HudStyle.Body,
            alignment: TextAlignment.TopLeft);
        debrief.FailedLabel = Debrief(failedCard);
        var replay = _ui.Button("Replay", failedCard, Column(0, 2), "REPLAY", flow.ReplayBtnClick);
        _ui.Button("Home", failedCard, Column(1, 2), "HOME", flow.HomeBtClick, face: HudStyle.Glass);
        failed.Add(new PanelKeys { DefaultButton = replay });
        flow.levelFailedPanel = failed;
    }

    // One line of figures between the typed text and the buttons.
    private Text Debrief(SceneObject card) =>
        _ui.Label("Debrief", card, UiRect.Anchored(new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(760f, 36f)), "", HudStyle.Small,
            HudStyle.Sand, bold: true);

    private void BuildLoadingPanels(SceneObject canvas, GamePlayUIController flow)
    {
        // The two panels differ in the scene they open: the menu, or the level scene again.
        // Reloading the level scene is enough for a replay, because it builds whichever level
        // number is stored.
        flow.LoadingPanelBack = LoadingPanel.Build(_ui, canvas, "Loading Back", SceneManager.MenuScene, "RETURNING TO BASE");
        flow.LoadingPanelCurrent = LoadingPanel.Build(_ui, canvas, "Loading Current", SceneManager.LevelScene, "REDEPLOYING");
    }

    /// <summary>
    /// Rows are 68 high and 90 apart, which leaves 22 between them: they start at 110, 200 and 290.
    /// The third ends at 358, above the pause panel's hint; a fourth would run to 448, past the 420
    /// high card.
    /// </summary>
    private static UiRect Row(int index) =>
        UiRect.Anchored(Top, new Vector2(0f, 110f + index * 90f), new Vector2(320f, 68f));

    /// <summary>
    /// Centres a row of buttons along the bottom of a card, with x measured from the middle. Three
    /// buttons span 3 × 220 + 2 × 24 = 708, so their centres fall at −244, 0 and 244; two span 464
    /// and fall at −122 and 122. Four would need 952, more than the 820 wide cards.
    /// </summary>
    private static UiRect Column(int index, int count)
    {
        const float width = 220f, gap = 24f;
        var span = count * width + (count - 1) * gap;
        var x = -span / 2f + width / 2f + index * (width + gap);
        return UiRect.Anchored(new Vector2(0.5f, 1f), new Vector2(x, -32f), new Vector2(width, 64f), new Vector2(0.5f, 1f));
    }
}
