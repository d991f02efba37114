/*
 * Checks how a behaviour's routines and timed calls follow game time, activation and cancelling.
 * Setup loads a scene with a single Ticker and steps it one frame; the tests then start a routine
 * or a named call, advance the host by frames or seconds, and read the counters. Ticks belongs to
 * the two routines and Calls to Beat, so the two mechanisms are counted apart.
 */
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.Time;

namespace Ridgeback.Engine.Tests.Scenes;

public class RoutineTests
{
    private sealed class Ticker : Behaviour
    {
        public int Ticks;
        /// <summary>
        /// Waits before it counts, so Ticks equals the number of full seconds waited.
        /// </summary>
        public IEnumerator<Wait> EverySecond()
        {
            while (true)
            {
                yield return Wait.Seconds(1f);
                Ticks++;
            }
        }
        /// <summary>
        /// Counts before it waits, so starting it already adds one tick without a frame passing.
        /// </summary>
        public IEnumerator<Wait> EveryFrame()
        {
            while (true)
            {
                Ticks++;
                yield return Wait.NextFrame;
            }
        }
        public int Calls;
        public void Beat() => Calls++;
    }

    private static (Ridgeback.Engine.Hosting.HeadlessHost host, Ticker ticker) Setup()
    {
        Ticker ticker = null!;
        var host = SceneFixture.HostWith(s => ticker = s.CreateObject("T").Add(new Ticker()));
        // One frame passes before the ticker is handed out, so the times in the tests are counted
        // from after it.
        host.Step();
        return (host, ticker);
    }

    [Fact]
    public void Game_time_waits_freeze_at_scale_zero_and_resume_after()
    {
        var (host, t) = Setup();
        using var _ = host;
        t.StartRoutine(t.EverySecond());
        host.StepSeconds(2.5f);
        // Ticks fell at 1 s and 2 s, which leaves half a second already waited towards the third.
        Assert.Equal(2, t.Ticks);

        host.Runtime.Clock.Scale = 0f;
        host.StepSeconds(10f);
        Assert.Equal(2, t.Ticks);

        host.Runtime.Clock.Scale = 1f;
        host.StepSeconds(0.5f);
        // The half second from before the freeze still counts: 0.5 + 0.5 completes the third wait.
        Assert.Equal(3, t.Ticks);
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_next_frame_waits_resume_one_frame_later()
    {
        var (host, t) = Setup();
        using var _ = host;
        t.StartRoutine(t.EveryFrame());
        Assert.Equal(1, t.Ticks);
        host.Step();
        Assert.Equal(2, t.Ticks);
        host.Step(3);
        Assert.Equal(5, t.Ticks);
    }

    [Fact]
    public void Routines_die_with_their_object_deactivation_and_do_not_come_back()
    {
        var (host, t) = Setup();
        using var _ = host;
        var routine = t.StartRoutine(t.EverySecond());
        host.StepSeconds(1.01f);
        Assert.Equal(1, t.Ticks);
        t.Owner.SetActive(false);
        Assert.False(routine.IsRunning);
        t.Owner.SetActive(true);
        // A surviving routine would add about three ticks in this time, so an unchanged count
        // shows that reactivation did not revive it.
        host.StepSeconds(3f);
        Assert.Equal(1, t.Ticks);
        Assert.Equal(0, host.Scene.RoutineCount);
    }

    [Fact]
    public void Disabling_the_behaviour_alone_keeps_its_routines()
    {
        var (host, t) = Setup();
        using var _ = host;
        t.StartRoutine(t.EverySecond());
        t.Enabled = false;
        host.StepSeconds(1.01f);
        Assert.Equal(1, t.Ticks);
    }

    [Fact]
    public void Starting_a_routine_on_an_inactive_object_is_refused_and_logged()
    {
        var (host, t) = Setup();
        using var _ = host;
        t.Owner.SetActive(false);
        var r = t.StartRoutine(t.EveryFrame());
        Assert.False(r.IsRunning);
        // EveryFrame counts before its first wait, so zero ticks means that not even its first
        // statement ran.
        Assert.Equal(0, t.Ticks);
        Assert.Contains(host.LogLines.Lines, l => l.Contains("routine cannot start"));
    }

    [Fact]
    public void Repeating_calls_by_name_follow_game_time_and_stop_when_cancelled()
    {
        var (host, t) = Setup();
        using var _ = host;
        // The first call is due at 5 s and the next ones 5 s apart: none by 4.9 s, one by 5.1 s,
        // and three by 15.1 s after those at 10 s and 15 s.
        t.Repeat(nameof(Ticker.Beat), 5f, 5f);
        host.StepSeconds(4.9f);
        Assert.Equal(0, t.Calls);
        host.StepSeconds(0.2f);
        Assert.Equal(1, t.Calls);
        host.StepSeconds(10f);
        Assert.Equal(3, t.Calls);
        Assert.True(t.IsInvoking(nameof(Ticker.Beat)));

        host.Runtime.Clock.Scale = 0f;
        host.StepSeconds(20f);
        Assert.Equal(3, t.Calls);

        // Time runs again before the cancel is tested; at scale zero the count would stand still
        // whether or not the cancel worked.
        host.Runtime.Clock.Scale = 1f;
        t.CancelInvoke(nameof(Ticker.Beat));
        host.StepSeconds(20f);
        Assert.Equal(3, t.Calls);
        Assert.False(t.IsInvoking(nameof(Ticker.Beat)));
    }

    [Fact]
    public void A_single_timed_call_fires_once()
    {
        var (host, t) = Setup();
        using var _ = host;
        t.Invoke(nameof(Ticker.Beat), 0.5f);
        // Six times the delay, so a call that repeated by mistake would be counted more than once.
        host.StepSeconds(3f);
        Assert.Equal(1, t.Calls);
        Assert.False(t.IsInvoking(nameof(Ticker.Beat)));
    }
}
