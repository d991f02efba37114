/*
 * Tests the player's damage, death, healing and health packs. Cases that involve panels, saved
 * values or the level's failure run on a full level through LevelHost, while the pain flash and
 * HealPlayer use the lighter PlayerFixture. Damage changes the hit points at once but death
 * follows in a later step, so the tests step the host between a hit and its consequences. Starting
 * values such as pack counts go into the store through the setup callback, before the level
 * starts.
 */
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.economy;
using Ridgeback.Game.player;
using Ridgeback.Game.Tests.LevelFlow;
using Ridgeback.Kit;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Game.Tests.Player;

public class HealthTests
{
    private static playercontroller PlayerOf(LevelHost level) => level.Scene.FindObjectOfType<playercontroller>()!;

    /// <summary>
    /// Counts lines equal to the whole text, so a longer line that merely contains it is not
    /// counted.
    /// </summary>
    private static int Count(LevelHost level, string line) => level.Host.LogLines.Lines.Count(l => l == line);

    [Fact]
    public void Death_happens_once_at_the_next_step_and_reports_the_level_failed()
    {
        using var level = LevelHost.Start(2);
        level.Begin();
        var player = PlayerOf(level);
        Assert.Equal(140f, player.hitpoints);

        // The damage equals the full 140 hit points, so exactly zero is enough to die.
        player.Damage(140f);
        Assert.False(player.PlayerIsdead, "death waits for the movement step");
        level.Step();
        Assert.True(player.PlayerIsdead);
        var bodies = new List<DeadPlayerBody>();
        level.Scene.FindObjectsOfType(bodies);
        Assert.Single(bodies);
        Assert.True(System.Numerics.Vector3.Distance(player.Transform.Position, bodies[0].Transform.Position) < 0.01f);

        // A hit on a dead player must not start death over: the checks below still expect one body
        // and one failure report.
        player.Damage(50f);
        level.Seconds(0.9f);
        // The list is emptied before it is filled again, so the single body found is from this
        // search and not left from the first.
        bodies.Clear();
        level.Scene.FindObjectsOfType(bodies);
        Assert.Single(bodies);
        Assert.True(bodies[0].HasFallen);
        Assert.Equal(1, Count(level, "Level Fail is called"));
        Assert.Equal(1, Count(level, "code in camera"));
        Assert.Equal(0f, player.HealthBar!.FillAmount);

        // The view drops to the death pitch and look input no longer moves it.
        var rig = level.Scene.Find("Camera Rig")!.Transform;
        var pitch = rig.LocalEulerAngles.X;
        // The camera's angle is wrapped to the signed range before the comparison, so that 350
        // degrees, for example, is read as -10.
        Assert.Equal(player.recoilCamera!.GetComponent<camerarotate>()!.rotationX, EulerMath.Wrap180(pitch), 0.01f);
        // This input is held for ten steps, enough to tilt a living player's view, and the pitch
        // must stay put.
        level.Host.Input.SetVirtualAxis("Mouse Y", 5f);
        level.Step(10);
        Assert.Equal(pitch, rig.LocalEulerAngles.X, 0.01f);

        Assert.True(level.Host.StepUntil(() => level.IsShown("Level Failed Panel"), 5f));
    }

