/*
 * Plays missions on levels 7, 9, 10 and 13 through LevelHost and checks tasks, notifications and
 * the level's end. Each test starts a level, begins it, and then causes events in the order a
 * player would: kills, blasts made by Blast, and arrivals made by StandAt. Both helpers run steps
 * after changing the scene, because the game reacts only as the host steps. The order matters,
 * since the same blast or arrival has a different result while enemies are alive.
 */
using System.Numerics;
using Ridgeback.Content.Scenes;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.levelflow;
using Ridgeback.Game.Tests.LevelFlow;
using Ridgeback.Game.weapons;
using Ridgeback.Kit.Destruction;
using Timer = Ridgeback.Game.levelflow.Timer;

namespace Ridgeback.Game.Tests.Missions;

/// <summary>Whole missions on the real level scene, step by step, the player put where he walks to.</summary>
public class MissionRunTests
{
    [Fact]
    public void Level_10_rescue_then_extraction()
    {
        using var level = LevelHost.Start(10);
        level.Begin();
        var prisoner = level.Scene.FindObjectOfType<Hostage>()!;
        // The helicopter is hidden rather than missing at this point: Find skips it while
        // inactive, and it is found once the prisoner is reached.
        Assert.Null(level.Scene.Find("Helicopter"));

        level.KillAll();
        Assert.Equal("Commando,locate Prisoner visible in the mape  !", Notification());
        Assert.True(Timer._instance!.stop, "no timer while the prisoner is looked for");

        StandAt(level, prisoner.Owner);
        Assert.True(prisoner.playerReached);
        Assert.Equal(1, level.Counter.TaskLeft);
        Assert.Equal("Lead this Prisoner to Helicopter before time out  !", Notification());
        Assert.False(Timer._instance.stop);
        var helicopter = level.Scene.FindObjectOfType<Helicopter>()!;
        Assert.True(helicopter.Owner.ActiveInHierarchy, "the helicopter shows after the rescue");

        // He follows the player off towards the landing pad.
        var player = level.Scene.Find(PlayerRig.PlayerName)!.Transform;
        // StandAt left the player 2.5 to the side, so this puts him at about (-5.5, -12) from the
        // prisoner's spot, some 13 units away. Ending within 3.5 means the prisoner walked;
        // staying beyond 1 means he stopped short of the player.
        player.Position += new Vector3(-8f, 0f, -12f);
        level.Seconds(6f);
        Assert.InRange(Vector3.Distance(prisoner.Transform.Position, player.Position), 1f, 3.5f);

        StandAt(level, helicopter.Owner);
        Assert.Equal(0, level.Counter.TaskLeft);
        Assert.True(level.Flow.LevelUpp);
        Assert.True(level.Scene.Find("Main Rotor")!.GetComponent<Ridgeback.Engine.Animation.Spinner>()!.Enabled);
        // Either panel counts as the win screen, and it may take up to 30 seconds to appear.
        Assert.True(level.Host.StepUntil(() => level.IsShown("Congrates Panel") || level.IsShown("Next"), 30f));
        Assert.False(level.Flow.LevelFaill);
    }

    [Theory]
    [InlineData(7, "Army Truck")]
    [InlineData(9, "Army Tank")]
    [InlineData(13, "Ammunition Room")]
    public void A_blast_at_the_target_breaks_it_and_counts_its_task_once(int levelNumber, string targetName)
    {
        using var level = LevelHost.Start(levelNumber);
        level.Begin();
        level.KillAll();
        // Where the target is still hidden, the task before it is counted by hand to bring it out.
        // The lookup below relies on that.
        if (level.Scene.Find(targetName) is null) level.Counter.TaskDec(); // the launcher or the bomb taken
        var target = level.Scene.Find(targetName)!;
        // Read after any task counted by hand, so the difference checked below comes from the
        // blasts alone.
        var tasks = level.Counter.TaskLeft;

        Blast(level, target.Transform.Position + new Vector3(0f, 1f, -2f));
        // The second blast, from the other side, also has the target within its radius of 6, yet
        // the total may drop by only one.
        Blast(level, target.Transform.Position + new Vector3(0f, 1f, 2f));
        Assert.True(target.GetComponent<Destructible>()!.IsBroken);
        Assert.Equal(tasks - 1, level.Counter.TaskLeft);
        Assert.False(target.FindChild($"{targetName} Intact")!.ActiveSelf);
    }

