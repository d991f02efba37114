using Ridgeback.Game.weapons;

namespace Ridgeback.Game.Tests.Weapons;

/// <summary>Each gun kind's reload, from the clip and reserve it starts with to what it ends with.</summary>
public class ReloadTests
{
    private static GunFixture<T> ReadyGun<T>(int loaded, int reserve, int clip) where T : Firearm, new()
    {
        var f = GunFixture<T>.Start(g => g.currentammo = clip);
        f.Seconds(GunFixture<T>.Ready);
        f.Gun.currentammo = loaded;
        f.Gun.ammo = reserve;
        return f;
    }

    [Theory]
    // loaded, reserve -> loaded, reserve after, the clip played, shells thrown
    [InlineData(0, 10, 2, 8, "reload", 2)]      // both barrels: a cartridge a stage, the reserve down by one a stage
    [InlineData(0, 1, 1, 0, "reload", 2)]       // one cartridge left: the second stage finds none, the reserve stops at 0
    [InlineData(1, 10, 2, 9, "reload half", 1)] // one barrel: the single stage
    public void The_double_barrel_loads_a_cartridge_a_stage(int loaded, int reserve, int clipAfter, int reserveAfter, string clip, int shells)
    {
        using var f = ReadyGun<Thumper>(loaded, reserve, clip: 2);
        f.Gun.reload();
        Assert.Equal(clip, f.Animation.CurrentClip);
        Assert.True(f.Gun.IsReloading);
        Assert.False(f.Inventory.canswitch);
        Assert.False(f.Player.canclimb);
        f.Seconds(GunFixture<Thumper>.ShellDelay + 0.05f);
        Assert.Equal(shells, f.Shells);
        Assert.True(f.ReloadEnds());
        Assert.Equal((clipAfter, reserveAfter), (f.Gun.currentammo, f.Gun.ammo));
        Assert.Equal(reserveAfter, f.Inventory.WeaponsAmmo[0]);
        Assert.True(f.Inventory.canswitch && f.Player.canclimb);
    }

    [Theory]
    // rounds loaded -> the chamber clips that play, in order
    [InlineData(0, new[] { "B5", "B6", "B3", "B4", "B2", "B1" })]
    [InlineData(2, new[] { "B3", "B4", "B2", "B1" })]
    [InlineData(4, new[] { "B2", "B1" })]
    [InlineData(5, new[] { "B1" })]
    public void The_revolver_fills_its_chambers_in_the_order_5_6_3_4_2_1(int loaded, string[] chambers)
    {
        using var f = ReadyGun<revolver>(loaded, reserve: 10, clip: 6);
        f.Gun.reload();
        var played = f.ClipsPlayed(() => !f.Gun.IsReloading, 10f);
        Assert.Equal(["open", .. chambers, "close"], played);
        Assert.Equal((6, 10 - chambers.Length), (f.Gun.currentammo, f.Gun.ammo));
        Assert.Equal(6 - loaded, f.Shells);
    }

    [Fact]
    public void The_revolver_shows_the_rounds_in_its_cylinder_as_they_go_in()
    {
        using var f = ReadyGun<revolver>(loaded: 2, reserve: 10, clip: 6);
        f.Gun.reload();
        f.Seconds(0.6f * GunFixture<revolver>.StepClip + 0.05f);
        // Open with two rounds in: bullets 5 and 6; each round shows as its chamber clip begins.
        Assert.Equal([false, false, false, false, true, true], Bullets(f.Gun));
        f.Seconds(GunFixture<revolver>.StepClip);
        Assert.Equal([false, false, true, false, true, true], Bullets(f.Gun));
        Assert.True(f.ReloadEnds());
        Assert.All(Bullets(f.Gun), Assert.True);
    }

    [Fact]
    public void A_revolver_said_to_hold_more_than_six_holds_six()
    {
        using var f = ReadyGun<revolver>(loaded: 0, reserve: 20, clip: 9);
        Assert.Equal(revolver.Chambers, f.Gun.clipSize);
        f.Gun.reload();
        Assert.True(f.ReloadEnds());
        Assert.Equal((6, 14), (f.Gun.currentammo, f.Gun.ammo));
    }

