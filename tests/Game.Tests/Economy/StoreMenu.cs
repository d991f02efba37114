using Ridgeback.Content;
using Ridgeback.Content.Ads;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Persistence;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.economy;
using Ridgeback.Kit.Ads;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Game.Tests.Economy;

/// <summary>
/// The real menu scene (or a level) on the headless host, with the stores a press away and, when asked, the game's
/// ad manager over quick stand-in networks, its videos loaded.
/// </summary>
internal sealed class StoreMenu : IDisposable
{
    public static readonly AdNetworkSettings QuickAds = new() { LoadSeconds = 0.25f, InterstitialSeconds = 1f, RewardedSeconds = 2f };

    private readonly AdNetworkSettings? _ads;

    private StoreMenu(HeadlessHost host, AdNetworkSettings? ads)
    {
        Host = host;
        _ads = ads;
    }

    public HeadlessHost Host { get; }
    public ProgressStore Store => Host.Store;
    public Scene Scene => Host.Scene;
    public StoreController Wallet => StoreController.Instance!;
    public WeaponStore Weapons => WeaponStore.share!;
    public float Balance => Store.GetFloat(ProgressKeys.TotalScore);
    public float Clock => Host.Runtime.Clock.Scale;

    public static UnsufficienctAmountPanel Shortfall => UnsufficienctAmountPanel.share!;

    /// <param name="scene">The menu, or the level scene (level 2).</param>
    /// <param name="dataFolder">The player's folder, for a run that goes on from an earlier one; a fresh one when null.</param>
    public static StoreMenu Open(float coins = 0f, Action<ProgressStore>? setup = null, int scene = SceneManager.MenuScene,
        AdNetworkSettings? ads = null, bool online = true, string? dataFolder = null)
    {
        var host = new HeadlessHost(GameScenes.Register, online: online, dataFolder: dataFolder);
        if (ads is not null) StandInAdServer.Install(host.Runtime, ads);
        if (coins != 0f) host.Store.SetFloat(ProgressKeys.TotalScore, coins);
        if (scene == SceneManager.LevelScene) host.Store.SetInt(ProgressKeys.LevelNumber, 2);
        setup?.Invoke(host.Store);
        host.LoadScene(scene);
        host.Step();
        if (ads is null) return new StoreMenu(host, ads);
        AdConfiguration.Build(host.Scene);
        host.StepSeconds(ads.LoadSeconds + 0.1f);
        return new StoreMenu(host, ads);
    }

    public static StoreMenu OpenWeaponStore(float coins = 0f, Action<ProgressStore>? setup = null)
    {
        var menu = Open(coins, setup);
        Assert.True(menu.Press("Weapons"));
        return menu;
    }

    /// <summary>The weapon store on its last gun, with the gun's price plus <paramref name="spare"/> coins.</summary>
    public static StoreMenu OpenWeaponStoreOnLastGun(float spare, Action<ProgressStore>? setup = null)
    {
        var menu = OpenWeaponStore(Content.Stores.WeaponShelf.Guns[^1].Price + spare, setup);
        for (var i = 1; i < menu.Weapons.AllWeapons.Length; i++) menu.Press("Next Weapon");
        return menu;
    }

    public static StoreMenu OpenSupplyStore(float coins = 0f, Action<ProgressStore>? setup = null)
    {
        var menu = Open(coins, setup);
        Assert.True(menu.Press("Store"));
        return menu;
    }

    public bool Press(string button)
    {
        var pressed = Scene.GetSystem<UiSystem>().Press(button);
        Host.Step();
        return pressed;
    }

    public bool IsShown(string objectName) => Scene.Find(objectName) is not null;

    public string Label(string objectName) => Scene.Find(objectName)!.GetComponent<Text>()!.Value;

    public string ShortfallIcon => Scene.Find("Item Icon")!.GetComponent<Image>()!.Sprite!;

    /// <summary>The weapon store's price label: a price, "Owned" or "Selected".</summary>
    public string Price => Weapons.WeaponPrice!.Value;

    /// <summary>The one gun model on the stand that is shown, or -1 when none or several are.</summary>
    public int ShownModel
    {
        get
        {
            var shown = -1;
            for (var i = 0; i < Weapons.AllWeapon3DMesh.Length; i++)
            {
                if (!Weapons.AllWeapon3DMesh[i].ActiveSelf) continue;
                if (shown >= 0) return -1;
                shown = i;
            }
            return shown;
        }
    }

    /// <summary>Watches the rewarded video on screen to its end and closes it.</summary>
    public void WatchToTheEnd()
    {
        Host.StepSeconds(_ads!.RewardedSeconds + 0.1f);
        Assert.True(Press("Close Ad"));
        Host.Step(2);
    }

    public void Dispose() => Host.Dispose();
}
