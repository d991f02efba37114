using System.Numerics;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Game.Tests.Player;

public class MovementTests
{
    [Theory]
    // stick x, stick y -> horizontal speed after a second; the player faces +Z
    [InlineData(1f, 0f, 4f)]         // strafing walks
    [InlineData(-1f, 0f, 4f)]
    [InlineData(0f, -1f, 4f)]        // backwards walks
    [InlineData(0.995f, 0.0995f, 4f)] // forward part 0.4 of 4: below 0.5, walks
    [InlineData(0.98f, 0.2f, 8f)]    // forward part 0.8 of 4: above 0.5, runs
    [InlineData(0f, 1f, 8f)]         // forward runs on its own: there is no run button
    [InlineData(0f, 0.3f, 8f)]       // any deflection moves at full speed
    public void Walking_is_4_and_only_moving_forward_faster_than_half_a_unit_runs(float x, float y, float expected)
    {
        using var f = PlayerFixture.Start();
        f.Stick(x, y);
        f.Seconds(1f);
        Assert.Equal(expected, f.HorizontalSpeed, 0.01f);
        Assert.Equal(expected > 4f, f.Player.running);
    }

    [Fact]
    public void Crouching_shrinks_the_capsule_lowers_the_camera_at_four_per_second_and_never_runs()
    {
        using var f = PlayerFixture.Start();
        var camera = f.Rig.CameraRig.Transform;
        Assert.Equal(f.Player.camerahighposition, camera.LocalPosition.Y, 0.001f);

        f.Buttons.Crouched();
        f.Step();
        Assert.Equal(f.Player.crouchHeight, f.Rig.Mover.Height);
        Assert.Equal(new Vector3(0f, f.Player.crouchHeight * 0.5f, 0f), f.Rig.Mover.Center);
        var dt = f.Host.FrameTime;
        var expected = f.Player.camerahighposition + (f.Player.cameralowposition - f.Player.camerahighposition) * dt * 4f;
        Assert.Equal(expected, camera.LocalPosition.Y, 0.0001f);

        f.Stick(0f, 1f);
        f.Seconds(2f);
        Assert.Equal(f.Player.crouchspeed, f.HorizontalSpeed, 0.01f);
        Assert.False(f.Player.running);
        Assert.Equal(f.Player.cameralowposition, camera.LocalPosition.Y, 0.01f);

        f.Buttons.Crouched();
        f.Seconds(2f);
        Assert.Equal(f.Player.normalHeight, f.Rig.Mover.Height);
        Assert.Equal(f.Player.runspeed, f.HorizontalSpeed, 0.01f);
        Assert.Equal(f.Player.camerahighposition, camera.LocalPosition.Y, 0.01f);
    }

    [Fact]
    public void Holding_jump_jumps_again_only_a_jump_interval_after_landing()
    {
        using var f = PlayerFixture.Start();
        var takeoffs = new List<float>();
        var landings = new List<float>();
        f.Hold("Jump");
        var wasGrounded = f.Rig.Mover.IsGrounded;
        for (var i = 0; i < 6 * 60; i++)
        {
            f.Step();
            var grounded = f.Rig.Mover.IsGrounded;
            if (wasGrounded && !grounded) takeoffs.Add(f.Time);
            if (!wasGrounded && grounded) landings.Add(f.Time);
            wasGrounded = grounded;
        }
        var jumpSounds = f.Audio.TimesOf(f.Player.jumpclip, f.Player.myAudioSource);
        Assert.Equal(takeoffs.Count, jumpSounds.Count);
        Assert.True(takeoffs.Count >= 2, "held jump should jump more than once in 6 s");
        // The scene's first frame counts as in the air, before the first move finds the ground.
        Assert.InRange(takeoffs[0], f.Player.jumpinterval, f.Player.jumpinterval + 2f / 60f);
        for (var i = 1; i < takeoffs.Count; i++)
            Assert.Equal(landings[i - 1] + f.Player.jumpinterval, takeoffs[i], 2f / 60f);
    }

    [Theory]
    // ceiling bottom above the ground (0: none) -> horizontal speed in the air after jumping out of a crouch
    [InlineData(0f, 4f)]   // free headroom: stands up in the air, at walking speed (still no running)
    [InlineData(2.5f, 4f)] // beyond the 2.2 check
    [InlineData(1.6f, 1f)] // something above: stays crouched
    public void Jumping_out_of_a_crouch_stands_up_only_with_headroom(float ceiling, float airSpeed)
    {
        using var f = PlayerFixture.Start(scene =>
        {
            if (ceiling > 0f) PlayerFixture.Box(scene, "Ceiling", new Vector3(0f, ceiling + 0.5f, 0f), new Vector3(200f, 1f, 200f));
        });
        f.Buttons.Crouched();
        f.Stick(0f, 1f);
        f.Jump();
        f.Step(3);
        Assert.False(f.Rig.Mover.IsGrounded);
        Assert.Equal(airSpeed, f.HorizontalSpeed, 0.01f);
        Assert.Equal(airSpeed == f.Player.crouchspeed, f.Player.crouching);
        // The capsule changes only on the ground.
        Assert.Equal(f.Player.crouchHeight, f.Rig.Mover.Height);

        Assert.True(f.StepUntil(() => f.Rig.Mover.IsGrounded, 3f));
        f.Step(2);
        Assert.True(f.Player.crouching);
        Assert.Equal(f.Player.crouchspeed, f.HorizontalSpeed, 0.01f);
    }
}
