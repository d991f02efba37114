/*
 * Checks that agents walk round walls on a baked grid, stop where they should and obey the clock.
 * The tests share the scene built by Level and reach the grid in three ways: an explicit Bake, a
 * bake set off by SetDestination, and one spread over frames with BeginBake. Positions are read
 * after stepping the host, since movement happens in its frames.
 */
using System.Numerics;
using Ridgeback.Engine.Navigation;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.Tests.Scenes;

namespace Ridgeback.Engine.Tests.Navigation;

public class NavAgentTests
{
    /// <summary>Faces a target and sends its agent after it every frame, standing still within a distance, as a prisoner does.</summary>
    private sealed class Follower : Behaviour
    {
        public required SceneObject Target;
        /// <summary>
        /// Larger than the agent's StoppingDistance of 1 used below: from 3 inwards no new
        /// destination is sent, but the agent may still walk on towards the last one.
        /// </summary>
        public float StandWithin = 3f;

        protected override void OnFrame()
        {
            Transform.LookAt(Target.Transform.Position);
            if (Vector3.Distance(Transform.Position, Target.Transform.Position) > StandWithin)
                Owner.GetComponent<NavAgent>()!.SetDestination(Target.Transform.Position);
        }
    }

    /// <summary>
    /// The ground's top lies at y = 0 (-0.25 + 0.25). The wall runs from x = -10 to 6 along z = 0,
    /// and the side wall from z = 0 to 12 at x = 6, so the two close a corner and the way round the
    /// first wall is its end at x = -10.
    /// </summary>
    private static void Level(Scene s)
    {
        var ground = s.CreateObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.25f, 0f);
        ground.Add(new BoxCollider { Size = new Vector3(40f, 0.5f, 40f) });
        var wall = s.CreateObject("Wall");
        wall.Transform.Position = new Vector3(-2f, 1.5f, 0f);
        wall.Add(new BoxCollider { Size = new Vector3(16f, 3f, 0.4f) });
        var side = s.CreateObject("Side");
        side.Transform.Position = new Vector3(6f, 1.5f, 6f);
        side.Add(new BoxCollider { Size = new Vector3(0.4f, 3f, 12f) });
    }

    [Fact]
    public void Prisoner_follows_the_player_round_the_wall_and_stands_near_him()
    {
        SceneObject prisoner = null!, player = null!;
        using var host = SceneFixture.HostWith(s =>
        {
            Level(s);
            player = s.CreateObject("Leader");
            player.Transform.Position = new Vector3(-3f, 0f, -4f);
            prisoner = s.CreateObject("Prisoner");
            prisoner.Transform.Position = new Vector3(-3f, 0f, 4f);
            prisoner.Add(new NavAgent { Speed = 3f, StoppingDistance = 1f });
            prisoner.Add(new Follower { Target = player });
        });
        host.Scene.GetSystem<NavigationSystem>().Bake();

        // Going round x = -10 is roughly 16 units, which at speed 3 takes under 6 s, so 12 s
        // leaves room to arrive and settle.
        host.StepSeconds(12f);
        // Round the wall's free end: it never walked through the wall.
        Assert.True(prisoner.Transform.Position.Z < 0f, $"at {prisoner.Transform.Position}");
        Assert.InRange(Vector3.Distance(prisoner.Transform.Position, player.Transform.Position), 1f, 3.01f);
        // Turning it every frame from its script neither stopped it nor undid the turn.
        var facing = prisoner.Transform.Forward;
        // Both vectors have length 1, so a dot product above 0.7 means facing within about 45
        // degrees of the player.
        var toPlayer = Vector3.Normalize(player.Transform.Position - prisoner.Transform.Position);
        Assert.True(Vector3.Dot(facing, toPlayer) > 0.7f);
    }

    [Fact]
    public void Agent_bakes_on_first_need_and_a_pause_holds_it()
    {
        SceneObject walker = null!;
        using var host = SceneFixture.HostWith(s =>
        {
            Level(s);
            walker = s.CreateObject("Walker");
            walker.Transform.Position = new Vector3(-15f, 0f, 5f);
            walker.Add(new NavAgent());
        });
        var agent = walker.GetComponent<NavAgent>()!;
        // No bake is asked for beforehand, so a true result and the grid found below show that the
        // request made one.
        Assert.True(agent.SetDestination(new Vector3(15f, 0f, 5f)));
        Assert.NotNull(host.Scene.GetSystem<NavigationSystem>().Grid);
        host.StepSeconds(1f);
        var at = walker.Transform.Position;
        // Frames still run at scale 0 but game time stands still, so the position must match
        // exactly. The destination is not set again afterwards: the walk has to resume by itself.
        host.Runtime.Clock.Scale = 0f;
        host.StepSeconds(1f);
        Assert.Equal(at, walker.Transform.Position);
        host.Runtime.Clock.Scale = 1f;
        host.StepSeconds(1f);
        Assert.True(walker.Transform.Position.X > at.X + 2f);
    }

    [Fact]
    public void Bake_spread_over_frames_is_adopted_when_done()
    {
        using var host = SceneFixture.HostWith(Level);
        var nav = host.Scene.GetSystem<NavigationSystem>();
        var builder = nav.BeginBake();
        while (!builder.Step(400)) host.Step();
        // The finished builder does not hand over its grid at once; the system takes it up in the
        // next host step.
        Assert.Null(nav.Grid);
        host.Step();
        Assert.NotNull(nav.Grid);
        Assert.True(nav.Grid!.IsWalkable(new Vector3(0f, 0f, 5f)));
    }
}
