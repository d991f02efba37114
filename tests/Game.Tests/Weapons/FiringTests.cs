/*
 * Drives one held gun through GunFixture, by input buttons or by direct calls, and reads the
 * outcome from what the fixture records. Shots are counted by the fire sound, pellets by the
 * shooter's hits, and grenades and knife strikes by the messages sent. Most tests start with
 * ReadyGun, which returns once the gun is up. The expected counts and waits follow from the
 * fixture's clip lengths, so a change to those constants can move the results here.
 */
using Ridgeback.Engine.UI;
using Ridgeback.Game.menus;
using Ridgeback.Game.weapons;

namespace Ridgeback.Game.Tests.Weapons;

/// <summary>Shots, the empty click, zoom, and the grenade and melee hand-overs of a held gun.</summary>
public class FiringTests
{
    /// <summary>
    /// Clip and reserve go in through the tuning callback, before the gun wakes, and the wait then
    /// covers the draw and the ready clip. A test that wants a partly used clip lowers currentammo
    /// after this returns.
    /// </summary>
    private static GunFixture<T> ReadyGun<T>(int clip = 6, int reserve = 30) where T : Firearm, new()
    {
        var f = GunFixture<T>.Start(g =>
        {
            g.currentammo = clip;
            g.ammo = reserve;
        });
        f.Seconds(GunFixture<T>.Ready);
        return f;
    }

    [Fact]
    public void Holding_fire_shoots_once_per_playback_of_the_fire_clip()
    {
        using var f = ReadyGun<revolver>(clip: 6);
        f.Hold("Fire1", 0.5f);
        // The clip runs 0.22 s at a speed of 1.1, so 0.2 s a shot: shots at 0, 0.2 and 0.4 s.
        Assert.Equal(3, f.Shots);
        Assert.Equal(3, f.Gun.currentammo);
        Assert.Equal(3, f.Shooter.Hits);
        var times = f.Audio.TimesOf(f.Gun.fireSound);
        for (var i = 1; i < times.Count; i++)
            Assert.True(times[i] - times[i - 1] >= GunFixture<revolver>.FireClip / f.Gun.fireAnimSpeed - 1e-3f);
    }

    [Fact]
    public void The_double_barrel_fires_all_its_pellets_at_once_and_reloads_after_the_last()
    {
        using var f = GunFixture<Thumper>.Start(g =>
        {
            g.projectilecount = 8;
            g.ammo = 10;
        });
        f.Seconds(GunFixture<Thumper>.Ready);
        f.Host.Input.HoldVirtualButton("Fire1");
        f.Step();
        Assert.Equal(8, f.Shooter.Hits);
        // The button is still down for one more fire clip, so the second barrel goes off too: two
        // shots of 8 pellets make 16 hits.
        f.Seconds(GunFixture<Thumper>.FireClip);
        Assert.Equal(16, f.Shooter.Hits);
        f.Host.Input.ReleaseVirtualButton("Fire1");
        // The reload waits for the last shot's clip, then begins by itself.
        Assert.True(f.Host.StepUntil(() => f.Gun.IsReloading, 0.5f));
    }

    [Fact]
    public void With_clip_and_reserve_empty_fire_clicks_each_time_the_click_has_ended_and_shoots_nothing()
    {
        using var f = ReadyGun<shotgun>(clip: 6, reserve: 0);
        // Emptied by hand once the gun is up; with no reserve a reload cannot refill it, so
        // holding fire leads to the click.
        f.Gun.currentammo = 0;
        f.Hold("Fire1", 1f);
        Assert.Equal(0, f.Shots);
        Assert.Equal(0, f.Shooter.Hits);
        // The clicks fall at about 0, 0.3, 0.6 and 0.9 s.
        var clicks = f.Audio.TimesOf(f.Gun.emptySound);
        // A 0.3 s click, again as soon as it has ended: four in a second.
        Assert.Equal(4, clicks.Count);
        Assert.False(f.Gun.CanFire);
    }

    [Theory]
    [InlineData(1, false)] // the last shell: no pump, no shell thrown
    [InlineData(3, true)]
    public void The_pump_gun_pumps_only_with_a_shell_left_to_chamber(int loaded, bool pumps)
    {
        using var f = ReadyGun<shotgun>(clip: 6, reserve: 0);
        f.Gun.currentammo = loaded;
        // Held for a single step, which is enough for one shot and too short for a second.
        f.Host.Input.HoldVirtualButton("Fire1");
        f.Step();
        f.Host.Input.ReleaseVirtualButton("Fire1");
        // The condition never holds, so this watches for the full second, long enough for the pump
        // clip and the shell's delay.
        var played = f.ClipsPlayed(() => false, 1f);
        Assert.Equal(pumps, played.Contains("pump"));
        Assert.Equal(pumps ? 1 : 0, f.Shells);
        // The empty reserve keeps a reload from adding to the clip in that second: 1 leaves 0, 3
        // leaves 2.
        Assert.Equal(loaded - 1, f.Gun.currentammo);
    }

