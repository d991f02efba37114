using Ridgeback.Engine.Persistence;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Game.menus;

/// <summary>A mission card's best time on the chosen difficulty ("BEST 1:05"), empty until the mission has been won on it.</summary>
public sealed class BestTimeLabel : Behaviour
{
    public int Level;
    public Text? Label;

    private float _shown = -1f;

    protected override void OnFrame()
    {
        if (Label is null) return;
        var best = BestTimes.Read(Runtime.Store, Level, Runtime.Store.GetInt(ProgressKeys.Difficulty));
        // The difficulty chip can change it at any time; the text is made again only when it does.
        if (best == _shown) return;
        _shown = best;
        Label.Value = best > 0f ? "BEST " + BestTimes.Format(best) : "";
    }
}
