using System.Globalization;
using Ridgeback.Engine.Persistence;

namespace Ridgeback.Game.levelflow;

/// <summary>The fastest win of each level on each difficulty, kept in the progress store; 0 stands for none yet.</summary>
public static class BestTimes
{
    public static float Read(ProgressStore store, int level, int difficulty) => store.GetFloat(ProgressKeys.BestTime(level, difficulty));

    /// <summary>Keeps <paramref name="seconds"/> when it beats the best so far (or is the first win); true when it did.</summary>
    public static bool Offer(ProgressStore store, int level, int difficulty, float seconds)
    {
        var best = Read(store, level, difficulty);
        if (best > 0f && best <= seconds) return false;
        store.SetFloat(ProgressKeys.BestTime(level, difficulty), seconds);
        return true;
    }

    /// <summary>Minutes and seconds, as "1:05".</summary>
    public static string Format(float seconds)
    {
        var whole = (int)MathF.Round(MathF.Max(seconds, 0f));
        return (whole / 60).ToString(CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString("00", CultureInfo.InvariantCulture);
    }
}
