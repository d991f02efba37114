/*
 * Builds the mission picker as a hidden panel and wires its parts by shared references. Build
 * makes the LevelController first, then BuildCard fills that controller's three arrays, one entry
 * per mission, and hooks each card's click to it. The paging arrows drive the
 * HorizontalScrollSnap, which PageIndicator watches each frame to update the page label and the
 * arrows. LevelSelectionFocus gets the filled card and selector arrays, so it is added after the
 * cards. The difficulty chip works on its own through DifficuiltyController and DifficultyChoice.
 */
using System.Globalization;
using System.Numerics;
using Ridgeback.Content.Ui;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.menus;

namespace Ridgeback.Content.Menus;

/// <summary>
/// The level selection: the difficulty to choose, pages of five mission cards that snap as they are dragged or paged
/// with the arrows, a lock over every closed mission and a highlight round the highest open one.
/// </summary>
public static class LevelSelectionPanel
{
    /// <summary>
    /// Keep this a multiple of LevelsPerPage: the page count is a whole-number division, so 12
    /// levels would give 2 pages and leave missions 11 and 12 without cards.
    /// </summary>
    public const int Levels = 10;
    public const int LevelsPerPage = 5;

    /// <summary>
    /// Five cards and the four gaps between them take 5 * 200 + 4 * 24 = 1096, which fits the 1124
    /// of the page view; a wider card or gap needs a wider view.
    /// </summary>
    private static readonly Vector2 CardSize = new(200f, 300f);
    private const float CardGap = 24f;

    /// <summary>The panel and its controller; the controller's next panel is the loading panel, built last so it covers all.</summary>
    public static LevelController Build(UiFactory ui, SceneObject canvas, SceneObject mainMenu, IReadOnlyList<string> names)
    {
        var panel = ui.Group("Level Selection Panel", canvas, UiRect.Stretch(), active: false);
        ui.Label("Title", panel, UiRect.Anchored(Vector2.Zero, new Vector2(88f, 48f), new Vector2(700f, 64f)),
            "SELECT MISSION", 56f, HudStyle.Sand, TextAlignment.Left, bold: true, shadow: true);
        BuildDifficulty(ui, panel);

        var view = ui.Group("Level Pages", panel, UiRect.Anchored(new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(1124f, 340f)));
        var snap = view.Add(new HorizontalScrollSnap());
        var content = ui.Group("Content", view, UiRect.Stretch());
        // Made before the cards, because BuildCard writes into these arrays and captures the
        // controller in each click. The arrays need one entry per level, as they are filled by
        // index and do not grow.
        var level = panel.Add(new LevelController
        {
            CurrentPanel = panel, Prevpanel = mainMenu, MaxLevel = Levels, _HorizontalScrollSnap = snap, LevelsPerPage = LevelsPerPage,
            LevelButtons = new SceneObject?[Levels], LockImages = new SceneObject?[Levels], AllSelectors = new SceneObject?[Levels],
        });
        for (var page = 0; page < Levels / LevelsPerPage; page++)
        {
            var pageObject = ui.Group("Page " + (page + 1).ToString(CultureInfo.InvariantCulture), content, UiRect.Stretch());
            for (var slot = 0; slot < LevelsPerPage; slot++)
                BuildCard(ui, pageObject, level, page * LevelsPerPage + slot, slot, names);
        }

        var previous = ui.Button("Previous Page", panel, Arrow(-1), "", snap.PreviousScreen, face: HudStyle.Glass);
        var next = ui.Button("Next Page", panel, Arrow(1), "", snap.NextScreen, face: HudStyle.Glass);
        // The icons are images of their own, so PageIndicator has to be given them as well as the
        // buttons to dim both together.
        var previousIcon = Icon(ui, previous, "arrow.left");
        var nextIcon = Icon(ui, next, "arrow.right");
        var pageLabel = ui.Label("Page Label", panel, UiRect.Anchored(new Vector2(0.5f, 0.5f), new Vector2(0f, 214f), new Vector2(200f, 32f)), "",
            HudStyle.Body, HudStyle.Sand, bold: true, shadow: true);
        panel.Add(new PageIndicator
        {
            Pages = snap, Label = pageLabel, Previous = previous, Next = next, PreviousIcon = previousIcon, NextIcon = nextIcon,
        });
        // Back sits above the strip where banners show.
        var back = ui.Button("Back", panel, UiRect.Anchored(new Vector2(0f, 1f), new Vector2(64f, -84f), new Vector2(200f, 60f)),
            "BACK", level.BackButton, face: HudStyle.Glass);
        var keys = panel.Add(new PanelKeys { CancelButton = back });
        // Both arrays must list the missions in the same order, since LevelSelectionFocus takes
        // the card at the index of an active selector. If several selectors are active, the last
        // one wins.
        panel.Add(new LevelSelectionFocus { Keys = keys, Cards = level.LevelButtons, Selectors = level.AllSelectors });
        return level;
    }