    [Theory]
    // loaded, reserve -> loaded, reserve after
    [InlineData(2, 10, 6, 6)]
    [InlineData(0, 3, 3, 0)]   // the reserve runs out first
    [InlineData(6, 10, 6, 10)] // full: straight to the closing clip
    public void The_pump_gun_loads_a_shell_at_a_time(int loaded, int reserve, int clipAfter, int reserveAfter)
    {
        using var f = ReadyGun<shotgun>(loaded, reserve, clip: 6);
        f.Gun.reload();
        var played = f.ClipsPlayed(() => !f.Gun.IsReloading, 10f);
        Assert.Equal(clipAfter - loaded, played.Count(c => c == "load one"));
        Assert.Equal(["load start", "load end"], new[] { played[0], played[^1] });
        Assert.Equal((clipAfter, reserveAfter), (f.Gun.currentammo, f.Gun.ammo));
        f.Seconds(1.5f * GunFixture<shotgun>.ShellDelay);
        Assert.Equal(1, f.Shells);
    }

    [Theory]
    // loaded, reserve -> loaded, reserve after: the old magazine is not kept
    [InlineData(5, 100, 20, 80)]
    [InlineData(5, 8, 8, 0)]
    [InlineData(0, 20, 20, 0)]
    public void The_projectile_gun_swaps_its_magazine_whole(int loaded, int reserve, int clipAfter, int reserveAfter)
    {
        using var f = ReadyGun<pulser>(loaded, reserve, clip: 20);
        f.Gun.reload();
        Assert.True(f.ReloadEnds());
        Assert.Equal((clipAfter, reserveAfter), (f.Gun.currentammo, f.Gun.ammo));
        Assert.Equal(reserveAfter, f.Inventory.WeaponsAmmo[0]);
    }

    [Theory]
    [InlineData(6, 10)] // a full clip
    [InlineData(3, 0)]  // nothing in reserve
    public void The_reload_button_does_nothing_with_a_full_clip_or_an_empty_reserve(int loaded, int reserve)
    {
        using var f = ReadyGun<revolver>(loaded, reserve, clip: 6);
        f.Hold("Reload", 0.1f);
        Assert.False(f.Gun.IsReloading);
        Assert.Equal((loaded, reserve), (f.Gun.currentammo, f.Gun.ammo));
    }

    [Theory]
    // gun kind, loaded -> the clip it ends the reload with
    [InlineData("double barrel", 0, 2)]
    [InlineData("revolver", 2, 6)]
    [InlineData("pump gun", 2, 6)]
    [InlineData("projectile gun", 5, 20)]
    public void A_gun_raised_again_while_its_reload_runs_stays_in_the_reload(string kind, int loaded, int clipAfter)
    {
        switch (kind)
        {
            case "double barrel": RaisedMidReload<Thumper>(loaded, clip: 2, clipAfter); break;
            case "revolver": RaisedMidReload<revolver>(loaded, clip: 6, clipAfter); break;
            case "pump gun": RaisedMidReload<shotgun>(loaded, clip: 6, clipAfter); break;
            default: RaisedMidReload<pulser>(loaded, clip: 20, clipAfter); break;
        }
    }

    private static void RaisedMidReload<T>(int loaded, int clip, int clipAfter) where T : Firearm, new()
    {
        using var f = ReadyGun<T>(loaded, reserve: 40, clip);
        f.Gun.reload();
        f.Step();
        f.Gun.doNormal();
        Assert.True(f.Gun.IsReloading);
        Assert.NotEqual("ready", f.Animation.CurrentClip);
        // No aim while the reload runs, so no zoom either.
        f.Gun.zoom();
        Assert.False(f.Gun.zooming);
        Assert.True(f.ReloadEnds());
        Assert.Equal(clipAfter, f.Gun.currentammo);
        Assert.True(f.Inventory.canswitch && f.Player.canclimb);
    }

    private static bool[] Bullets(revolver r) =>
        [r.bullet1!.ActiveSelf, r.bullet2!.ActiveSelf, r.bullet3!.ActiveSelf, r.bullet4!.ActiveSelf, r.bullet5!.ActiveSelf, r.bullet6!.ActiveSelf];
}