    [Fact]
    public void Zoom_is_switched_off_never_on_while_reloading_or_running()
    {
        using var f = ReadyGun<pulser>(clip: 20, reserve: 40);
        // Room in the clip, so that the reload really starts and is under way when zoom is called.
        f.Gun.currentammo = 5;
        f.Gun.reload();
        f.Gun.zoom();
        Assert.False(f.Gun.zooming);
        Assert.True(f.ReloadEnds());
        // The movement controller's steps are off in the fixture, so the flag stays as the test
        // sets it.
        f.Player.running = true;
        f.Gun.zoom();
        Assert.False(f.Gun.zooming);
        f.Player.running = false;
        f.Gun.zoom();
        Assert.True(f.Gun.zooming);
        // The same call switches the zoom off again: zoom is a toggle.
        f.Gun.zoom();
        Assert.False(f.Gun.zooming);
    }

    [Fact]
    public void A_zoom_level_past_the_end_of_the_list_takes_the_last_one()
    {
        using var f = GunFixture<revolver>.Start(g => g.FOVs = [30, 20]);
        f.Seconds(GunFixture<revolver>.Ready);
        var slider = f.Host.Scene.CreateObject("Zoom Slider").Add(new Slider());
        slider.Value = 1f;
        f.Gun.slider = slider;
        f.Gun.zoom();
        f.Step();
        Assert.Equal(20f, f.Gun.WeaponFieldTarget);
    }

    [Fact]
    public void The_normal_view_is_the_players_chosen_field_of_view_and_aiming_narrows_it_in_proportion()
    {
        using var f = GunFixture<pulser>.Start(g =>
        {
            g.normalFOV = 60f;
            g.aimFOV = 45f;
        }, s => DesktopSettings.Set(s, DesktopSettings.FieldOfView, 80f));
        f.Seconds(GunFixture<pulser>.Ready);
        Assert.Equal(80f, f.Gun.normalFOV);
        // The aim view keeps its ratio to the normal one: 45 / 60 of 80 is 60, compared to three
        // decimals.
        Assert.Equal(60f, f.Gun.aimFOV, 3);
    }

    [Fact]
    public void Grenades_are_a_second_apart_and_none_comes_in_the_first_second_of_the_level()
    {
        using var f = GunFixture<revolver>.Start();
        f.Inventory.grenade = 3;
        f.Seconds(GunFixture<revolver>.Ready);
        // Guards the next line: if the gun were ready later than this, there would be no first
        // second left to hold the button in.
        Assert.True(f.Host.Runtime.Clock.SinceSceneLoad < 1f);
        // Ends 0.05 s short of the first second, so the button is down for nearly all the barred
        // time without a throw.
        f.Hold("ThrowGrenade", 1f - f.Host.Runtime.Clock.SinceSceneLoad - 0.05f);
        Assert.Equal(0, f.Thrower.Throws);

        // Carries on across the one-second mark, so the first throw comes at about 1 s.
        f.Hold("ThrowGrenade", 0.1f);
        Assert.Equal(1, f.Thrower.Throws);
        Assert.True(f.Gun.IsRetracted);
        // The throw takes the thrower's clip; a second request within the second after it is ignored.
        f.Seconds(GunFixture<revolver>.ThrowClip);
        Assert.False(f.Gun.IsRetracted);
        Assert.False(f.Gun.grenadethrower!.ActiveSelf);
        // By now it is about 1.85 s, and the hold ends near 1.95 s, still within a second of the
        // throw.
        f.Hold("ThrowGrenade", 0.1f);
        Assert.Equal(1, f.Thrower.Throws);
        // Passes the 2 s mark, after which a short press is enough for the second throw.
        f.Seconds(0.15f);
        f.Hold("ThrowGrenade", 0.05f);
        Assert.Equal(2, f.Thrower.Throws);
    }

    [Fact]
    public void Melee_is_refused_while_the_knife_is_still_out()
    {
        using var f = ReadyGun<revolver>();
        f.Hold("Melee", 0.1f);
        Assert.Equal(1, f.Knife.Strikes);
        // Asks again directly, about 0.1 s into the knife's 0.5 s clip, so the refusal must come
        // from the gun and not from the button.
        f.Gun.StartRoutine(f.Gun.setMelee());
        Assert.Equal(1, f.Knife.Strikes);
        f.Seconds(GunFixture<revolver>.StrikeClip);
        Assert.False(f.Gun.meleeweapon!.ActiveSelf);
        Assert.True(f.Gun.CanFire);
    }
}
