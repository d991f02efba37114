using Ridgeback.Engine.Scenes;
using Ridgeback.Game.economy;

namespace Ridgeback.Game.ads;

/// <summary>The internet check every online action asks first, and the no-network panel that pauses the game.</summary>
public class ConnectionavailabiltyModified : Behaviour
{
    public static ConnectionavailabiltyModified? share;
    public SceneObject? NonetworkPanel;

    protected override void OnWake() => share = this;

    public bool InternetConectionAvailable() => Runtime.Device.Reachability.IsInternetReachable;

    public void ShowNonetworkPanel()
    {
        Clock.Scale = 0f;
        NonetworkPanel?.SetActive(true);
    }

    /// <summary>Resumes the game and gives up the shortfall panel that asked for a video, with its reward flags.</summary>
    public void CloseNonetworkPanel()
    {
        Clock.Scale = 1f;
        NonetworkPanel?.SetActive(false);
        if (UnsufficienctAmountPanel.share is { IsDestroyed: false } shortfall && shortfall.Scene == Scene)
            shortfall.closeUnsuffienPanel();
    }
}
