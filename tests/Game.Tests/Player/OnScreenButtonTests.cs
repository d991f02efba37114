/*
 * Drives the on-screen controls of a started level by name and checks both what is shown and what
 * the game made of the press. Each test starts level 2 for itself and calls Begin, which takes the
 * briefing away. Results are read from the button handler, the player and the equipped gun, so a
 * press is followed from the screen to the thing it should change.
 */
using Ridgeback.Engine.Input;
using Ridgeback.Game.player;
using Ridgeback.Game.Tests.LevelFlow;
using Ridgeback.Game.weapons;

namespace Ridgeback.Game.Tests.Player;

public class OnScreenButtonTests
{
    [Fact]
    public void Crouch_and_stand_take_turns_on_screen_and_the_player_follows_on_the_ground()
    {
        using var level = LevelHost.Start(2);
        level.Begin();
        var buttons = FPSWeaponInputController._instance!;
        var player = level.Scene.FindObjectOfType<playercontroller>()!;
        Assert.True(level.IsShown("Crouch"));
        Assert.False(level.IsShown("Stand"));

        Assert.True(level.Press("Crouch"));
        Assert.True(buttons.isCrouched);
        Assert.False(level.IsShown("Crouch"));
        Assert.True(level.IsShown("Stand"));
        // The handler's flag is checked straight after the press, but the player is given a frame
        // to take it over.
        level.Step();
        Assert.True(player.crouching);

        // The keyboard's crouch key presses whichever of the two is shown.
        level.Host.Input.SetKey(Key.C, true);
        // One frame with the key down and one with it up, so the press is complete before the
        // state is read.
        level.Step();
        level.Host.Input.SetKey(Key.C, false);
        level.Step();
        Assert.False(buttons.isCrouched);
        Assert.True(level.IsShown("Crouch"));
        Assert.False(level.IsShown("Stand"));
        Assert.False(player.crouching);
    }

    [Fact]
    public void The_zoom_button_toggles_zoom_on_the_shown_gun()
    {
        using var level = LevelHost.Start(2);
        level.Begin();
        level.Seconds(0.6f);
        var inventory = level.Scene.FindObjectOfType<weaponselector>()!;
        // currentWeapon is an index into Weapons, so this is the gun in hand, the one the button
        // must act on.
        var gun = inventory.Weapons[inventory.currentWeapon]!.GetComponent<Firearm>()!;
        Assert.True(level.Press("Zoom"));
        Assert.True(gun.zooming);
        Assert.True(FPSWeaponInputController._instance!.isZoomPressed);
        Assert.True(level.Press("Zoom"));
        Assert.False(gun.zooming);
    }

    [Fact]
    public void The_aim_overlay_hides_with_the_briefing_and_pause_and_shows_in_play()
    {
        using var level = LevelHost.Start(2);
        // Before Begin the briefing is still up: it hides the aim overlay but leaves the joystick
        // shown.
        Assert.False(level.IsShown("AIM"));
        Assert.True(level.IsShown("Joystick"));
        level.Begin();
        Assert.True(level.IsShown("AIM"));
        Assert.True(level.IsShown("Fire"));
        Assert.True(level.IsShown("Crosshair"));
        Assert.True(level.Press("Pause"));
        Assert.False(level.IsShown("AIM"));
        Assert.True(level.Press("Resume"));
        Assert.True(level.IsShown("AIM"));
    }
}
