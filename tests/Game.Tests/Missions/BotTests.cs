using Ridgeback.Content.Data;
using Ridgeback.Engine.Persistence;
using Ridgeback.Game.Tests.LevelFlow;
using Ridgeback.Game.levelflow;
using Ridgeback.Content.Scenes;

namespace Ridgeback.Game.Tests.Missions;

public class BotTests
{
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
    public void The_bot_wins_the_level(int levelNumber, int difficulty)
    {
        using var level = LevelHost.Start(levelNumber, difficulty, store => Arrive(store, levelNumber, difficulty));
        var bot = level.AddBot();
        var log = new List<string>();
        var won = false;
        for (var t = 0; t < 300 && !won; t++)
        {
            won = level.PlayOut(1f);
            log.Add($"{t}s {bot.Doing} {level.Counter.EnemiesLeft}/{level.Counter.TaskLeft} {level.Scene.FindObjectOfType<Ridgeback.Game.player.playercontroller>()!.hitpoints:0}hp {level.Scene.FindObjectOfType<Ridgeback.Game.weapons.weaponselector>()!.currentWeapon} at {level.Scene.Find(PlayerRig.PlayerName)!.Transform.Position}");
        }
        Assert.True(won && level.Flow.LevelUpp, string.Join("\n", log) + "\n" + string.Join("\n", level.Host.LogLines.Lines.Where(l => l.Length > 1 && l != "Player dead").TakeLast(25)));
    }

    /// <summary>
    /// What a player reaching this level has: the guns the pickups of the levels before it gave (on medium and hard,
    /// those of the easy tier too), the first visit's gift of grenades and, past the easy tier, a few health packs
    /// bought with the coins of the levels won.
    /// </summary>
    private static void Arrive(ProgressStore store, int levelNumber, int difficulty)
    {
        foreach (var layout in LevelLayout.LoadAll())
        {
            if (layout.Level >= levelNumber && (difficulty == 0 || layout.Level > 10)) continue;
            foreach (var o in layout.Objects)
                if (o.Weapon is { } weapon) store.SetInt(ProgressKeys.Weapon(weapon), 1);
        }
        store.SetInt(ProgressKeys.Weapon(0), 1);
        store.SetInt(ProgressKeys.PlayerLevel1Once, 1);
        store.SetInt(ProgressKeys.HealthBoxes, difficulty == 0 ? 2 : 5);
        store.SetInt(ProgressKeys.TotalGernades, 2);
    }
}
