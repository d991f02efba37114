using Ridgeback.Engine.Persistence;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.ads;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Game.economy;

/// <summary>
/// The shortfall panel: opens over the game for the item whose reward flag the caller raised, shows its icon,
/// pauses the game and offers a rewarded video that pays for it, as often as the player watches one while it is
/// open. Closing it clears every reward flag.
/// </summary>
public class UnsufficienctAmountPanel : Behaviour
{
    /// <summary>The ad sequence of rewarded videos.</summary>
    public const int RewardedSequence = 4;

    public SceneObject? thisPanel;
    public static UnsufficienctAmountPanel? share;
    public bool AdReady;
    private ConnectionavailabiltyModified? _instance;

    /// <summary>Sprite keys of the item icons: health pack, grenade, coins.</summary>
    public string?[] itmeIcons = [];
    public Image? TargetImage;

    // The reward flag of what the open panel is short of; each of its videos asks for it again.
    private string? shortItem;

    /// <summary>Raises the reward flag of what is short, then opens the panel, so it shows that item's icon.</summary>
    public static void OpenFor(ProgressStore store, string rewardFlag)
    {
        store.SetInt(rewardFlag, 1);
        share?.ShowUnsuffienPanel();
    }

    protected override void OnStart()
    {
        share = this;
        if (LiveShare is null) _instance = FindObjectOfType<ConnectionavailabiltyModified>();
    }

    public void ShowUnsuffienPanel()
    {
        var store = Runtime.Store;
        var icon = store.GetInt(ProgressKeys.Health) == 1 ? 0 : store.GetInt(ProgressKeys.Gernades) == 1 ? 1 : 2;
        shortItem = icon switch
        {
            0 => ProgressKeys.Health,
            1 => ProgressKeys.Gernades,
            _ => store.GetInt(ProgressKeys.Coins) == 1 ? ProgressKeys.Coins : null,
        };
        if (TargetImage is not null && icon < itmeIcons.Length) TargetImage.Sprite = itmeIcons[icon];
        thisPanel?.SetActive(true);
        Clock.Scale = 0f;
    }

    public void closeUnsuffienPanel()
    {
        thisPanel?.SetActive(false);
        Clock.Scale = 1f;
        shortItem = null;
        var store = Runtime.Store;
        store.SetInt(ProgressKeys.Health, 0);
        store.SetInt(ProgressKeys.Gernades, 0);
        store.SetInt(ProgressKeys.Coins, 0);
    }

    /// <summary>
    /// The general button: the flag the caller raised decides what the video pays. It is raised again for every
    /// video, since the one before lowered it when it paid.
    /// </summary>
    public void WatchVide()
    {
        if (ReadyAds() is { } ads)
        {
            if (shortItem is not null) Runtime.Store.SetInt(shortItem, 1);
            ShowVideo(ads);
            return;
        }
        if (LiveShare is { } connection)
        {
            connection.ShowNonetworkPanel();
            return;
        }
        closeUnsuffienPanel();
        _instance?.ShowNonetworkPanel();
    }

    public void WatchVidecoins() => WatchVideoFor(ProgressKeys.Coins);

    public void WatchVide_Grenade() => WatchVideoFor(ProgressKeys.Gernades);

    public void WatchVide_Health() => WatchVideoFor(ProgressKeys.Health);

    private static ConnectionavailabiltyModified? LiveShare =>
        ConnectionavailabiltyModified.share is { IsDestroyed: false } share ? share : null;

    // The flag goes up before the video is asked for, so a video that completes at once still pays it.
    private void WatchVideoFor(string rewardFlag)
    {
        if (ReadyAds() is { } ads)
        {
            Runtime.Store.SetInt(rewardFlag, 1);
            ShowVideo(ads);
        }
        else
        {
            (LiveShare ?? _instance)?.ShowNonetworkPanel();
        }
    }

    // A request no network could answer offers the no-network panel, instead of a wait for a video that never comes.
    private void ShowVideo(AdManager ads)
    {
        if (!ads.ShowSequence(RewardedSequence)) (LiveShare ?? _instance)?.ShowNonetworkPanel();
    }

    /// <summary>The ad manager when the device is online and a rewarded video is ready; null otherwise.</summary>
    private AdManager? ReadyAds()
    {
        // The field, not the property: asking here does not run the manager's set-up (and its log line) again.
        var ads = AdManager._instance is { IsDestroyed: false } manager ? manager : null;
        AdReady = ads is not null && ads.IsRewardedReady();
        var online = (LiveShare ?? _instance)?.InternetConectionAvailable() == true;
        return online && AdReady ? ads : null;
    }
}
