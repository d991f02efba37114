using System.Numerics;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.UI;
using Ridgeback.Game.player;
using Ridgeback.Game.Tests.LevelFlow;

namespace Ridgeback.Game.Tests.Player;

public class FallTests
{
    private const float Threshold = 0.9f;
    private const float DamageFactor = 15f;
    private const float Gravity = 20f;
    private const float JumpSpeed = 6f;

    [Theory]
    // height of the ledge, walked or jumped off -> hurt; air time is sqrt(2h / 20) walked off, and
    // 0.3 s up plus the fall from 0.9 above the ledge jumped off
    [InlineData(2f, false, false)]  // 0.45 s
    [InlineData(7f, false, false)]  // 0.84 s, under the threshold
    [InlineData(10f, false, true)]  // 1.0 s, over it
    [InlineData(16f, false, true)]  // 1.26 s
    [InlineData(2.5f, true, false)] // 0.88 s: the highest jump down that is safe
    [InlineData(3f, true, true)]    // 0.92 s: 28 hit points
    public void A_fall_hurts_only_when_its_air_time_exceeds_the_threshold_by_air_time_times_damage_times_two(float height, bool jump, bool hurts)
    {
        using var f = OnLedge(height);
        // The first jump waits a little after the start.
        if (jump) f.Seconds(1.3f);
        f.Stick(0f, 1f);
        if (jump)
        {
            // Up to the edge, then off it with a jump.
            Assert.True(f.StepUntil(() => f.Position.Z > -0.5f, 2f));
            f.Jump();
        }
        else Assert.True(f.StepUntil(() => !f.Rig.Mover.IsGrounded, 2f));
        Assert.True(f.StepUntil(() => f.Rig.Mover.IsGrounded, 3f));

        var lost = 140f - f.Player.hitpoints;
        if (!hurts)
        {
            Assert.Equal(0f, lost);
            return;
        }
        var rise = jump ? JumpSpeed / Gravity : 0f;
        var airTime = rise + MathF.Sqrt(2f * (height + JumpSpeed * rise / 2f) / Gravity);
        Assert.Equal(airTime * DamageFactor * 2f, lost, 2f * DamageFactor * 2f / 60f);
        Assert.Single(f.Audio.TimesOf(f.Player.hurtsounds[0], f.Player.myAudioSource2));
    }

    [Theory]
    // length of the landing between two 0.6-unit steps down -> landing sounds heard
    [InlineData(1.5f, 1)] // second landing about 0.4 s after the first
    [InlineData(9f, 2)]   // more than 0.8 s later
    public void Landings_within_0_8_s_of_each_other_sound_once(float landing, int sounds)
    {
        using var f = PlayerFixture.Start(scene =>
        {
            PlayerFixture.Box(scene, "Top Step", new Vector3(0f, 0.6f, 0f), new Vector3(4f, 1.2f, 4f));
            PlayerFixture.Box(scene, "Landing", new Vector3(0f, 0.3f, 2f + landing / 2f), new Vector3(4f, 0.6f, landing));
        },
        // A take-off sound still playing would hold the landing sound back too: keep it too short to matter.
        rig => rig.Controller.jumpclip = new AudioClip("click", new float[100]),
        start: new Vector3(0f, 1.2f, 0f));
        f.Seconds(1f);
        var before = f.Audio.TimesOf(f.Player.landclip).Count;
        f.Stick(0f, 1f);
        Assert.True(f.StepUntil(() => f.Position.Z > 4f + landing + 1f && f.Rig.Mover.IsGrounded, 5f));
        f.Seconds(0.2f);
        Assert.Equal(sounds, f.Audio.TimesOf(f.Player.landclip).Count - before);
    }

    [Fact]
    public void Falling_off_the_world_darkens_the_screen_and_then_fails_the_level()
    {
        using var level = LevelHost.Start(2);
        level.Begin();
        var player = level.Scene.FindObjectOfType<playercontroller>()!;
        // Past the edge of the level's ground (and of every other level's) there is nothing.
        player.Transform.Position += new Vector3(0f, 0f, -AreaBuilder.GroundSize);
        Assert.True(level.Host.StepUntil(() => level.IsShown("Fade Out Overlay"), 10f), "the fall was never caught");
        Assert.DoesNotContain("Level Fail is called", level.Host.LogLines.Lines);
        var overlay = level.Scene.Find("Fade Out Overlay")!.GetComponent<Image>()!;
        level.Seconds(0.75f);
        Assert.InRange(overlay.Color.A, 0.4f, 0.6f);
        Assert.True(level.Host.StepUntil(() => level.Host.LogLines.Lines.Contains("Level Fail is called"), 1f));
        Assert.Equal(1f, overlay.Color.A);
        Assert.True(level.Host.StepUntil(() => level.IsShown("Level Failed Panel"), 5f));
        Assert.Single(level.Host.LogLines.Lines, "Level Fail is called");
    }

    private static PlayerFixture OnLedge(float height) => PlayerFixture.Start(
        scene => PlayerFixture.Box(scene, "Ledge", new Vector3(0f, height / 2f, -2f), new Vector3(4f, height, 4f)),
        rig =>
        {
            rig.Controller.falltreshold = Threshold;
            rig.Controller.falldamage = DamageFactor;
        },
        start: new Vector3(0f, height, -1.5f));
}