    [Fact]
    public void A_dead_player_takes_no_input_he_neither_runs_nor_turns_nor_jumps_nor_draws_a_gun()
    {
        // A weapon is stored as owned before the start, so the later weapon switch is tried with
        // more than an empty inventory.
        using var level = LevelHost.Start(2, setup: store => store.SetInt(ProgressKeys.Weapon(1), 1));
        level.Begin();
        var player = PlayerOf(level);
        var inventory = level.Scene.FindObjectOfType<Ridgeback.Game.weapons.weaponselector>()!;
        var held = inventory.currentWeapon;
        var input = level.Host.Input;
        input.SetVirtualAxis("Vertical", 1f);
        input.SetVirtualAxis("Horizontal", 0.5f);
        input.SetVirtualAxis("Mouse X", 20f);
        // The player runs and turns for a second while alive, so he dies in motion, and the stick
        // and mouse stay deflected through the rest of the test.
        level.Seconds(1f);

        player.Damage(140f);
        level.Step();
        Assert.True(player.PlayerIsdead);
        level.Step(5); // what speed he had runs out
        // Position and yaw are taken only after the remaining speed has gone, so sliding to a halt
        // is not mistaken for obeying input.
        var at = player.Transform.Position;
        var yaw = player.Transform.EulerAngles.Y;
        input.HoldVirtualButton("Jump");
        input.SetVirtualAxis("CycleWeapons", 1f);
        level.Seconds(3f);

        var moved = player.Transform.Position - at;
        // Three seconds at even the walking speed of 4 would cover 12 units, so 0.05 leaves room
        // only for settling. Height is checked apart from this, to catch a jump.
        Assert.InRange(new System.Numerics.Vector2(moved.X, moved.Z).Length(), 0f, 0.05f);
        Assert.InRange(moved.Y, -0.05f, 0.05f);
        Assert.Equal(yaw, player.Transform.EulerAngles.Y, 0.01f);
        Assert.False(player.running);
        Assert.Equal(held, inventory.currentWeapon);
        // The selected weapon stays the same but its object is hidden as well, so death puts the
        // guns away without changing the selection.
        Assert.All(inventory.Weapons, gun => Assert.False(gun!.ActiveSelf));
    }

    [Fact]
    public void Every_hit_that_leaves_65_or_less_restarts_the_pain_flash()
    {
        // The overlay is made in the tune callback because it needs the rig's scene and must be
        // assigned to the controller before the test begins.
        using var f = PlayerFixture.Start(tune: rig => rig.Controller.PainFadeObject = PainOverlay(rig.Player.Scene));
        var overlay = f.Player.PainFadeObject!;
        var image = overlay.GetComponent<Image>()!;
        Assert.False(overlay.ActiveSelf);

        // 140 - 70 leaves 70, just above the limit of 65, so this hit must not flash.
        f.Player.Damage(70f); // 70 left
        f.Step();
        Assert.False(overlay.ActiveSelf);

        // Exactly 65 counts as low, and the overlay appears within the Damage call, before any
        // step.
        f.Player.Damage(5f); // 65 left
        Assert.True(overlay.ActiveSelf);
        Assert.Equal(0.5f, image.Color.A, 0.001f);
        // Alpha falls from 0.5 to 0.25 in a quarter of a second, a rate of 1 per second, so a
        // whole flash lasts half a second.
        f.Seconds(0.25f);
        Assert.Equal(0.25f, image.Color.A, 0.02f);
        f.Player.Damage(5f);
        f.Step();
        // A restarted flash is at about 0.48 after one step, while one that merely went on fading
        // would be near 0.23, so 0.45 tells them apart.
        Assert.True(image.Color.A > 0.45f, "a new hit starts the flash again");
        f.Seconds(0.6f);
        Assert.Equal(0f, image.Color.A);
    }

    [Theory]
    // hit points, heal -> hit points after
    [InlineData(130f, 25f, 140f)] // capped at the maximum
    [InlineData(50f, 25f, 75f)]
    [InlineData(1f, 25f, 26f)]
    [InlineData(0.5f, 25f, 0.5f)] // below one: not healed
    [InlineData(-20f, 25f, -20f)]
    public void HealPlayer_adds_up_to_the_maximum_and_never_heals_below_one_hit_point(float hp, float heal, float after)
    {
        using var f = PlayerFixture.Start();
        // Hit points are set directly, which allows values such as -20 without going through
        // Damage and its effects.
        f.Player.hitpoints = hp;
        f.Player.HealPlayer(heal, false);
        Assert.Equal(after, f.Player.hitpoints);
    }

