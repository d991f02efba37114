using System.Globalization;
using Ridgeback.Engine.Device;
using Ridgeback.Engine.Input;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.Time;
using Ridgeback.Game.ads;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Game.menus;

/// <summary>
/// The main menu: play, settings, store, the outside links, sharing the game and the exit dialog. A won
/// level's next-level button asks, through "ShowLevels", for the menu to open straight on the level selection.
/// </summary>
public class MainManueController : Behaviour
{
    /// <summary>Real seconds the note about a shared link stays on screen.</summary>
    public const float ShareNoteSeconds = 4f;

    private SceneObject? NextPanel;
    private SceneObject? CurrentPanel;
    private SceneObject? SettingPanel;
    public string MoreGamesURL = "";
    public string RateUSURL = "";
    public string PrivacyPolicyURL = "";
    public SceneObject? StorePanel;
    public SceneObject? Exitpanel;

    /// <summary>The game's page, copied to the clipboard by Share.</summary>
    public string ShareURL = "";

    /// <summary>The note that says the link was copied.</summary>
    public SceneObject? ShareNote;

    private Routine? _shareNoteHiding;

    /// <summary>Wires the three private panels, as the scene editor does.</summary>
    public void SetPanels(SceneObject mainMenu, SceneObject levelSelection, SceneObject settings)
    {
        CurrentPanel = mainMenu;
        NextPanel = levelSelection;
        SettingPanel = settings;
    }

    protected override void OnStart()
    {
        var store = Runtime.Store;
        if (store.GetInt(ProgressKeys.ShowLevels) == 1)
        {
            CurrentPanel?.SetActive(false);
            NextPanel?.SetActive(true);
            store.SetInt(ProgressKeys.ShowLevels, 0);
        }
        else if (store.GetInt(ProgressKeys.ShowLevels) == 0)
        {
            CurrentPanel?.SetActive(true);
            NextPanel?.SetActive(false);
        }
        Log.Log("ShowLevels==" + store.GetInt(ProgressKeys.ShowLevels).ToString(CultureInfo.InvariantCulture));
        Clock.Scale = 1f;
    }

    // Closing the window quits as Yes does.
    protected override void OnEnable() => Runtime.Device.WindowClosing += YesExit;

    protected override void OnDisable() => Runtime.Device.WindowClosing -= YesExit;

    protected override void OnFrame()
    {
        // A press that closed a store or a dialog over the menu has done its one thing.
        var backKey = Input.GetKey(Key.Escape) && !Input.IsKeyTaken(Key.Escape);
        if (backKey && IsVisible(CurrentPanel) && !IsVisible(Exitpanel)) Exitpanel?.SetActive(true);
    }

    public void PlayButtonClick()
    {
        Runtime.Store.SetInt(ProgressKeys.GameMode, 0);
        CurrentPanel?.SetActive(false);
        NextPanel?.SetActive(true);
    }

    public void MoreGamesBtnClick() => OpenOnline(MoreGamesURL);

    public void RateUsBtnClick() => OpenOnline(RateUSURL);

    public void PrivacyBtnClick() => OpenOnline(PrivacyPolicyURL);

    /// <summary>
    /// Shares the game the desktop way: its link goes to the clipboard, for the player to paste where they like,
    /// and a note says so. Offline, the no-network panel opens instead.
    /// </summary>
    public void ShareBtnClick()
    {
        if (!IsOnline()) return;
        if (!LinkOpener.TryParseWebLink(ShareURL, out var link))
        {
            Log.Warning($"Share: \"{ShareURL}\" is not a web link; nothing was copied.");
            return;
        }
        Runtime.Device.Clipboard.SetText(link.AbsoluteUri);
        if (ShareNote is null) return;
        StopRoutine(_shareNoteHiding);
        ShareNote.SetActive(true);
        _shareNoteHiding = StartRoutine(HideShareNote());
    }

    public void SettingBtnClick() => SettingPanel?.SetActive(true);

    public void StoreBtnClick() => StorePanel?.SetActive(true);

    public void QuitBtnClick()
    {
        if (!IsVisible(Exitpanel)) Exitpanel?.SetActive(true);
    }

    public void YesExit()
    {
        Runtime.Device.RequestQuit();
        Runtime.Store.SetInt(ProgressKeys.ShowLevels, 0);
    }

    public void NoExit()
    {
        if (IsVisible(Exitpanel)) Exitpanel!.SetActive(false);
    }

    private void OpenOnline(string link)
    {
        if (IsOnline()) Runtime.Device.Links.Open(link);
    }

    /// <summary>True when the internet is reachable; otherwise the no-network panel opens.</summary>
    private static bool IsOnline()
    {
        var connection = ConnectionavailabiltyModified.share;
        if (connection is null) return false;
        if (connection.InternetConectionAvailable()) return true;
        connection.ShowNonetworkPanel();
        return false;
    }

    private IEnumerator<Wait> HideShareNote()
    {
        yield return Wait.RealSeconds(ShareNoteSeconds);
        ShareNote?.SetActive(false);
    }

    private static bool IsVisible(SceneObject? panel) => panel is not null && panel.ActiveInHierarchy;
}
