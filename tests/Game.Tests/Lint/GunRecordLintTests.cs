using Ridgeback.Content.Audio;
using Ridgeback.Content.Data;

namespace Ridgeback.Game.Tests.Lint;

/// <summary>Each record of the weapon list has every figure its controller, the store and the sound need.</summary>
public class GunRecordLintTests
{
    public static TheoryData<int> Guns() => new(WeaponList.Guns.Select(g => g.Number));

    [Theory]
    [MemberData(nameof(Guns))]
    public void A_gun_record_is_complete(int number)
    {
        var gun = WeaponList.Guns[number];
        var detonator = gun.Kind == GunKind.Detonator;

        Assert.False(string.IsNullOrWhiteSpace(gun.Name));
        Assert.True(gun.Price > 0f, $"{gun.Name} is free in the store");
        Assert.True(gun.Damage > 0f && gun.Pellets >= 1, $"{gun.Name} does no damage");
        Assert.True(gun.FireInterval > 0f && gun.ReloadSeconds > 0f, $"{gun.Name} has no fire or reload time");
        Assert.True(gun.Range > 0f, $"{gun.Name} reaches nothing");
        Assert.InRange(gun.SpreadAim, 0f, gun.SpreadNormal);
        Assert.True(detonator || gun.Clip > 0 && gun.Reserve > 0, $"{gun.Name} has no rounds");
        // A gun without a voice of its own would only click when it fires.
        Assert.True(detonator == (WeaponSounds.Shot(gun) == GameSounds.DryFire), $"{gun.Name} has no report");
        Assert.Equal(gun.Scoped, !ReferenceEquals(gun.ZoomFovs, WeaponList.IronSights));
        Assert.Equal(gun.Kind == GunKind.Pulser, gun.ProjectileSpeed > 0f);
        Assert.True(!gun.Explosive || gun.ProjectileSpeed > 0f, $"{gun.Name} bursts without a projectile");
    }
}
