/*
 * Plays whole levels with a bot at the controls to show that they can be won. One theory covers
 * levels 1 to 15 on all three difficulties with a skilled bot carrying earlier pickups; the other
 * covers easy with an average bot and only the starter gun. Both go through AssertWins, which
 * prepares the store, starts the level, adds the bot and plays in one-second slices, keeping a log
 * that is printed if the level is not won.
 */
using System.Numerics;
using Ridgeback.Content.Balance;
using Ridgeback.Content.Bot;
using Ridgeback.Content.Data;
using Ridgeback.Engine.Persistence;
using Ridgeback.Game.Tests.LevelFlow;
using Ridgeback.Game.levelflow;
using Ridgeback.Content.Scenes;
using Ridgeback.Kit.Enemies;

namespace Ridgeback.Game.Tests.Missions;

public class BotTests
{
    /// <summary>
    /// Gives 3 × 15 = 45 runs. The level is added before the difficulty to match the test's
    /// parameters; both are ints, so a swap would compile unnoticed.
    /// </summary>
    public static TheoryData<int, int> Runs()
    {
        var runs = new TheoryData<int, int>();
        for (var difficulty = 0; difficulty <= 2; difficulty++)
        for (var level = 1; level <= 15; level++)
            runs.Add(level, difficulty);
        return runs;
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_bot_wins_the_level(int levelNumber, int difficulty) =>
        AssertWins(levelNumber, difficulty, LevelArrival.CarryingEarlierPickups, BotProfile.Skilled, seed: 1);

    /// <summary>
    /// Two seeds for each of 15 levels give 30 runs, so a win does not rest on one random sequence.
    /// </summary>
    public static TheoryData<int, int> EasyFromFreshStore()
    {
        var runs = new TheoryData<int, int>();
        for (var level = 1; level <= 15; level++)
        foreach (var seed in new[] { 11, 12 })
            runs.Add(level, seed);
        return runs;
    }

    /// <summary>A new player, with only the starter gun and no packs or grenades, can finish every level on easy.</summary>
    [Theory]
    [MemberData(nameof(EasyFromFreshStore))]
    public void The_average_player_wins_every_easy_level_from_a_fresh_store(int levelNumber, int seed) =>
        AssertWins(levelNumber, 0, LevelArrival.StarterGunOnly, BotProfile.Average, seed);

    // The living soldiers, for the log of a lost run: what each is doing, his hit points and how far he is.
    private static string Near(LevelHost level)
    {
        var at = level.Scene.Find(PlayerRig.PlayerName)!.Transform.Position;
        return string.Join("; ", level.Scene.FindObjectOfType<EnemyRegistry>()!.Enemies.OfType<SoldierAI>().Where(s => !s.IsDead)
            .Select(s => $"{s.Owner.Name} {s.State} {s.Receiver!.HitPoints:0}hp {Vector3.Distance(s.Transform.Position, at):0.0}m"));
    }

    private static void AssertWins(int levelNumber, int difficulty, LevelArrival arrival, BotProfile profile, int seed)
    {
        // The store is filled before the level starts, so the player arrives with the intended
        // gear. The same seed goes to the level and to the bot.
        using var level = LevelHost.Start(levelNumber, difficulty, store => arrival.Prepare(store, levelNumber, difficulty), seed: seed);
        var bot = level.AddBot(profile, seed);
        var log = new List<string>();
        var won = false;
        // At most 300 slices of one second, so a run that gets stuck ends after five minutes of
        // game time.
        for (var t = 0; t < 300 && !won; t++)
        {
            // PlayOut returns true when the level is over, whether won or failed, so a failure
            // ends the loop as well.
            won = level.PlayOut(1f);
            log.Add($"{t}s {bot.Doing} {level.Counter.EnemiesLeft}/{level.Counter.TaskLeft} {level.Scene.FindObjectOfType<Ridgeback.Game.player.playercontroller>()!.hitpoints:0}hp {level.Scene.FindObjectOfType<Ridgeback.Game.weapons.weaponselector>()!.currentWeapon} at {level.Scene.Find(PlayerRig.PlayerName)!.Transform.Position} {Near(level)} ammo {level.Scene.FindObjectOfType<Ridgeback.Game.weapons.weaponselector>()!.currentammo}/{level.Scene.FindObjectOfType<Ridgeback.Game.weapons.weaponselector>()!.CurrentWeaponReserve}");
        }
        // LevelUpp tells a win from a failure. The message adds the last 25 log lines, leaving out
        // one-character lines and "Player dead", which would crowd out the useful ones.
        Assert.True(won && level.Flow.LevelUpp, string.Join("\n", log) + "\n" + string.Join("\n", level.Host.LogLines.Lines.Where(l => l.Length > 1 && l != "Player dead").TakeLast(25)));
    }
}