    /// <summary>Easy, Medium and Hard beside the title: the one stored is marked, and choosing one shows its levels.</summary>
    private static void BuildDifficulty(UiFactory ui, SceneObject panel)
    {
        var chip = ui.Panel("Difficulty Chip", panel, UiRect.Anchored(new Vector2(1f, 0f), new Vector2(-64f, 48f), new Vector2(492f, 68f)),
            HudStyle.Card, outline: HudStyle.CardEdge);
        var difficulty = chip.Add(new DifficuiltyController());
        string[] names = ["Easy", "Medium", "Hard"];
        var faces = new Image[names.Length];
        var captions = new Text[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            // The copy is needed because a for loop has one variable for all its passes: a click
            // that captured i would read it after the loop and send 3, whichever button was
            // pressed.
            var index = i;
            var button = ui.Button(names[i], chip, UiRect.Anchored(new Vector2(0f, 0.5f), new Vector2(10f + i * 158f, 0f), new Vector2(150f, 50f)),
                names[i].ToUpperInvariant(), () => difficulty.GameDifficulty(index), face: HudStyle.Glass, size: HudStyle.Body);
            // Faces and captions share the button's index, so entry 1 in both belongs to Medium,
            // the same number GameDifficulty receives.
            faces[i] = button.Owner.GetComponent<Image>()!;
            captions[i] = button.Owner.GetComponentInChildren<Text>(includeInactive: true)!;
        }
        chip.Add(new DifficultyChoice { Faces = faces, Captions = captions });
    }

