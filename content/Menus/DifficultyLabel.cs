using Ridgeback.Engine.Persistence;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;

namespace Ridgeback.Content.Menus;

/// <summary>Shows the stored difficulty by name; it follows a change made in the settings at once.</summary>
public sealed class DifficultyLabel : Behaviour
{
    public static readonly string[] Names = ["EASY", "MEDIUM", "HARD"];

    public Text? Label;

    protected override void OnFrame()
    {
        if (Label is null) return;
        var difficulty = Runtime.Store.GetInt(ProgressKeys.Difficulty);
        Label.Value = difficulty >= 0 && difficulty < Names.Length ? Names[difficulty] : "";
    }
}
