/*
 * Checks what touching the documents does while an enemy lives and after all are gone.
 * MissionFixture sets the number of enemies and tasks, and Enter brings the player to the spot.
 */
using Ridgeback.Game.levelflow;

namespace Ridgeback.Game.Tests.Missions;

public class DocumentsTests
{
    [Fact]
    public void Documents_touched_while_an_enemy_lives_sound_the_alarm_once_and_stay()
    {
        using var f = MissionFixture.Start(tasks: 1, level: 4);
        var source = f.Documents.audiobzr!;
        f.Enter(MissionFixture.DocumentsAt);
        Assert.Equal(1, f.Enemy.Hunts);
        Assert.Equal(EnemiesFirstWarning.Text, f.Notification);
        Assert.Single(f.Audio.TimesOf(f.Buzzer));
        Assert.False(source.Loop);
        // Just over two seconds outlast both the notification and the unlooped buzzer.
        f.Host.StepSeconds(2.1f);
        Assert.False(f.NotificationShown);
        Assert.False(source.IsPlaying);
        Assert.Equal(1, f.Counter.TaskLeft);
        // The flag stays unset and the task uncounted, so the documents can still be collected
        // later.
        Assert.False(f.Documents.playonce);
        Assert.NotNull(f.Scene.Find("Documents"));
    }

    [Fact]
    public void Documents_count_once_when_entered_again_before_they_are_gone()
    {
        using var f = MissionFixture.Start(enemies: 0, tasks: 2, level: 15);
        f.Enter(MissionFixture.DocumentsAt, times: 3);
        // Three entries take the count from 2 to 1 only.
        Assert.Equal(1, f.Counter.TaskLeft);
        Assert.Single(f.Audio.TimesOf(f.Pick));
        Assert.NotNull(f.Scene.Find("Documents"));
        // The object lingers after the pickup and is gone within this second.
        f.Host.StepSeconds(1f);
        Assert.Null(f.Scene.Find("Documents"));
    }
}
