namespace Ridgeback.Kit.Ads;

/// <summary>What a network's ad object hears from the full-screen ad it showed; each call comes through the callback queue.</summary>
public interface IFullScreenAdListener
{
    void OnShown();

    void OnClicked();

    /// <summary>A rewarded video played to its end; the player has earned the reward.</summary>
    void OnCompleted();

    void OnEnded(FullScreenAdOutcome outcome);
}
