/*
 * Plays whole levels through LevelHost and checks the on-screen controls as a finger meets them.
 * Two tests set a screen size before Begin and then look only at layout: which control a point
 * reaches, and whether two panels overlap. The third feeds pointer reports frame by frame and
 * reads the results from the player, the gun and the input layer. CentreOf finds a control by its
 * object name, so renaming one in the scene breaks these tests.
 */
using System.Numerics;
using Ridgeback.Engine.UI;
using Ridgeback.Game.levelflow;
using Ridgeback.Game.player;
using Ridgeback.Game.Tests.LevelFlow;
using Ridgeback.Game.weapons;

namespace Ridgeback.Game.Tests.Player;

public class PlayerHudTests
{
    private static Vector2 CentreOf(LevelHost level, string control) => level.Scene.Find(control)!.GetComponent<UiRect>()!.Rect.Center;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2400, 1080)] // a wide phone: the corners move apart
    public void Every_control_of_the_play_screen_is_the_one_reached_at_its_centre(int width, int height)
    {
        using var level = LevelHost.Start(2);
        level.Host.Input.Pointers.ScreenSize = new Vector2(width, height);
        level.Begin();
        var ui = level.Scene.GetSystem<UiSystem>();
        // These are scene object names, compared with the owner of whatever the hit test returns.
        string[] controls = ["Joystick", "Fire", "Aim", "Zoom", "Jump", "Crouch", "Reload", "Grenade", "Melee", "Switch Weapon", "Heal", "Pause"];
        foreach (var control in controls)
        {
            // A control lying over another's centre is returned in its place, so its name appears
            // in the failure message; a null hit means the point reaches nothing.
            var hit = ui.HitTest(CentreOf(level, control));
            Assert.True(hit is not null && hit.Owner.Name == control, $"{control} is covered by {hit?.Owner.Name ?? "nothing"}");
        }
        // The crosshair and the look area leave the middle of the view to looking around.
        Assert.IsType<TouchLookArea>(ui.HitTest(CentreOf(level, "Crosshair")));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1280, 1024)] // a tall window: the middle moves down from the top
    [InlineData(1280, 600)]
    [InlineData(2400, 1080)]
    public void The_health_notice_stays_clear_of_the_mission_notification(int width, int height)
    {
        using var level = LevelHost.Start(3);
        level.Host.Input.Pointers.ScreenSize = new Vector2(width, height);
        level.Begin();
        var health = level.Scene.FindObjectOfType<PlayerHealthManager>()!.sufficientHealthPnl!;
        var mission = GamePlayNotificationController._instace!.notificationPanel!;
        // Both panels are switched on together, whatever the game would show, and stepped once
        // before their rectangles are read.
        health.SetActive(true);
        mission.SetActive(true);
        level.Step();
        var notice = health.GetComponent<UiRect>()!.Rect;
        var note = mission.GetComponent<UiRect>()!.Rect;
        // Either panel may be the upper one, and touching edges pass: a note at Y 100 with height
        // 40 allows a notice at 140. Panels side by side at the same height fail.
        Assert.True(notice.Y >= note.Y + note.Height || note.Y >= notice.Y + notice.Height, $"{notice} overlaps {note}");
    }

    [Fact]
    public void A_finger_on_the_stick_walks_and_one_on_fire_shoots()
    {
        using var level = LevelHost.Start(2);
        level.Begin();
        level.Seconds(0.6f);
        var player = level.Scene.FindObjectOfType<playercontroller>()!;
        var inventory = level.Scene.FindObjectOfType<weaponselector>()!;
        var gun = inventory.Weapons[inventory.currentWeapon]!.GetComponent<Firearm>()!;
        var clip = gun.currentammo;
        var start = player.Transform.Position;
        var stick = CentreOf(level, "Joystick") + new Vector2(60f, 0f); // pushed right
        var fire = CentreOf(level, "Fire");
        for (var i = 0; i < 60; i++)
        {
            // Ids 1 and 2 keep the two fingers apart, and both are reported again before each of
            // the 60 steps.
            level.Host.Input.Pointers.Report(1, stick, pressed: true);
            level.Host.Input.Pointers.Report(2, fire, pressed: true);
            level.Step();
        }
        // No pointer is reported for these two steps, which must count as both fingers lifted: the
        // last asserts expect the axis back at 0 and Fire1 up.
        level.Step(2);
        Assert.Equal(start.X + 4f, player.Transform.Position.X, 0.2f);
        Assert.True(gun.currentammo < clip);
        Assert.Equal(0f, level.Host.Input.GetAxis("Horizontal"));
        Assert.False(level.Host.Input.GetButton("Fire1"));
    }
}