    /// <summary>
    /// Builds one card and enters it in the controller's arrays. The index counts from 0 over all
    /// the pages and picks the name and array entry, while slot counts from 0 within its page and
    /// only sets the position.
    /// </summary>
    private static void BuildCard(UiFactory ui, SceneObject page, LevelController level, int index, int slot, IReadOnlyList<string> names)
    {
        var number = index + 1;
        // Centres the row on the page: slot 0 gives (0 - 2) * 224 = -448, slot 2 gives 0 and slot
        // 4 gives 448.
        var x = (slot - (LevelsPerPage - 1) / 2f) * (CardSize.X + CardGap);
        var card = ui.Group("Level " + number.ToString(CultureInfo.InvariantCulture), page,
            UiRect.Anchored(new Vector2(0.5f, 0.5f), new Vector2(x, 0f), CardSize));
        card.Add(new Image { Color = HudStyle.Card, CornerRadius = HudStyle.Radius, OutlineWidth = 2f, OutlineColor = HudStyle.CardEdge.WithAlpha(0.5f) });
        // The controller is told the mission's number, counted from 1, and not the array index;
        // the first card sends 1.
        card.Add(new Button()).OnClick.Add(() => level.LevelIndex(number));
        ui.Label("Mission", card, UiRect.Anchored(new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(180f, 24f)),
            "MISSION", HudStyle.Small, HudStyle.Amber, bold: true);
        ui.Label("Number", card, UiRect.Anchored(new Vector2(0.5f, 0f), new Vector2(0f, 52f), new Vector2(180f, 90f)),
            number.ToString("00", CultureInfo.InvariantCulture), 80f, HudStyle.Sand, bold: true);
        // A list of names shorter than the missions leaves the later cards with an empty name
        // instead of failing.
        var name = index < names.Count ? names[index].ToUpperInvariant() : "";
        ui.Label("Name", card, UiRect.Anchored(new Vector2(0.5f, 0f), new Vector2(0f, 160f), new Vector2(176f, 70f)), name, HudStyle.Small, HudStyle.Sand);
        var best = ui.Label("Best Time", card, UiRect.Anchored(new Vector2(0.5f, 0f), new Vector2(0f, 222f), new Vector2(176f, 26f)), "",
            HudStyle.Small, HudStyle.Amber, bold: true);
        card.Add(new BestTimeLabel { Level = number, Label = best });

        // Negative insets push the frame 6 outside the card on each side, and the corner radius
        // below grows by the same 6 to keep the two outlines parallel.
        var selector = ui.Group("Selector", card, UiRect.Stretch(-6f, -6f, -6f, -6f));
        // Only the outline is visible, yet the image spans the whole card, so it must not take the
        // pointer or the card's button would miss its clicks.
        selector.Add(new Image { Color = UiColor.Clear, CornerRadius = HudStyle.Radius + 6f, OutlineWidth = 4f, OutlineColor = HudStyle.Amber, RaycastTarget = false });
        var badge = ui.Panel("Next Badge", selector, UiRect.Anchored(new Vector2(0.5f, 1f), new Vector2(0f, -22f), new Vector2(150f, 34f)), HudStyle.Amber, radius: 17f);
        badge.GetComponent<Image>()!.RaycastTarget = false;
        ui.Label("Caption", badge, UiRect.Stretch(), "PLAY NEXT", HudStyle.Small, HudStyle.ButtonText, bold: true);

        // The cover darkens the card but lets the pointer through, so a click on it still lands on
        // the card.
        var locked = ui.Panel("Lock", card, UiRect.Stretch(), new UiColor(0.01f, 0.015f, 0.01f, 0.86f));
        locked.GetComponent<Image>()!.RaycastTarget = false;
        var icon = ui.Group("Lock Icon", locked, UiRect.Anchored(new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(64f, 64f)));
        icon.Add(new Image { Sprite = "icon.lock", Color = HudStyle.Sand, RaycastTarget = false });
        ui.Label("Locked", locked, UiRect.Anchored(new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(180f, 28f)), "LOCKED", HudStyle.Small, HudStyle.Sand, bold: true);

        // These entries are what the controller and LevelSelectionFocus work from; the index
        // starts at 0, one below the number on the card.
        level.LevelButtons[index] = card;
        level.LockImages[index] = locked;
        level.AllSelectors[index] = selector;
    }

    /// <summary>
    /// A side of -1 anchors left and 1 anchors right, and the offset of 14 points inward in both
    /// cases. The height of 20 matches the page view's, keeping the arrows level with the cards.
    /// </summary>
    private static UiRect Arrow(int side) =>
        UiRect.Anchored(new Vector2(side < 0 ? 0f : 1f, 0.5f), new Vector2(side * -14f, 20f), new Vector2(56f, 120f));

    /// <summary>
    /// Hands back the image so that its alpha can be changed later; the icon ignores the pointer,
    /// which leaves the click to the button beneath.
    /// </summary>
    private static Image Icon(UiFactory ui, Button button, string sprite)
    {
        var icon = ui.Group("Icon", button.Owner, UiRect.Anchored(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(36f, 36f)));
        return icon.Add(new Image { Sprite = sprite, Color = HudStyle.Sand, RaycastTarget = false });
    }
}
