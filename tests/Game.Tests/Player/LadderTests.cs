/*
 * Tests climbing on a box wall with a ladder trigger before it. Each test begins with AtLadder,
 * pushes the stick forward for a second to bring the player into the trigger, then jumps. The jump
 * is needed because contact alone sets climbladder but leaves him walking; climbing proper also
 * turns off the look script and hides the weapons.
 */
using System.Numerics;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Kit;

namespace Ridgeback.Game.Tests.Player;

public class LadderTests
{
    private const float WallHeight = 6f;
    /// <summary>
    /// The trigger is 0.9 deep, so around this line it reaches from z = 0.1 to the wall's face at
    /// 1.
    /// </summary>
    private const float LadderLineZ = 0.55f; // the wall's face is at z = 1

    [Fact]
    public void A_ladder_is_climbed_from_a_jump_at_its_foot_up_to_the_roof()
    {
        using var f = AtLadder();
        f.Stick(0f, 1f);
        f.Seconds(1f);
        Assert.True(f.Player.climbladder);
        Assert.True(f.Rig.Mover.IsGrounded, "at the foot of a ladder the player walks");
        Assert.True(f.Rig.Rotate.Enabled);

        // Turned 20 degrees away, and started at x = 0.3, so that the checks below prove the climb
        // corrects both heading and position.
        f.Rig.Player.Transform.EulerAngles = new Vector3(0f, 20f, 0f);
        f.Jump();
        f.Seconds(1f);
        Assert.Equal(f.Player.climbspeed, f.Rig.Mover.Velocity.Y, 0.05f);
        Assert.False(f.Rig.Rotate.Enabled);
        Assert.True(f.Rig.Inventory.hideweapons);
        Assert.DoesNotContain(f.Rig.Inventory.Weapons, gun => gun!.ActiveSelf);
        // Pulled onto the ladder's line and turned to face the wall.
        Assert.Equal(0f, f.Position.X, 0.05f);
        Assert.Equal(LadderLineZ, f.Position.Z, 0.1f);
        Assert.Equal(0f, EulerMath.Wrap180(f.Rig.Player.Transform.EulerAngles.Y), 1f);

        // The trigger ends at 6.6, above the roof at 6, so he is higher than the edge when the
        // ladder lets go.
        Assert.True(f.StepUntil(() => !f.Player.climbladder, 4f), "the ladder never let go at the top");
        Assert.True(f.StepUntil(() => f.Rig.Mover.IsGrounded, 2f));
        f.Stick(0f, 0f);
        f.Seconds(0.5f);
        Assert.Equal(WallHeight, f.Position.Y, 0.01f);
        Assert.True(f.Position.Z > 1f, "the player should stand on the roof");
        Assert.True(f.Rig.Rotate.Enabled);
        Assert.False(f.Rig.Inventory.hideweapons);
        Assert.True(f.Rig.Inventory.Weapons[f.Rig.Inventory.currentWeapon]!.ActiveSelf);
    }

    [Fact]
    public void On_a_ladder_the_player_hangs_without_input_and_climbs_down_backwards_to_walk_away()
    {
        using var f = AtLadder();
        f.Stick(0f, 1f);
        f.Seconds(1f);
        f.Jump();
        f.Seconds(1f);
        f.Stick(0f, 0f);
        f.Seconds(0.2f);
        var height = f.Position.Y;
        f.Seconds(1f);
        Assert.Equal(height, f.Position.Y, 0.01f);
        // Guards the check above, which a player standing on the ground would pass too.
        Assert.True(height > 1f);

        f.Stick(0f, -1f);
        Assert.True(f.StepUntil(() => f.Rig.Mover.IsGrounded, 3f));
        // He is still inside the trigger on landing, so walking away has to work while climbladder
        // is set.
        Assert.True(f.Player.climbladder);
        f.Seconds(1f);
        Assert.True(f.Position.Z < -1f, "back on the ground the stick walks again");
    }

    [Fact]
    public void Crouched_players_do_not_climb()
    {
        using var f = AtLadder();
        f.Buttons.Crouched();
        f.Stick(0f, 1f);
        f.Seconds(1f);
        f.Jump();
        f.Seconds(0.5f);
        // Crouching does not prevent contact with the ladder, only the climb: climbladder is set
        // while canclimb stays false.
        Assert.True(f.Player.climbladder);
        Assert.False(f.Player.canclimb);
        Assert.True(f.Position.Y < 1f);
    }

    private static PlayerFixture AtLadder() => PlayerFixture.Start(scene =>
    {
        PlayerFixture.Box(scene, "Wall", new Vector3(0f, WallHeight / 2f, 3f), new Vector3(4f, WallHeight, 4f));
        var ladder = scene.CreateObject("Ladder");
        ladder.Transform.Position = new Vector3(0f, 0f, LadderLineZ);
        // Raising the centre by half the height, 3.3, makes the trigger start at the ground.
        ladder.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(1.2f, WallHeight + 0.6f, 0.9f), Center = new Vector3(0f, (WallHeight + 0.6f) / 2f, 0f) });
        ladder.Add(new LadderVolume());
    }, start: new Vector3(0.3f, 0f, -2f));
}
