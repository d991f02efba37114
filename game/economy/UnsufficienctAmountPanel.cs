using Ridgeback.Engine.Persistence;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;

namespace Ridgeback.Game.economy;

/// <summary>
/// The shortfall panel: opens over the game for the item whose reward flag the caller raised, shows its icon and
/// pauses the game; closing it clears every reward flag. The watch-video buttons come with the ad manager.
/// </summary>
public class UnsufficienctAmountPanel : Behaviour
{
    public SceneObject? thisPanel;
    public static UnsufficienctAmountPanel? share;

    /// <summary>Sprite keys of the item icons: health pack, grenade, coins.</summary>
    public string?[] itmeIcons = [];
    public Image? TargetImage;

    protected override void OnStart() => share = this;

    public void ShowUnsuffienPanel()
    {
        var store = Runtime.Store;
        var icon = store.GetInt(ProgressKeys.Health) == 1 ? 0 : store.GetInt(ProgressKeys.Gernades) == 1 ? 1 : 2;
        if (TargetImage is not null && icon < itmeIcons.Length) TargetImage.Sprite = itmeIcons[icon];
        thisPanel?.SetActive(true);
        Clock.Scale = 0f;
    }

    public void closeUnsuffienPanel()
    {
        thisPanel?.SetActive(false);
        Clock.Scale = 1f;
        var store = Runtime.Store;
        store.SetInt(ProgressKeys.Health, 0);
        store.SetInt(ProgressKeys.Gernades, 0);
        store.SetInt(ProgressKeys.Coins, 0);
    }
}
