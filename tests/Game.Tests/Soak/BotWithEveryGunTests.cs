using Ridgeback.Content.Data;
using Ridgeback.Game.Tests.LevelFlow;
using Ridgeback.Game.Tests.Missions;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Game.Tests.Soak;

/// <summary>The soak equipped guns at random in the store; the bot must play with whichever it is handed.</summary>
public class BotWithEveryGunTests
{
    public static TheoryData<int> Guns() => new(WeaponList.Guns.Select(g => g.Number));

    [Theory]
    [MemberData(nameof(Guns))]
    public void The_bot_plays_with_the_gun_equipped_in_the_store_without_a_script_error(int gun)
    {
        using var level = LevelHost.Start(1, setup: s =>
        {
            s.SetInt(ProgressKeys.Weapon(gun), 1);
            s.SetInt(ProgressKeys.SlectedWeaponIndex, gun);
        });
        level.AddBot();

        level.Seconds(8f);

        Assert.DoesNotContain(level.Host.LogLines.Lines, l => l.Contains(" failed: ", StringComparison.Ordinal));
    }
}
