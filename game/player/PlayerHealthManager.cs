using System.Globalization;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.Time;
using Ridgeback.Engine.UI;
using Ridgeback.Game.economy;
using Ridgeback.Game.weapons;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Game.player;

/// <summary>
/// The heal button of the play screen: shows the health packs owned, spends one to restore 25 hit points when
/// the player is hurt enough, says so when health is still sufficient, and opens the shortfall panel when no
/// pack is left. The thresholds are fixed numbers, not fractions of the player's maximum.
/// </summary>
public class PlayerHealthManager : Behaviour
{
    public const float HealAmount = 25f;
    public const float SufficientAbove = 75f;
    public const float HealCeiling = 100f;
    public const int NoticeSeconds = 2;

    public Text? RemainingHealthPacketsTxt;
    public SceneObject? sufficientHealthPnl;
    private playercontroller? _playercontroller;
    private weaponselector? _weaponselector;

    private int _shownPacks = -1;

    protected override void OnStart()
    {
        _playercontroller = FindObjectOfType<playercontroller>();
        _weaponselector = FindObjectOfType<weaponselector>();
        ShowPacks();
    }

    // Purchases and rewards made elsewhere show within a frame.
    protected override void OnFrame() => ShowPacks();

    public void HealPlayerBtclick()
    {
        if (_playercontroller is { } player)
        {
            var hp = player.hitpoints;
            if (hp > SufficientAbove)
            {
                if (sufficientHealthPnl is not null)
                {
                    sufficientHealthPnl.SetActive(true);
                    StartRoutine(RemoveAfterSeconds(NoticeSeconds, sufficientHealthPnl));
                }
            }
            // Below one hit point the player cannot be healed: no pack is spent on him and no video offered.
            else if (hp + HealAmount <= HealCeiling && hp >= 1f && StoreController.Instance is { } wallet)
            {
                if (wallet.TotalHealthPackets != 0)
                {
                    player.HealPlayer(HealAmount, false);
                    wallet.ConsumeHealthBoxes(1);
                }
                else
                {
                    Runtime.Store.SetInt(ProgressKeys.Health, 1);
                    UnsufficienctAmountPanel.share?.ShowUnsuffienPanel();
                    _weaponselector?.showAIM(false);
                    Log.Log("Health==" + Runtime.Store.GetInt(ProgressKeys.Health).ToString(CultureInfo.InvariantCulture));
                }
            }
        }
        ShowPacks();
    }

    private IEnumerator<Wait> RemoveAfterSeconds(int seconds, SceneObject obj)
    {
        yield return Wait.Seconds(seconds);
        obj.SetActive(false);
    }

    private void ShowPacks()
    {
        var packs = StoreController.Instance?.TotalHealthPackets ?? 0;
        if (RemainingHealthPacketsTxt is null || packs == _shownPacks) return;
        _shownPacks = packs;
        RemainingHealthPacketsTxt.Value = packs.ToString(CultureInfo.InvariantCulture);
    }
}
