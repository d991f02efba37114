using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;

namespace Ridgeback.Game.ads;

/// <summary>
/// The cross-promotion tile: shows the pictures of our other games one at a time, a random one or each in turn
/// every 5 seconds, with its name under it, and opens the shown game's page when pressed.
/// </summary>
public class GameAds : Behaviour
{
    public const float RotationSeconds = 5f;

    /// <summary>Sprite keys of the pictures.</summary>
    public string?[] AllAdsTextures = [];
    public string[] AllGamesURL = [];
    public int GameIndex;
    public int TotalAds;
    public Image? Ad;
    public bool RandomMode;

    /// <summary>The name of each game, same order as the pictures, and the label that shows the current one.</summary>
    public string[] AllGamesNames = [];
    public Text? GameName;

    protected override void OnStart()
    {
        Ad = Owner.GetComponent<Image>();
        TotalAds = AllAdsTextures.Length - 1;
        ShowName();
        if (RandomMode) ShowRandomAds();
        else Repeat(nameof(ShowRandomAds), RotationSeconds, RotationSeconds);
    }

    /// <summary>The next picture: any of them at random, or the one after the shown one.</summary>
    public void ShowRandomAds()
    {
        if (AllAdsTextures.Length == 0) return;
        if (RandomMode) GameIndex = Runtime.Random.Range(0, AllAdsTextures.Length);
        else GameIndex = GameIndex < TotalAds ? GameIndex + 1 : 0;
        if (Ad is not null) Ad.Sprite = AllAdsTextures[GameIndex];
        ShowName();
    }

    private void ShowName()
    {
        if (GameName is not null) GameName.Value = GameIndex < AllGamesNames.Length ? AllGamesNames[GameIndex] : "";
    }

    public void DownloadBtnClick()
    {
        var connection = ConnectionavailabiltyModified.share;
        if (connection is null) return;
        if (!connection.InternetConectionAvailable())
        {
            connection.ShowNonetworkPanel();
            return;
        }
        if (GameIndex < 0 || GameIndex >= AllGamesURL.Length)
        {
            Log.Warning($"GameAds: picture {GameIndex} has no link.");
            return;
        }
        // The opener takes only http and https links, and logs any other.
        Runtime.Device.Links.Open(AllGamesURL[GameIndex]);
    }
}
