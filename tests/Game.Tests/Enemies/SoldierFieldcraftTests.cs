using System.Numerics;
using Ridgeback.Game.Tests.LevelFlow;
using Ridgeback.Game.player;
using Ridgeback.Kit.Enemies;

namespace Ridgeback.Game.Tests.Enemies;

/// <summary>Soldiers that act like soldiers: they see a player in the open at their view's range, run from grenades and find the way through gates.</summary>
public class SoldierFieldcraftTests
{
    [Theory]
    // metres ahead, post, what stands between -> seen within a second
    [InlineData(45f, SoldierPost.Stand, "open", true)]     // in the open, well inside the view's range
    [InlineData(52f, SoldierPost.Cover, "sandbags", true)]  // crouched behind sandbags, still looking over them
    [InlineData(60f, SoldierPost.Stand, "open", false)]    // beyond the view's range
    [InlineData(30f, SoldierPost.Stand, "wall", false)]    // a wall between
    public void A_guard_facing_the_player_sees_him_at_its_views_range(float ahead, SoldierPost post, string between, bool seen)
    {
        var at = new Vector3(0f, 0f, ahead);
        using var f = EnemyFixture.Start([new EnemyFixture.Placement(at, Post: post)], scene =>
        {
            if (between == "sandbags") EnemyFixture.Wall(scene, at - new Vector3(0f, -0.55f, 1.2f), new Vector3(3f, 1.1f, 0.6f));
            if (between == "wall") EnemyFixture.Wall(scene, new Vector3(0f, 2f, ahead / 2f), new Vector3(8f, 4f, 0.4f));
        });

        Assert.Equal(seen, f.StepUntil(() => f.Soldier.State != SoldierState.Idle, 1f));
    }

    [Theory]
    // grenade's place from the soldier -> runs clear of the blast before the fuse ends
    [InlineData(2f, 0f, true)]   // in front of him
    [InlineData(0f, 0f, true)]   // at his feet
    [InlineData(-1.5f, 1f, true)] // behind him to the side
    [InlineData(10f, 0f, false)] // well away: he holds his post
    public void A_soldier_runs_clear_of_a_grenade_that_lands_near_him(float front, float side, bool runs)
    {
        const float fuse = 2f, blast = 5f, feared = 7f;
        var post = new Vector3(0f, 0f, 20f);
        using var f = EnemyFixture.Start([new EnemyFixture.Placement(post, Yaw: 0f)], scene =>
            scene.CreateObject("Enemy Registry").Add(new EnemyRegistry()));
        f.Scene.FindObjectOfType<EnemyRegistry>()!.Enemies.Add(f.Soldier);
        // Facing +Z, away from the player, so he does not see him.
        var landed = post + new Vector3(side, 0f, front);
        var grenade = f.Scene.CreateObject("Grenade");
        grenade.Transform.Position = landed;
        grenade.Add(new GrenadeWarning { Radius = feared });

        f.Seconds(fuse);

        var away = Vector3.Distance(f.Soldier.Transform.Position with { Y = 0f }, landed);
        // Once clear he may have turned and seen the player: any state but holding his post.
        Assert.Equal(runs, f.Soldier.State != SoldierState.Idle);
        if (runs) Assert.True(away > blast, $"the soldier was {away:0.0} m from the grenade when it went off");
        else Assert.True(Vector3.Distance(f.Soldier.Transform.Position, post) < 0.5f);
    }

    [Theory]
    // level, soldier, blast (level's own coordinates) -> reached within 3 m
    [InlineData(3, 0, 11f, 22f)]  // the east guard, south of the border fence, through the east lane
    [InlineData(3, 1, -26f, 22f)] // the west guard, along the fence and through the west lane
    public void Guards_find_the_way_through_the_gates_to_a_blast_past_the_fence(int levelNumber, int soldier, float x, float z)
    {
        using var level = LevelHost.Start(levelNumber);
        level.Begin();
        // The player far off, out of everyone's sight.
        level.Scene.FindObjectOfType<playercontroller>()!.Transform.Position = new Vector3(700f, 0f, -100f);
        level.Seconds(1f);
        var guard = (SoldierAI)level.Scene.FindObjectOfType<EnemyRegistry>()!.Enemies[soldier];
        var blast = level.Scene.CreateObject("Blast");
        blast.Transform.Position = new Vector3(800f + x, 0f, z);
        blast.Add(new LoudNoise { Range = 50f });

        Assert.True(level.Host.StepUntil(() => Vector3.Distance(guard.Transform.Position, blast.Transform.Position) < 3f, 20f),
            $"{guard.Owner.Name} stopped at {guard.Transform.Position}, {guard.State}");
    }
}
