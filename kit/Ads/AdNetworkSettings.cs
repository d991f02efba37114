namespace Ridgeback.Kit.Ads;

/// <summary>
/// How the stand-in ad networks behave: how long a load takes, how often it fills, how long the full-screen
/// ads run, and whether their answers come from a worker thread as a real network's would.
/// </summary>
public sealed record AdNetworkSettings
{
    /// <summary>Chance, 0 to 1, that a load ends with an ad to show.</summary>
    public float FillRate { get; init; } = 1f;

    /// <summary>Real seconds a load takes.</summary>
    public float LoadSeconds { get; init; } = 1f;

    /// <summary>Real seconds before an interstitial can be closed.</summary>
    public float InterstitialSeconds { get; init; } = 5f;

    /// <summary>Real seconds a rewarded video plays before it can be closed with its reward.</summary>
    public float RewardedSeconds { get; init; } = 15f;

    /// <summary>Answers are posted from a thread-pool thread; the game still receives them on its own.</summary>
    public bool AnswerFromWorkerThread { get; init; }

    /// <summary>The settings offer the ad test buttons, as a developer build always does.</summary>
    public bool ShowTestPanel { get; init; }
}
