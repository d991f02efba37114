using Ridgeback.Engine.Input;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Soak;

/// <summary>
/// The soak player in a level: reads the briefing a while and confirms it, then plays with random thumbs
/// (move, look, fire, aim, jump, reload, grenades, melee, weapons, crouch, heal) or leaves the playing to the
/// bot; now and then pauses and resumes, replays or goes home; answers the end panels, the shortfall panel
/// and ads; and once its time in the level is up it pauses and goes home.
/// </summary>
internal sealed class LevelPlayer(SoakHands hands, Random random)
{
    // Held buttons and the chance that each is held for the next stretch of play.
    private static readonly (string Button, double Chance)[] Thumbs =
    [
        ("Fire1", 0.45), ("Aim", 0.2), ("Jump", 0.08), ("Reload", 0.05), ("ThrowGrenade", 0.04),
        ("Melee", 0.05), ("CycleWeapons", 0.03), ("Crouch", 0.05), ("Heal", 0.03),
    ];

    private float _nextActionAt;
    private bool _botPlays;
    private float _leaveAt;

    public void Begin(SoakRound round, float now)
    {
        _nextActionAt = now + 0.5f + (float)random.NextDouble() * 2.5f;
        _botPlays = round.BotPlays;
        _leaveAt = now + round.LevelSeconds;
    }

    public void Decide(Scene scene, float now)
    {
        if (now < _nextActionAt) return;
        _nextActionAt = now + 0.25f + (float)random.NextDouble() * 1.25f;
        var leaving = now >= _leaveAt;
        if (hands.CanPress(scene, "OK")) Confirm();
        else if (hands.CanPress(scene, "Resume")) Paused(leaving);
        else if (hands.CanPress(scene, "Next") || scene.Find("Level Failed Panel") is not null) Ended(scene);
        else if (hands.CanPress(scene, "Pause") && scene.Runtime.Clock.Scale > 0f) Play(scene, leaving);
        else Elsewhere(scene);
    }

    private void Confirm()
    {
        hands.ReleaseAll();
        if (random.NextDouble() < 0.8) hands.Press("OK");
        else hands.Tap(Key.Enter);
    }

    private void Paused(bool leaving)
    {
        hands.ReleaseAll();
        var roll = random.NextDouble();
        if (leaving || roll < 0.2) hands.Press("Home");
        else if (roll < 0.35) hands.Press("Replay");
        else if (roll < 0.7) hands.Press("Resume");
        else hands.Tap(Key.Escape);
    }

    private void Ended(Scene scene)
    {
        hands.ReleaseAll();
        var roll = random.NextDouble();
        var next = hands.CanPress(scene, "Next");
        if (next && roll < 0.4) hands.Press("Next");
        else if (roll < 0.7) hands.Press("Replay");
        else hands.Press("Home");
    }

    private void Play(Scene scene, bool leaving)
    {
        if (leaving || random.NextDouble() < (_botPlays ? 0.003 : 0.03))
        {
            hands.ReleaseAll();
            if (random.NextDouble() < 0.7) hands.Tap(Key.Escape);
            else hands.Press("Pause");
            return;
        }
        if (_botPlays) return;
        if (random.NextDouble() < 0.04)
        {
            hands.PressAny(scene, random);
            return;
        }
        hands.Axis("Horizontal", Thumb(0.5));
        hands.Axis("Vertical", Thumb(0.8));
        hands.Axis("Mouse X", Thumb(0.6) * 90f);
        hands.Axis("Mouse Y", Thumb(0.3) * 30f);
        foreach (var (button, chance) in Thumbs) hands.Hold(button, random.NextDouble() < chance);
    }

    /// <summary>A dialog, a store's shortfall panel, an ad, a loading panel: press what is there.</summary>
    private void Elsewhere(Scene scene)
    {
        hands.ReleaseAll();
        hands.PressAny(scene, random);
    }


    /// <summary>A thumb's axis: often still, else anywhere from −1 to 1.</summary>
    private float Thumb(double movingChance) =>
        random.NextDouble() < movingChance ? (float)(random.NextDouble() * 2.0 - 1.0) : 0f;
}