    [Theory]
    // hit points, packs -> hit points and packs after, notice shown, shortfall panel shown
    [InlineData(75f, 2, 100f, 1, false, false)]   // at 75 a pack heals to 100
    [InlineData(50f, 2, 75f, 1, false, false)]
    [InlineData(75.5f, 2, 75.5f, 2, true, false)] // above 75: still good, nothing spent
    [InlineData(140f, 2, 140f, 2, true, false)]
    [InlineData(0f, 2, 0f, 2, false, false)]      // dead: nothing changes
    [InlineData(-10f, 2, -10f, 2, false, false)]  // overkilled: no pack is wasted either
    [InlineData(0.5f, 2, 0.5f, 2, false, false)]  // too low to be healed: no pack is wasted
    [InlineData(50f, 0, 50f, 0, false, true)]     // no pack: the shortfall panel offers one
    public void The_heal_button_spends_a_pack_only_at_75_or_less_and_offers_a_video_without_packs(
        float hp, int packs, float hpAfter, int packsAfter, bool notice, bool shortfall)
    {
        // Packs are stored before the level starts, so the wallet and the label have to pick them
        // up from there.
        using var level = LevelHost.Start(2, setup: s => s.SetInt(ProgressKeys.HealthBoxes, packs));
        level.Begin();
        var player = PlayerOf(level);
        player.hitpoints = hp;
        Assert.True(level.Press("Heal"));

        Assert.Equal(hpAfter, player.hitpoints);
        // The pack count is checked in the wallet, the store and the on-screen label, so a change
        // that reaches only some of them fails.
        Assert.Equal(packsAfter, StoreController.Instance!.TotalHealthPackets);
        Assert.Equal(packsAfter, level.Store.GetInt(ProgressKeys.HealthBoxes));
        Assert.Equal(packsAfter.ToString(), level.Scene.Find("Health Packs")!.GetComponentInChildren<Text>()!.Value);
        Assert.Equal(notice, level.IsShown("Sufficient Health Panel"));
        Assert.Equal(shortfall, level.IsShown("Shortfall Panel"));
        // The health key is 1 only while the shortfall panel is open: pressing Close sets it back
        // to 0.
        Assert.Equal(shortfall ? 1 : 0, level.Store.GetInt(ProgressKeys.Health));
        if (shortfall)
        {
            Assert.Equal("icon.health", level.Scene.Find("Item Icon")!.GetComponent<Image>()!.Sprite);
            // The game clock stands still behind the panel, and closing it must set the scale back
            // to 1 or the level would stay frozen.
            Assert.Equal(0f, level.Host.Runtime.Clock.Scale);
            Assert.False(level.IsShown("AIM"));
            Assert.Contains("Health==1", level.Host.LogLines.Lines);
            Assert.True(level.Press("Close"));
            Assert.Equal(0, level.Store.GetInt(ProgressKeys.Health));
            Assert.Equal(1f, level.Host.Runtime.Clock.Scale);
        }
        if (notice)
        {
            // Still shown after 1.9 seconds and gone after 2.1, so the notice hides itself after
            // about two seconds.
            level.Seconds(1.9f);
            Assert.True(level.IsShown("Sufficient Health Panel"));
            level.Seconds(0.2f);
            Assert.False(level.IsShown("Sufficient Health Panel"));
        }
    }

    [Fact]
    public void The_pack_count_follows_the_wallet_within_a_frame()
    {
        using var level = LevelHost.Start(2);
        level.Begin();
        StoreController.Instance!.PurchaseHealthBoxes(3);
        // The label is not expected to change within the purchase call; one step is what it is
        // given to catch up.
        level.Step();
        Assert.Equal("3", level.Scene.Find("Health Packs")!.GetComponentInChildren<Text>()!.Value);
    }

    private static SceneObject PainOverlay(Scene scene)
    {
        var overlay = scene.CreateObject("Pain");
        // Alpha 0.5 is the strength each flash starts from, as the pain test expects. The overlay
        // is left active here, and that test checks that it is hidden once the fixture has
        // started.
        overlay.Add(new Image { Color = new UiColor(1f, 0f, 0f, 0.5f) });
        overlay.Add(new ScreenFade());
        return overlay;
    }
}
