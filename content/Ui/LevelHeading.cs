/*
 * Writes the briefing's heading once at start, from the stored level number and the names that
 * NamesOf takes from the layouts in their order.
 */
using System.Globalization;
using Ridgeback.Content.Data;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Content.Ui;

/// <summary>Names the level on its briefing: "LEVEL 3 · BORDER POST".</summary>
public sealed class LevelHeading : Behaviour
{
    public Text? Label;
    public string[] Names = [];

    public static string[] NamesOf(IReadOnlyList<LevelLayout> layouts)
    {
        var names = new string[layouts.Count];
        for (var i = 0; i < layouts.Count; i++) names[i] = layouts[i].Name;
        return names;
    }

    protected override void OnStart()
    {
        if (Label is null) return;
        var level = Runtime.Store.GetInt(ProgressKeys.LevelNumber);
        // Levels count from 1 and the array from 0, so level 3 reads Names[2]. A number outside
        // the list leaves the heading without a name, such as "LEVEL 0".
        var name = level >= 1 && level <= Names.Length ? " · " + Names[level - 1].ToUpperInvariant() : "";
        Label.Value = "LEVEL " + level.ToString(CultureInfo.InvariantCulture) + name;
    }
}
