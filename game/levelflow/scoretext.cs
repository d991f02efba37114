using System.Globalization;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.economy;

namespace Ridgeback.Game.levelflow;

/// <summary>Shows the coins earned since the scene started.</summary>
public class scoretext : Behaviour
{
    public Text? ScoreText;

    private float _shown = float.NaN;

    protected override void OnFrame()
    {
        if (ScoreText is null || StoreController.Instance is not { } store) return;
        // Format only when the figure changed: a quiet frame allocates nothing.
        if (store.score.Equals(_shown)) return;
        _shown = store.score;
        ScoreText.Value = store.score.ToString(CultureInfo.InvariantCulture);
    }
}
