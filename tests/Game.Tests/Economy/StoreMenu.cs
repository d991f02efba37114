using Ridgeback.Content;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Persistence;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.economy;

namespace Ridgeback.Game.Tests.Economy;

/// <summary>The real menu scene on the headless host, with the stores a press away.</summary>
internal sealed class StoreMenu : IDisposable
{
    private StoreMenu(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }
    public ProgressStore Store => Host.Store;
    public Scene Scene => Host.Scene;
    public StoreController Wallet => StoreController.Instance!;
    public WeaponStore Weapons => WeaponStore.share!;
    public float Balance => Store.GetFloat(ProgressKeys.TotalScore);
    public float Clock => Host.Runtime.Clock.Scale;

    public static StoreMenu Open(float coins = 0f, Action<ProgressStore>? setup = null)
    {
        var host = new HeadlessHost(GameScenes.Register);
        if (coins != 0f) host.Store.SetFloat(ProgressKeys.TotalScore, coins);
        setup?.Invoke(host.Store);
        host.LoadScene(SceneManager.MenuScene);
        host.Step();
        return new StoreMenu(host);
    }

    public static StoreMenu OpenWeaponStore(float coins = 0f, Action<ProgressStore>? setup = null)
    {
        var menu = Open(coins, setup);
        Assert.True(menu.Press("Weapons"));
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

    /// <summary>The weapon store's price label: a price, "$" or "Selected".</summary>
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

    public void Dispose() => Host.Dispose();
}
