using Ridgeback.Engine.Persistence;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.economy;

namespace Ridgeback.Game.Tests.Economy;

/// <summary>An ad manager that writes down each sequence asked for, with the reward flags raised at that moment.</summary>
internal sealed class RecordingAds : Behaviour, IRewardedVideoAds
{
    public bool Ready = true;

    /// <summary>Whether a request puts a video on screen.</summary>
    public bool Fills = true;

    public List<(int Sequence, string Flags)> Shown { get; } = new();

    public bool IsRewardedReady() => Ready;

    public bool ShowSequence(int sequenceId)
    {
        Shown.Add((sequenceId, RaisedFlags(Runtime.Store)));
        return Fills;
    }

    /// <summary>The raised reward flags, in the order health, grenades, coins: "Health Coins".</summary>
    public static string RaisedFlags(ProgressStore store) => string.Join(' ',
        new[] { ProgressKeys.Health, ProgressKeys.Gernades, ProgressKeys.Coins }.Where(f => store.GetInt(f) == 1));
}
