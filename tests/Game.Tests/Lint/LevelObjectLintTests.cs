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
        var layout = LevelLayout.LoadAll().Single(l => l.Level == level);
        foreach (var placed in layout.Objects)
        {
            Assert.True(ObjectKinds.All.Contains(placed.Kind), $"level {level}: \"{placed.Kind}\" is no kind the scene builds");
            if (ObjectKinds.Granting.Contains(placed.Kind))
                Assert.True(placed.Weapon is { } gun && gun >= 0 && gun < WeaponList.Guns.Count,
                    $"level {level}: the {placed.Kind} grants gun {placed.Weapon?.ToString() ?? "none"}");
            else Assert.Null(placed.Weapon);
        }
    }

    [Fact]
    public void Arms_crates_are_spares_of_guns_another_levels_task_grants_and_the_easy_tier_has_none()
    {
        var layouts = LevelLayout.LoadAll();
        var taskGuns = layouts.SelectMany(l => l.Objects).Where(o => !o.Spare && o.Weapon is not null).Select(o => o.Weapon!.Value).ToHashSet();
        foreach (var layout in layouts)
        foreach (var crate in layout.Objects.Where(o => o.Kind == ObjectKinds.ArmsCrate))
        {
            Assert.True(crate.Spare && !crate.Task, $"level {layout.Level}: an arms crate is a spare");
            Assert.Contains(crate.Weapon!.Value, taskGuns);
            Assert.True(crate.FromDifficulty >= 1, $"level {layout.Level}: easy keeps its guns to the levels that give them");
        }
    }
}