    [Fact]
    public void Level_13_the_enemies_come_first_for_the_ammunition_room_and_the_helicopter()
    {
        using var level = LevelHost.Start(13);
        level.Begin();
        var room = level.Scene.Find("Ammunition Room")!;
        // Level 13's task object: the helicopter the room's break once showed.
        var helicopter = level.Counter.Tasks[12]!.GetComponentInChildren<Helicopter>(includeInactive: true)!;

        // With enemies alive the room breaks but its task stays open: the count remains 2 until
        // the last kill.
        Blast(level, room.Transform.Position + new Vector3(0f, 1f, -2f));
        Assert.True(room.GetComponent<Destructible>()!.IsBroken);
        Assert.True(level.Counter.EnemiesLeft > 0);
        Assert.Equal(2, level.Counter.TaskLeft);
        Assert.Equal(EnemiesFirstWarning.Text, Notification());
        Assert.False(helicopter.Owner.ActiveInHierarchy);

        // Shown anyway and reached while soldiers live, the helicopter warns and waits.
        var player = level.Scene.Find(PlayerRig.PlayerName)!.Transform;
        // The starting spot is kept so the player can be taken out of the helicopter's trigger
        // again before the kills.
        var spawn = player.Position;
        helicopter.Owner.SetActive(true);
        StandAt(level, helicopter.Owner);
        Assert.False(helicopter.playonce);
        Assert.Equal(2, level.Counter.TaskLeft);
        Assert.False(level.Flow.LevelUpp);
        Assert.Equal(EnemiesFirstWarning.Text, Notification());
        // Hidden again, so that finding it active after the kills proves the game showed it and
        // not this test.
        helicopter.Owner.SetActive(false);
        player.Position = spawn;
        level.Step(2);

        // The last kill counts the room once, and the run back begins.
        level.KillAll();
        level.Step();
        Assert.Equal(1, level.Counter.TaskLeft);
        Assert.Equal("Run back to heilcopter before the time ends", Notification());
        Assert.True(helicopter.Owner.ActiveInHierarchy);
        // The room is already broken and counted, so another blast must leave the one remaining
        // task alone.
        Blast(level, room.Transform.Position + new Vector3(0f, 1f, 2f));
        Assert.Equal(1, level.Counter.TaskLeft);

        StandAt(level, helicopter.Owner);
        Assert.True(helicopter.playonce);
        Assert.True(level.Flow.LevelUpp);
    }

    private static void Blast(LevelHost level, Vector3 at)
    {
        var blast = level.Scene.CreateObject("Blast");
        // The position is set before the component is added, so the explosion acts at the given
        // point and not where the object was created.
        blast.Transform.Position = at;
        blast.Add(new explosionForce { radius = 6f });
        level.Step(2);
    }

    /// <summary>Puts the player on the object's spot, then a step back, as walking in and out would.</summary>
    private static void StandAt(LevelHost level, SceneObject target)
    {
        var player = level.Scene.Find(PlayerRig.PlayerName)!.Transform;
        player.Position = target.Transform.Position with { Y = target.Transform.Position.Y + 0.05f };
        level.Step(2);
        // The target's position is read again here, because the prisoner may have moved during the
        // two steps.
        player.Position = target.Transform.Position + new Vector3(2.5f, 0.05f, 0f);
        level.Step(2);
    }

    private static string Notification() => GamePlayNotificationController._instace!._notificationText!.Value;
}
