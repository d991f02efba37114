namespace Ridgeback.Game.economy;

/// <summary>What the shortfall panel asks of the ad manager: is a rewarded video ready, and show an ad sequence.</summary>
public interface IRewardedVideoAds
{
    bool IsRewardedReady();

    /// <summary>True when an ad went on screen; false when no network could show one.</summary>
    bool ShowSequence(int sequenceId);
}
