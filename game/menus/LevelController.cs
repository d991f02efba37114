using System.Globalization;
using Ridgeback.Engine.Persistence;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.ads;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Game.menus;

/// <summary>
/// The level selection: opens the level buttons of the current difficulty up to its unlock counter, marks
/// the highest open level, and hands the chosen level to the level scene through "LevelNumber" before its
/// loading panel shows.
/// </summary>
public class LevelController : Behaviour
{
    public SceneObject? CurrentPanel;
    public SceneObject? nextPanel;
    public SceneObject? Prevpanel;
    public SceneObject?[] LevelButtons = [];
    public SceneObject?[] LockImages = [];
    /// <summary>
    /// One-based number of the highest open level. It keeps its last value when the stored
    /// difficulty is outside 0 to 2.
    /// </summary>
    public int levelID;
    public int MaxLevel = 10;
    public SceneObject?[] AllSelectors = [];
    public HorizontalScrollSnap? _HorizontalScrollSnap;

    /// <summary>Level buttons on one page of the scroll view.</summary>
    public int LevelsPerPage = 1;

    // reuse: the open-level log lines, written for every open level every frame.
    private static readonly string[] OpenLevelLines = Enumerable.Range(0, 32).Select(i => "code run time==" + i.ToString(CultureInfo.InvariantCulture)).ToArray();

    protected override void OnWake()
    {
        var store = Runtime.Store;
        store.SetInt(ProgressKeys.EasyLevelUnlock, MaxLevel);
        store.SetInt(ProgressKeys.MediamLevelUnlock, MaxLevel);
        store.SetInt(ProgressKeys.HardLevelUnlock, MaxLevel);
        ReadCounter();
        ShowHighlightedPage();
    }

    protected override void OnStart()
    {
        var store = Runtime.Store;
        if (store.GetInt(ProgressKeys.DontRepeate) != 0) return;
        Log.Log("Code lin Start");
        store.SetInt(ProgressKeys.DontRepeate, 1);
        store.SetInt(ProgressKeys.EasyLevelUnlock, 1);
        store.SetInt(ProgressKeys.MediamLevelUnlock, 1);
        store.SetInt(ProgressKeys.HardLevelUnlock, 1);
        // Only level 1 is open now: the page placed at wake showed the last levels, all locked.
        ReadCounter();
        ShowHighlightedPage();
    }

    protected override void OnFrame() => ReadCounter(logCase: true);

    public void LevelIndex(int level)
    {
        StoreChoice(Runtime.Store, level);
        Loadlevel();
    }

    /// <summary>What a level card stores for the level scene to read: the level, and the difficulty when one is given.</summary>
    public static void StoreChoice(ProgressStore store, int level, int? difficulty = null)
    {
        store.SetInt(ProgressKeys.LevelNumber, level);
        if (difficulty is { } d) store.SetInt(ProgressKeys.Difficulty, d);
    }

    public void Loadlevel()
    {
        nextPanel?.SetActive(true);
        CurrentPanel?.SetActive(false);
        AdManager._instance?.ShowFBBanner();
    }

    public void BackButton()
    {
        CurrentPanel?.SetActive(false);
        Prevpanel?.SetActive(true);
    }

    /// <summary>The page that holds the highlighted level.</summary>
    private void ShowHighlightedPage()
    {
        if (_HorizontalScrollSnap is null) return;
        var page = Math.Max(0, levelID - 1) / Math.Max(1, LevelsPerPage);
        _HorizontalScrollSnap.StartingScreen = page;
        _HorizontalScrollSnap.GoToScreen(page);
    }

    /// <summary>Three separate tests, each reading the difficulty again: a value outside 0 to 2 shows nothing new.</summary>
    private void ReadCounter(bool logCase = false)
    {
        var store = Runtime.Store;
        if (store.GetInt(ProgressKeys.Difficulty) == 0) ShowCounter(ProgressKeys.EasyLevelUnlock, logCase ? "case==1" : null);
        if (store.GetInt(ProgressKeys.Difficulty) == 1) ShowCounter(ProgressKeys.MediamLevelUnlock, logCase ? "case==2" : null);
        if (store.GetInt(ProgressKeys.Difficulty) == 2) ShowCounter(ProgressKeys.HardLevelUnlock, logCase ? "case==3" : null);
    }

    private void ShowCounter(string counterKey, string? logLine)
    {
        levelID = Runtime.Store.GetInt(counterKey);
        showlock();
        if (logLine is not null) Log.Log(logLine);
    }

    private void showlock()
    {
        for (var i = 0; i < LevelButtons.Length; i++)
        {
            // With levelID 3, indexes 0 to 2 open and the rest lock; a counter of 0 locks every
            // button. LockImages and AllSelectors use the same index, so each needs at least as
            // many entries as LevelButtons.
            if (i > levelID - 1)
            {
                LockImages[i]?.SetActive(true);
                SetInteractable(LevelButtons[i], false);
            }
            else
            {
                Log.Log(i < OpenLevelLines.Length ? OpenLevelLines[i] : "code run time==" + i.ToString(CultureInfo.InvariantCulture));
                LevelButtons[i]?.SetActive(true);
                SetInteractable(LevelButtons[i], true);
                LockImages[i]?.SetActive(false);
            }
        }
        // Capped only after the loop: with a counter of 12, MaxLevel 10 and 15 buttons, 12 buttons
        // open and the selector sits on index 9.
        if (levelID > MaxLevel) levelID = MaxLevel;
        for (var i = 0; i < LevelButtons.Length; i++) AllSelectors[i]?.SetActive(i == levelID - 1);
    }

    private static void SetInteractable(SceneObject? buttonObject, bool interactable)
    {
        if (buttonObject?.GetComponent<Button>() is { } button) button.Interactable = interactable;
    }
}
