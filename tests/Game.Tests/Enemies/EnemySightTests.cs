/*
 * Tests how a soldier's state follows what it sees and hears, with one soldier on the flat ground
 * of EnemyFixture. The player stands at the origin and the soldier 20 m ahead, facing the player
 * unless a yaw of 0 turns its back. Each test changes one thing, such as a wall, a noise or the
 * player's place, then runs time and reads the soldier's state, shots or aim.
 */
using System.Numerics;
using Ridgeback.Kit.Enemies;

namespace Ridgeback.Game.Tests.Enemies;

/// <summary>What a soldier makes of the player it might see, hear or lose.</summary>
public class EnemySightTests
{
    private static readonly Vector3 Ahead = new(0f, 0f, 20f);

    [Theory]
    [InlineData(true)]  // open ground
    [InlineData(false)] // a wall between them
    public void A_soldier_shoots_only_at_a_player_it_can_see(bool fires)
    {
        using var f = EnemyFixture.Start([new EnemyFixture.Placement(Ahead)], scene =>
        {
            // The wall stands halfway between the two, 8 m wide and 4 m high, so it covers the
            // straight line of sight.
            if (!fires) EnemyFixture.Wall(scene, new Vector3(0f, 2f, 10f), new Vector3(8f, 4f, 0.4f));
        });
        f.Seconds(12f);

        Assert.Equal(fires, f.Soldier.ShotsFired > 0);
        // Behind the wall the player must still have at least 140 hit points. In the open, some
        // shots must have landed as well as been fired.
        Assert.Equal(fires, f.HitPoints < 140f);
        if (!fires) Assert.Equal(SoldierState.Idle, f.Soldier.State);
    }

    [Fact]
    public void A_soldier_stops_shooting_once_the_player_is_down()
    {
        using var f = EnemyFixture.Start(new EnemyFixture.Placement(Ahead));
        Assert.True(f.StepUntil(() => f.Soldier.ShotsFired > 0, 12f), "the soldier never fired");
        f.Player.Player.hitpoints = 0f;
        // A second is allowed for the soldier to notice before its shots are counted.
        f.Seconds(1f);
        var shots = f.Soldier.ShotsFired;

        f.Seconds(6f);

        Assert.Equal(shots, f.Soldier.ShotsFired);
        Assert.False(f.Soldier.CanSeePlayer);
    }

    [Fact]
    public void A_soldier_facing_away_does_not_see_the_player_until_it_hears_a_shot()
    {
        using var f = EnemyFixture.Start(new EnemyFixture.Placement(Ahead, Yaw: 0f));
        // Two seconds without a reaction show that the noise below, and not sight, rouses the
        // soldier.
        f.Seconds(2f);
        Assert.Equal(SoldierState.Idle, f.Soldier.State);

        f.Soldier.HearNoise(f.Player.Position, 50f);

        Assert.True(f.StepUntil(() => f.Soldier.State == SoldierState.Engage, 5f), $"the soldier stayed {f.Soldier.State}");
    }

    [Fact]
    public void An_explosion_within_earshot_brings_a_soldier_that_could_not_see_it()
    {
        using var f = EnemyFixture.Start([new EnemyFixture.Placement(Ahead, Yaw: 0f)], scene =>
            scene.CreateObject("Enemy Registry").Add(new EnemyRegistry()));
        // The soldier is listed by hand, as EnemyFixture.Start does not add it to a registry.
        f.Scene.FindObjectOfType<EnemyRegistry>()!.Enemies.Add(f.Soldier);

        var blast = f.Scene.CreateObject("Blast");
        // The blast is about 22 m from the soldier, within the range of 50, and away from the
        // player, so the position checked below can only be the blast's.
        blast.Transform.Position = new Vector3(10f, 0f, 0f);
        blast.Add(new LoudNoise { Range = 50f });
        f.Player.Step();

        Assert.Equal(SoldierState.Hunt, f.Soldier.State);
        Assert.Equal(blast.Transform.Position, f.Soldier.LastKnownPosition);
    }

    [Fact]
    public void The_aim_steadies_while_the_soldier_keeps_the_player_in_sight()
    {
        using var f = EnemyFixture.Start(new EnemyFixture.Placement(Ahead));
        // Read before any further time has passed, so it is the error to compare with after six
        // seconds of sight.
        var first = f.Soldier.AimError;
        f.Seconds(6f);

        Assert.True(f.Soldier.CanSeePlayer);
        Assert.True(f.Soldier.AimError < first * 0.5f, $"aim error went from {first} to {f.Soldier.AimError}");
    }

    [Fact]
    public void A_soldier_that_loses_the_player_searches_then_goes_back_to_its_post()
    {
        var post = new Vector3(0f, 0f, 20f);
        var bunker = new Vector3(-30f, 0f, -30f);
        using var f = EnemyFixture.Start([new EnemyFixture.Placement(post)], scene =>
        {
            // Four walls, each 6 m long and 3 m from the centre, close the square on all sides.
            foreach (var (dx, dz, sx, sz) in new[] { (-3f, 0f, 0.4f, 6f), (3f, 0f, 0.4f, 6f), (0f, -3f, 6f, 0.4f), (0f, 3f, 6f, 0.4f) })
                EnemyFixture.Wall(scene, bunker + new Vector3(dx, 2f, dz), new Vector3(sx, 4f, sz));
        });
        Assert.True(f.StepUntil(() => f.Soldier.State == SoldierState.Engage, 5f));

        // The player is suddenly out of sight, shut in a bunker far from where the soldier saw it.
        f.Player.Rig.Player.Transform.Position = bunker;
        Assert.True(f.StepUntil(() => f.Soldier.State == SoldierState.Search, 20f), $"the soldier stayed {f.Soldier.State}");
        // The player was last seen at the origin, so the search must begin there and not at the
        // bunker.
        Assert.True(Vector3.Distance(f.Soldier.Transform.Position, Vector3.Zero) < 3f, "the soldier did not go to where it lost the player");
        Assert.True(f.StepUntil(() => f.Soldier.State == SoldierState.Idle, 40f), $"the soldier stayed {f.Soldier.State}");

        Assert.False(f.Soldier.IsHunting);
        Assert.True(Vector3.Distance(f.Soldier.Transform.Position, post) < 1.5f);
    }
}
