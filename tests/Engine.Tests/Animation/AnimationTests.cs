/*
 * Plays clips with AnimationPlayer and drives a state machine with Animator, both inside a
 * headless host whose time moves only when the test steps it.
 */
using Ridgeback.Engine.Animation;
using Ridgeback.Engine.Tests.Scenes;

namespace Ridgeback.Engine.Tests.Animation;

public class AnimationTests
{
    [Fact]
    public void A_clip_plays_for_its_length_over_its_speed_and_leaves_its_final_pose()
    {
        var poses = new List<float>();
        AnimationPlayer player = null!;
        // The clip's callback records the time it is given, so the poses can be inspected
        // afterwards.
        using var host = SceneFixture.HostWith(s =>
            player = s.CreateObject("Gun").Add(new AnimationPlayer()).AddClip(new AnimationClip("Reload", 1f, (_, t) => poses.Add(t))));
        host.Step();
        player.SetSpeed("Reload", 2f);
        Assert.True(player.Play("Reload"));
        // One second at double speed lasts 0.5 s: still playing at 0.4 s, over at 0.55 s.
        host.StepSeconds(0.4f);
        Assert.True(player.IsPlaying("Reload"));
        host.StepSeconds(0.15f);
        Assert.False(player.IsPlaying());
        // The last pose must be exactly the end of the clip, even if no frame lands on it.
        Assert.Equal(1f, poses[^1]);
        Assert.False(player.Play("Missing"));
    }

    [Fact]
    public void The_state_machine_follows_its_parameters_and_exit_times()
    {
        Animator animator = null!;
        using var host = SceneFixture.HostWith(s => animator = s.CreateObject("Label").Add(new Animator()));
        var hidden = new AnimatorState("Hidden");
        var fadeIn = new AnimatorState("FadeIn", 0.5f);
        var shown = new AnimatorState("Shown");
        var fadeOut = new AnimatorState("FadeOut", 0.5f);
        hidden.To(fadeIn, a => a.GetBool("FadeIN"));
        // An exit time of 1 holds the transition back until the state has run its full 0.5 s,
        // although its condition is already true.
        fadeIn.To(shown, _ => true, exitTime: 1f).To(fadeOut, a => a.GetBool("Fadeout"));
        shown.To(fadeOut, a => a.GetBool("Fadeout"));
        fadeOut.To(hidden, _ => true, exitTime: 1f).To(fadeIn, a => a.GetBool("FadeIN"));
        animator.Entry = hidden;

        host.Step(5);
        Assert.True(animator.IsInState("Hidden"));
        animator.SetBool("FadeIN", true);
        host.Step();
        Assert.True(animator.IsInState("FadeIn"));
        host.StepSeconds(0.6f);
        Assert.True(animator.IsInState("Shown"));
        animator.SetBool("FadeIN", false);
        animator.SetBool("Fadeout", true);
        host.Step();
        Assert.True(animator.IsInState("FadeOut"));

        animator.SetFloat("Speed", 1f, 0.1f, 0.1f);
        // Damping from 0 towards 1 over one time constant, 0.1 s of 0.1 s, gives 1 − 1/e ≈ 0.632.
        Assert.InRange(animator.GetFloat("Speed"), 0.62f, 0.64f);
    }
}
