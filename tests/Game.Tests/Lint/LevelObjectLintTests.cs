/*
 * Runs once per stored level number: the theory data loads the layouts for their numbers, and the
 * test loads them again to walk one level's objects.
 */
using Ridgeback.Content.Data;

namespace Ridgeback.Game.Tests.Lint;

/// <summary>Every level file's objects are kinds the level scene can build, and the guns they grant exist.</summary>
public class LevelObjectLintTests
{
    public static TheoryData<int> Levels() => new(LevelLayout.LoadAll().Select(l => l.Level));

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_levels_objects_name_known_kinds_and_real_guns(int level)
    {
        // Single also fails the test when two layouts carry the same level number.
        var layout = LevelLayout.LoadAll().Single(l => l.Level == level);
        foreach (var placed in layout.Objects)
        {
            Assert.True(ObjectKinds.All.Contains(placed.Kind), $"level {level}: \"{placed.Kind}\" is no kind the scene builds");
            // A kind outside Granting must leave Weapon null, so a stray gun fails too.
            if (ObjectKinds.Granting.Contains(placed.Kind))
                Assert.True(placed.Weapon is { } gun && gun >= 0 && gun < WeaponList.Guns.Count,
                    $"level {level}: the {placed.Kind} grants gun {placed.Weapon?.ToString() ?? "none"}");
            else Assert.Null(placed.Weapon);
        }
    }
}
