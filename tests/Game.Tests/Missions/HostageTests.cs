/*
 * Covers the prisoner and helicopter tasks: both refuse to count while an enemy lives, warn the
 * player and alert the enemies, then count once when entered after the last kill. The rest follows
 * the rescued prisoner as he walks after the player and stops. MissionFixture builds the scene;
 * without other arguments it has a living enemy and two tasks. Enter reaches a spot a given number
 * of times, and MoveTo places the player for the following tests.
 */
using System.Numerics;
using Ridgeback.Game.levelflow;
using Ridgeback.Kit.Radar;

namespace Ridgeback.Game.Tests.Missions;

public class HostageTests
{
    private static readonly Vector3 AtPrisoner = MissionFixture.PrisonerAt;

    [Fact]
    public void Reaching_the_prisoner_early_alerts_the_enemies_and_grants_nothing_until_the_last_kill()
    {
        using var f = MissionFixture.Start();
        // The one source is held throughout, as it plays the looping alarm first and the follow
        // call later.
        var source = f.Prisoner.audiobzr!;
        f.Enter(AtPrisoner);
        Assert.Equal(1, f.Enemy.Hunts);
        Assert.True(source.IsPlaying);
        Assert.True(source.Loop);
        Assert.Same(f.Buzzer, source.Clip);
        Assert.True(f.NotificationShown);
        Assert.Equal(EnemiesFirstWarning.Text, f.Notification);
        Assert.Equal(2, f.Counter.TaskLeft);
        Assert.False(f.Prisoner.playerReached);
        // 1.9 and then 2.1 seconds bracket the notification's two seconds: still shown at the
        // first, gone at the second.
        f.Host.StepSeconds(1.9f);
        Assert.True(f.NotificationShown);
        f.Host.StepSeconds(0.2f);
        Assert.False(f.NotificationShown);
        Assert.True(source.IsPlaying); // the alarm sounds on until the rescue

        f.KillAll();
        // Entered twice after the last kill, the prisoner must still count once, taking the tasks
        // from 2 to 1.
        f.Enter(AtPrisoner, times: 2);
        Assert.True(f.Prisoner.playerReached);
        Assert.Equal(1, f.Counter.TaskLeft);
        Assert.False(f.Scene.Find("Prisoner")!.GetComponent<RadarMarker>()!.IsShown);
        Assert.Null(f.Scene.Find("Prisoner Arrow"));
        Assert.Single(f.Audio.TimesOf(f.Follow));
        // The follow call plays once although the alarm left the source looping.
        f.Host.StepSeconds(1f);
        // Had the loop flag stayed set from the alarm, the follow call would repeat and the source
        // would still be playing.
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// 2.9 lies just inside the stop distance and 10 well beyond it.
    /// </summary>
    public static TheoryData<float, int, bool> Distances => new()
    {
        // player's distance from the prisoner, "AnimState", whether he comes closer
        { 1f, Hostage.Standing, false },
        { 2.9f, Hostage.Standing, false },
        { 10f, Hostage.Walking, true },
    };

    [Theory]
    [MemberData(nameof(Distances))]
    public void A_rescued_prisoner_stands_within_the_stop_distance_and_follows_beyond_it(float distance, int animState, bool approaches)
    {
        using var f = MissionFixture.Start(enemies: 0);
        // With no enemies, reaching the prisoner rescues him at once, which he needs before he
        // will follow.
        f.MoveTo(AtPrisoner);
        Assert.True(f.Prisoner.playerReached);
        var player = AtPrisoner + new Vector3(distance, 0f, 0f);
        f.MoveTo(player);
        f.Host.Step(); // a frame for the agent to walk if he wants to
        var from = f.Prisoner.Transform.Position;
        f.Host.StepSeconds(0.5f);
        var prisoner = f.Prisoner.Transform.Position;

        Assert.Equal(animState, f.Prisoner.HostageAnim!.GetInteger(Hostage.AnimStateParameter));
        // Coming closer means the gap shrinks by more than 0.5 in half a second, so small shifts
        // while standing do not count as walking.
        Assert.Equal(approaches, Vector3.Distance(prisoner, player) < Vector3.Distance(from, player) - 0.5f);
        var facing = Vector3.Normalize(f.Prisoner.Transform.Forward with { Y = 0f });
        // Height is dropped from both directions, and a dot product above 0.95 allows a turn of
        // about 18 degrees off the player.
        Assert.True(Vector3.Dot(facing, Vector3.Normalize((player - prisoner) with { Y = 0f })) > 0.95f, "he faces the player");
    }

    [Fact]
    public void A_following_prisoner_stops_short_of_the_player()
    {
        using var f = MissionFixture.Start(enemies: 0);
        f.MoveTo(AtPrisoner);
        var player = AtPrisoner + new Vector3(0f, 0f, -15f);
        f.MoveTo(player);
        // Eight seconds give him time to cover the 15 units and come to rest.
        f.Host.StepSeconds(8f);
        var gap = Vector3.Distance(f.Prisoner.Transform.Position, player);
        // The lower bound catches a prisoner who walks into the player, the upper one a prisoner
        // who gives up too early.
        Assert.InRange(gap, 1f, MissionFixture.StopDistance + 0.1f);
        Assert.Equal(Hostage.Standing, f.Prisoner.HostageAnim!.GetInteger(Hostage.AnimStateParameter));
    }

    [Fact]
    public void The_helicopter_starts_and_counts_once_however_often_it_is_entered()
    {
        using var f = MissionFixture.Start(enemies: 0);
        f.Enter(MissionFixture.HelicopterAt, times: 3);
        // Three entries take the tasks from 2 to 1, not below.
        Assert.Equal(1, f.Counter.TaskLeft);
        Assert.True(f.Helicopter.playonce);
        Assert.True(f.Scene.Find("Main Rotor")!.GetComponent<Ridgeback.Engine.Animation.Spinner>()!.Enabled);
        Assert.True(f.Scene.Find("Tail Rotor")!.GetComponent<Ridgeback.Engine.Animation.Spinner>()!.Enabled);
        Assert.True(f.Scene.Find("Helicopter")!.GetComponent<Ridgeback.Engine.Audio.AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void The_helicopter_reached_while_an_enemy_lives_warns_and_counts_only_after_the_last_kill()
    {
        using var f = MissionFixture.Start(enemies: 1);
        f.Enter(MissionFixture.HelicopterAt);
        // The flag must stay unset after a refused entry, or the later one could not start the
        // helicopter.
        Assert.False(f.Helicopter.playonce);
        Assert.Equal(2, f.Counter.TaskLeft);
        Assert.Equal(EnemiesFirstWarning.Text, f.Notification);
        Assert.Equal(1, f.Enemy.Hunts);
        Assert.False(f.Scene.Find("Main Rotor")!.GetComponent<Ridgeback.Engine.Animation.Spinner>()!.Enabled);

        f.KillAll();
        f.Enter(MissionFixture.HelicopterAt);
        Assert.True(f.Helicopter.playonce);
        Assert.Equal(1, f.Counter.TaskLeft);
    }

    [Fact]
    public void The_last_task_hides_the_notification()
    {
        // With a single task, the rescue brings the count to 0, and no notification may remain on
        // screen.
        using var f = MissionFixture.Start(enemies: 0, tasks: 1, level: 5);
        f.Enter(AtPrisoner);
        Assert.Equal(0, f.Counter.TaskLeft);
        Assert.False(f.NotificationShown);
    }
}
