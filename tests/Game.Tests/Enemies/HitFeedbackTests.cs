/*
 * Checks the feedback the player gets on screen for dealing and for taking hits. Both tests start
 * level 1 and read its HitFeedback component. One damages a soldier's torso directly with
 * different sources, the other fires an enemy's attack at the player from the side. After the hit,
 * one step lets the marks appear, and a longer wait then checks that they disappear again.
 */
using System.Numerics;
using Ridgeback.Engine.UI;
using Ridgeback.Game.player;
using Ridgeback.Game.Tests.LevelFlow;
using Ridgeback.Kit.Enemies;
using Ridgeback.Kit.Feedback;
using Ridgeback.Content.Scenes;

namespace Ridgeback.Game.Tests.Enemies;

/// <summary>The play screen's answer to hits, on the real level scene.</summary>
public class HitFeedbackTests
{
    /// <summary>
    /// A lethal shot shows the kill mark instead of the hit mark, not both. An explosion shows
    /// neither, since it is not passed as the player's own hit.
    /// </summary>
    public static TheoryData<string, bool, bool> Hits() => new()
    {
        // what hits the soldier, then: hit mark shown, kill mark shown
        { "player's shot", true, false },
        { "player's lethal shot", false, true },
        { "explosion", false, false },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void The_crosshair_marks_the_players_hits_and_kills(string hit, bool hitMark, bool killMark)
    {
        using var level = LevelHost.Start(1);
        level.Begin();
        var feedback = level.Scene.FindObjectOfType<HitFeedback>()!;
        var soldier = level.Scene.FindObjectOfType<EnemyRegistry>()!.Enemies[0];
        var torso = soldier.Owner.FindChild("Body/Pelvis/Torso")!.GetComponent<LocationDamage>()!;

        // 500 is meant to kill in one hit, while 20 must leave the soldier alive, or the plain
        // shot would raise the kill mark.
        var damage = hit == "player's lethal shot" ? 500f : 20f;
        torso.ApplyDamage(damage, Vector3.UnitZ, Vector3.Zero, null, isPlayer: hit != "explosion", isExplosion: hit == "explosion");
        level.Step();

        Assert.Equal(hitMark, feedback.IsHitMarkShown);
        Assert.Equal(killMark, feedback.IsKillMarkShown);
        // The marker object's active state must agree with the flag, so the flag alone cannot pass
        // the test.
        Assert.Equal(hitMark, feedback.HitMarker!.Owner.ActiveSelf);
        level.Seconds(1f);
        Assert.False(feedback.IsHitMarkShown || feedback.IsKillMarkShown);
    }

    [Fact]
    public void A_shot_from_the_left_flashes_the_screen_and_marks_the_left_edge()
    {
        using var level = LevelHost.Start(1);
        level.Begin();
        var feedback = level.Scene.FindObjectOfType<HitFeedback>()!;
        var attack = level.Scene.FindObjectOfType<EnemyAttack>()!;
        var player = level.Scene.Find(PlayerRig.PlayerName)!.Transform.Position;
        // The shot starts 10 m towards -X and 1.6 m up, which the assertions below expect to
        // appear on the player's left.
        var from = player + new Vector3(-10f, 1.6f, 0f);

        Assert.True(attack.Fire(from, player + new Vector3(0f, 1f, 0f), 0f));
        level.Step();

        Assert.True(feedback.IsFlashing);
        Assert.Equal(1, feedback.DirectionsShown);
        // Single throws unless exactly one direction marker is active, so the sprite and position
        // below belong to this shot.
        var marker = feedback.DirectionMarkers.Single(m => m.Owner.ActiveSelf);
        Assert.Equal("arrow.left", marker.Sprite);
        // Left of the centre is negative X. With an edge radius of 400, the marker would have to
        // lie beyond -360, close to the rim.
        Assert.True(marker.Rect.AnchoredPosition.X < -feedback.EdgeRadii.X * 0.9f);
        level.Seconds(HitFeedback.DirectionSeconds + 0.1f);
        Assert.Equal(0, feedback.DirectionsShown);
        Assert.False(feedback.IsFlashing);
    }
}
