using Ridgeback.Engine.Scenes;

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

    public void CloseNonetworkPanel()
    {
        Clock.Scale = 1f;
        NonetworkPanel?.SetActive(false);
    }
}
