using Ridgeback.Content.Menus;
using Ridgeback.Engine.Input;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Soak;

/// <summary>
/// The soak player in the menu: first it wanders (random buttons, settings, keys; stores, links and dialogs
/// included), then it makes its way to the round's level as a player would: Settings for the difficulty,
/// Play, the page, the mission card. Whatever else covers the screen (an ad, a store) it closes first.
/// </summary>
internal sealed class MenuPlayer(SoakHands hands, Random random)
{
    // Buttons that close an ad, which covers everything, then those that lead back from a dialog or store.
    private static readonly string[] AdWayOut = ["Close Ad", "Skip Ad"];
    private static readonly string[] WayOut = ["Close", "Back", "No", "Cancel"];

    private float _nextActionAt;
    private float _wanderUntil;

    public void Begin(SoakRound round, float now)
    {
        _wanderUntil = now + round.WanderSeconds;
        _nextActionAt = now + 0.5f;
    }

    public void Decide(Scene scene, SoakRound round, float now)
    {
        if (now < _nextActionAt) return;
        _nextActionAt = now + 0.2f + (float)random.NextDouble() * 0.8f;
        if (now < _wanderUntil) Wander(scene);
        else GoTowards(scene, round);
    }

    private void Wander(Scene scene)
    {
        var roll = random.NextDouble();
        if (roll < 0.7) hands.PressAny(scene, random);
        else if (roll < 0.85) SetAny(scene);
        else if (roll < 0.95) hands.Tap(Key.Escape);
        else hands.Tap(Key.Enter);
    }

    private void GoTowards(Scene scene, SoakRound round)
    {
        var difficultyRight = scene.Runtime.Store.GetInt(ProgressKeys.Difficulty) == round.Difficulty;
        if (PressFirst(scene, AdWayOut)) return;
        if (IsShown(scene, "Settings Panel"))
        {
            if (!difficultyRight && IsSettable(scene, "Difficulty")) hands.Select("Difficulty", round.Difficulty);
            else if (!difficultyRight && hands.CanPress(scene, "General")) hands.Press("General");
            else hands.Press("Back");
            return;
        }
        if (IsShown(scene, "Level Selection Panel"))
        {
            var card = "Level " + round.Level;
            if (!difficultyRight) hands.Press("Back");
            else if (hands.CanPress(scene, card) && ShownPage(scene) == PageOf(round.Level)) hands.Press(card);
            else hands.Press(ShownPage(scene) < PageOf(round.Level) ? "Next Page" : "Previous Page");
            return;
        }
        if (PressFirst(scene, WayOut)) return;
        if (hands.CanPress(scene, "Play"))
        {
            hands.Press(difficultyRight ? "Play" : "Settings");
            return;
        }
        hands.PressAny(scene, random);
    }

    private bool PressFirst(Scene scene, string[] names)
    {
        foreach (var name in names)
        {
            if (!hands.CanPress(scene, name)) continue;
            hands.Press(name);
            return true;
        }
        return false;
    }

    private void SetAny(Scene scene)
    {
        var controls = hands.SettableControls(scene);
        if (controls.Count == 0) return;
        var control = controls[random.Next(controls.Count)];
        var value = control is Dropdown d ? random.Next(Math.Max(1, d.Options.Count)) : (float)random.NextDouble();
        hands.Select(control.Owner.Name, value);
    }

    private static int PageOf(int level) => (level - 1) / LevelSelectionPanel.LevelsPerPage;

    private static int ShownPage(Scene scene) => scene.FindObjectOfType<HorizontalScrollSnap>()?.CurrentPage ?? 0;

    private static bool IsShown(Scene scene, string name) => scene.Find(name) is not null;

    private bool IsSettable(Scene scene, string name)
    {
        foreach (var c in hands.SettableControls(scene))
            if (c.Owner.Name == name) return true;
        return false;
    }
}
