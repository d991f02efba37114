/*
 * Tests enemy rifle damage using one soldier in front of the player on flat ground. Difficulty is
 * read when the attack component becomes enabled, so both tests write the difficulty first and
 * then switch the component off and on. One test checks the resulting base damage, the other fires
 * repeatedly and measures the loss of hit points.
 */
using System.Numerics;
using Ridgeback.Kit.Enemies;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Game.Tests.Enemies;

/// <summary>The enemy rifle: base damage from the stored difficulty, and what each hit deals the player.</summary>
public class EnemyAttackTests
{
    public static TheoryData<int, float> DifficultyDamage() => new()
    {
        { 0, 1f },   // easy
        { 1, 2f },   // medium
        { 2, 3f },   // hard
        { 3, 2.5f }, // unknown: the scene's value stays
        { -1, 2.5f },
    };

    [Theory]
    [MemberData(nameof(DifficultyDamage))]
    public void The_attack_takes_its_base_damage_from_the_difficulty_when_it_becomes_active(int difficulty, float expected)
    {
        using var f = EnemyFixture.Start(new EnemyFixture.Placement(new Vector3(0f, 0f, 30f)));
        var attack = f.Soldier.Attack!;
        // 2.5 differs from the easy, medium and hard values, so an unknown difficulty that leaves
        // it alone can be told from one that falls back to a known level.
        attack.BaseDamage = 2.5f;
        f.Player.Host.Store.SetInt(ProgressKeys.Difficulty, difficulty);
        // The soldier was already active before the difficulty was stored, so the component has to
        // be enabled anew to pick it up.
        attack.Enabled = false;
        attack.Enabled = true;

        Assert.Equal(expected, attack.BaseDamage);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Every_hit_on_the_player_deals_between_the_base_and_twice_the_base(int difficulty)
    {
        using var f = EnemyFixture.Start(new EnemyFixture.Placement(new Vector3(0f, 0f, 8f)));
        f.Player.Host.Store.SetInt(ProgressKeys.Difficulty, difficulty);
        var attack = f.Soldier.Attack!;
        attack.Enabled = false;
        attack.Enabled = true;
        // Read after re-enabling, so the limits below follow the difficulty: a base of 3 on hard
        // allows losses from 3 to 6.
        var baseDamage = attack.BaseDamage;
        var eye = f.Soldier.Transform.Position + new Vector3(0f, 1.6f, 0f);

        var losses = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            // Measuring around each single shot isolates the damage of one hit from the running
            // total.
            var before = f.HitPoints;
            Assert.True(attack.Fire(eye, f.Player.Position + new Vector3(0f, 1f, 0f), 0f), "a dead-on shot at 8 m missed");
            losses.Add(before - f.HitPoints);
        }

        Assert.All(losses, loss => Assert.InRange(loss, baseDamage, baseDamage * 2f));
        // Random over the range, not one fixed amount.
        Assert.True(losses.Max() - losses.Min() > baseDamage * 0.3f);
    }
}
