using Ridgeback.Game.levelflow;

namespace Ridgeback.Game.Tests.LevelFlow;

public class ProgressKeysTests
{
    [Theory]
    [InlineData(0, "Weapon_0")]
    [InlineData(7, "Weapon_7")]
    [InlineData(10, "Weapon_10")]
    [InlineData(12, "Weapon_12")]
    public void Weapon_keys_have_no_leading_zeros(int number, string key) =>
        Assert.Equal(key, ProgressKeys.Weapon(number));
}
