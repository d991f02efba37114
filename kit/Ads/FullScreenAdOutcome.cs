namespace Ridgeback.Kit.Ads;

/// <summary>How a full-screen ad ended.</summary>
public enum FullScreenAdOutcome
{
    /// <summary>An interstitial closed by the player.</summary>
    Closed,

    /// <summary>A rewarded video watched to the end, then closed.</summary>
    Completed,

    /// <summary>A rewarded video skipped before its end: no reward.</summary>
    Skipped,

    /// <summary>The ad screen went away without being closed.</summary>
    Abandoned,
}
