/*
 * Pins down the order in which behaviours wake, start, run and are destroyed. HostWith builds a
 * scene through a callback, Recorder components append "name.event" lines to a shared journal, and
 * the tests compare that journal after steps or activation changes. Order within the journal is
 * the contract, so most checks compare the full list. Thrower stands in where a test needs a
 * failing script or a type to search for.
 */
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.Tests.Scenes;

public class LifecycleTests
{
    [Fact]
    public void Every_wake_comes_before_any_start_and_starts_before_the_first_frame()
    {
        var journal = new List<string>();
        using var host = SceneFixture.HostWith(s =>
        {
            s.CreateObject("A").Add(new Recorder { Journal = journal });
            s.CreateObject("B").Add(new Recorder { Journal = journal });
        });
        // Wake and enable have already run when HostWith returns, paired object by object. Start
        // waits for the first step, where both starts come before either frame.
        Assert.Equal(["A.wake", "A.enable", "B.wake", "B.enable"], journal);
        host.Step();
        Assert.Equal(["A.wake", "A.enable", "B.wake", "B.enable", "A.start", "B.start", "A.frame", "B.frame"], journal);
    }

    [Fact]
    public void Object_activated_later_wakes_at_activation_and_starts_before_its_next_frame()
    {
        var journal = new List<string>();
        SceneObject late = null!;
        using var host = SceneFixture.HostWith(s =>
        {
            late = s.CreateObject("Late");
            late.Add(new Recorder { Journal = journal });
            // Switched off inside the build callback, before the host wakes the scene, so even
            // wake is held back.
            late.SetActive(false);
        });
        host.Step(3);
        Assert.Empty(journal);

        late.SetActive(true);
        Assert.Equal(["Late.wake", "Late.enable"], journal);
        host.Step();
        Assert.Equal(["Late.wake", "Late.enable", "Late.start", "Late.frame"], journal);

        // Both switches fall between two frames, yet each is reported at once as disable and
        // enable.
        late.SetActive(false);
        late.SetActive(true);
        host.Step();
        // Woken and started once only.
        Assert.Equal(["Late.wake", "Late.enable", "Late.start", "Late.frame", "Late.disable", "Late.enable", "Late.frame"], journal);
    }

    [Fact]
    public void Child_under_a_hidden_parent_sleeps_until_the_parent_is_shown()
    {
        var journal = new List<string>();
        SceneObject parent = null!, child = null!;
        using var host = SceneFixture.HostWith(s =>
        {
            parent = s.CreateObject("Parent");
            child = s.CreateObject("Child", parent);
            child.Add(new Recorder { Journal = journal });
            parent.SetActive(false);
        });
        // ActiveSelf is the child's own switch, while ActiveInHierarchy also needs its parent on.
        // Hiding the parent therefore leaves the child's switch untouched, and showing it again is
        // enough to wake the child.
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        parent.SetActive(true);
        Assert.True(child.ActiveInHierarchy);
        Assert.Equal(["Child.wake", "Child.enable"], journal);
    }

    [Fact]
    public void A_throwing_script_is_logged_with_its_object_name_and_the_frame_goes_on()
    {
        var journal = new List<string>();
        using var host = SceneFixture.HostWith(s =>
        {
            // Broken is created first, so its exception comes ahead of Fine's frame and would stop
            // it if it escaped. Two recorded frames show that the failure is contained on both
            // steps.
            s.CreateObject("Broken").Add(new Thrower());
            s.CreateObject("Fine").Add(new Recorder { Journal = journal });
        });
        host.Step(2);
        Assert.Equal(2, journal.Count(l => l == "Fine.frame"));
        Assert.Contains(host.LogLines.Lines, l => l.StartsWith("Broken: Thrower.OnFrame failed"));
    }

    [Fact]
    public void Destroy_runs_at_the_end_of_the_frame_and_a_delayed_one_after_game_time()
    {
        var journal = new List<string>();
        SceneObject now = null!, later = null!;
        using var host = SceneFixture.HostWith(s =>
        {
            now = s.CreateObject("Now");
            now.Add(new Recorder { Journal = journal });
            later = s.CreateObject("Later");
            later.Add(new Recorder { Journal = journal });
        });
        host.Step();
        // Destroy only queues the object, which stays usable until the end of the next step.
        host.Scene.Destroy(now);
        host.Scene.Destroy(later, 1f);
        Assert.False(now.IsDestroyed);
        host.Step();
        Assert.True(now.IsDestroyed);
        Assert.Contains("Now.destroy", journal);
        Assert.DoesNotContain(host.Scene.Roots, r => r == now);

        host.Runtime.Clock.Scale = 0f;
        host.StepSeconds(5f);
        Assert.False(later.IsDestroyed); // game time stands still

        host.Runtime.Clock.Scale = 1f;
        // The step that removed the first object already used one frame of the 1 s delay. Another
        // 0.95 s still falls short, and the final 0.1 s passes it; the 5 s spent at zero scale
        // count for nothing.
        host.StepSeconds(0.95f);
        Assert.False(later.IsDestroyed);
        host.StepSeconds(0.1f);
        Assert.True(later.IsDestroyed);
    }

    [Fact]
    public void Find_object_of_type_skips_inactive_objects()
    {
        SceneObject hidden = null!;
        using var host = SceneFixture.HostWith(s =>
        {
            hidden = s.CreateObject("Hidden");
            hidden.Add(new Thrower());
            hidden.SetActive(false);
        });
        // No frame is stepped in this test, so Thrower serves purely as a type to look up and its
        // exception is not raised.
        Assert.Null(host.Scene.FindObjectOfType<Thrower>());
        hidden.SetActive(true);
        Assert.NotNull(host.Scene.FindObjectOfType<Thrower>());
    }

    private sealed class Thrower : Behaviour
    {
        /// <summary>
        /// The class and method names appear in the log line that the failure test looks for, so
        /// renaming this class means changing that text.
        /// </summary>
        protected override void OnFrame() => throw new InvalidOperationException("boom");
    }
}
