/*
 * Drives the level's screens and clock from briefing to end panel, then moves the stored progress
 * on. OnStart types the objective, and ObjectstartBtnClikck closes the briefing and switches the
 * level's objects on. LevelUpMethod and LevelFailMethod raise their flags and start a delayed
 * routine that shows a panel, types its text and waits for TypingCompleted. One TypeWritter serves
 * the briefing and both endings, so its label must be set before typing starts.
 * UnlockNextLevelMethod changes the store only when the next-level button is pressed.
 */
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Persistence;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.Time;
using Ridgeback.Engine.UI;
using Ridgeback.Game.weapons;
using Ridgeback.Kit.Enemies;

namespace Ridgeback.Game.levelflow;

/// <summary>
/// Runs one level from its objective to its end: pause, resume, replay, home, the end panels and
/// the advance of the stored progress on the next-level button. The first win or failure report holds.
/// </summary>
public class GamePlayUIController : Behaviour
{
    public const float LevelUpDelaySeconds = 2.5f;
    public const float LevelFailDelaySeconds = 1.0f;
    public const int LevelsPerDifficulty = 10;

    public SceneObject? LoadingPanelBack;
    public SceneObject? LoadingPanelCurrent;
    public SceneObject? PausePanel;
    public SceneObject? GamePlayPanel;
    public SceneObject? levelUpPanel;
    public SceneObject? levelFailedPanel;
    public SceneObject?[] LevelUpButtons = [];
    public SceneObject? LevelObjectPanel;
    public string[] LevelObjectiveTxts = [];
    public Text? LevelObejctiveText;
    public SceneObject? LevelContainer;
    public string[] LevelCompleteText = [];
    public Text? LevelUpText;
    public string[] LevelFailText_Grenad = [];
    public string[] LevelFailText_Mines = [];
    public string[] LevelFailText_Time = [];
    public string[] LevelFailTexts = [];
    public Text? LevelFailText;
    /// <summary>
    /// Copied from the store in OnStart and not changed afterwards, so it still names the level
    /// played once UnlockNextLevelMethod has advanced the stored number.
    /// </summary>
    public int LevelNumber;
    public static GamePlayUIController? share;
    public weaponselector? _Weaponselector;
    /// <summary>
    /// This flag, TimeOut and gernadeKill choose the failure text. They are read when
    /// LevelFailDelay's one-second wait is over, so they must be set by then.
    /// </summary>
    public bool MineExploded;
    public bool TimeOut;
    public bool gernadeKill;
    private TypeWritter? _TypeWritter;
    public bool LevelUpp;
    public bool LevelFaill;
    public SceneObject? CongratesPanel;

    private ProgressStore Store => Runtime.Store;

    /// <summary>The level is being played: its briefing confirmed, not paused, won or lost.</summary>
    public bool InPlay => LevelObjectPanel is not { ActiveSelf: true } && Clock.Scale != 0f && !LevelUpp && !LevelFaill;

    protected override void OnStart()
    {
        share = this;
        // A pause or an end panel leaves the scale at 0, and the objective is typed in game time,
        // so it would not advance.
        if (Clock.Scale != 1f) Clock.Scale = 1f;
        LevelNumber = Store.GetInt(ProgressKeys.LevelNumber);
        // Both lookups must come before StartLevelObective, which types nothing when _TypeWritter
        // is null.
        _Weaponselector = FindObjectOfType<weaponselector>();
        _Weaponselector?.showAIM(false);
        _TypeWritter = FindObjectOfType<TypeWritter>();
        StartLevelObective();
    }

    public void StartLevelObective()
    {
        LevelObjectPanel?.SetActive(true);
        if (_TypeWritter is null) return;
        _TypeWritter._TextLabel = LevelObejctiveText;
        _TypeWritter.AutoTypeMethod(Entry(LevelObjectiveTxts, LevelNumber - 1));
    }

    public void ObjectstartBtnClikck()
    {
        // A finished briefing leaves this flag true. Left that way, the end routines would pass
        // their wait at once and not let the closing text finish.
        if (_TypeWritter is not null) _TypeWritter.TypingCompleted = false;
        LevelObjectPanel?.SetActive(false);
        var audio = Runtime.TryGetService<AudioSystem>();
        // Only a fully muted volume is raised; any other level is kept.
        if (audio is not null && audio.MasterVolume == 0f) audio.MasterVolume = 1f;
        _Weaponselector?.showAIM(true);
        LevelContainer?.SetActive(true);
        if (Clock.Scale != 1f) Clock.Scale = 1f;
    }

    public void PauseBtnClick()
    {
        // Zero scale also makes InPlay false until ResumeBtnClick sets it back to 1.
        Clock.Scale = 0f;
        GamePlayPanel?.SetActive(false);
        _Weaponselector?.showAIM(false);
        PausePanel?.SetActive(true);
    }

    public void ResumeBtnClick()
    {
        Clock.Scale = 1f;
        GamePlayPanel?.SetActive(true);
        PausePanel?.SetActive(false);
        _Weaponselector?.showAIM(true);
    }

    /// <summary>
    /// Only panels change here. The clock keeps its scale, and OnStart puts it back to 1.
    /// </summary>
    public void ReplayBtnClick()
    {
        LoadingPanelCurrent?.SetActive(true);
        GamePlayPanel?.SetActive(true);
        PausePanel?.SetActive(false);
        levelFailedPanel?.SetActive(false);
        levelUpPanel?.SetActive(false);
    }

    public void HomeBtClick()
    {
        LoadingPanelBack?.SetActive(true);
        PausePanel?.SetActive(false);
        levelFailedPanel?.SetActive(false);
        levelUpPanel?.SetActive(false);
        CongratesPanel?.SetActive(false);
    }

    public void NextLevelButton()
    {
        LoadingPanelBack?.SetActive(true);
        CongratesPanel?.SetActive(false);
        Store.SetInt(ProgressKeys.ShowLevels, 1);
        UnlockNextLevelMethod();
    }

    public void LevelUpMethod()
    {
        // The failure flag is read first: a win reported after a failure still sets LevelUpp, but
        // opens no panel and starts no routine.
        var failed = LevelFaill;
        LevelUpp = true;
        if (failed) return;
        // The fight ends with the win: through the win's few seconds nobody shoots the player any more.
        FindObjectOfType<EnemyRegistry>()?.CeaseFire();
        if (_TypeWritter is not null) _TypeWritter._TextLabel = LevelUpText;
        StartRoutine(LevelUpDelay());
    }

    public IEnumerator<Wait> LevelUpDelay()
    {
        yield return Wait.Seconds(LevelUpDelaySeconds);
        LevelUPPanelActive();
        ComplementTextLevelComplete();
        // The typewriter sets the flag after its last character, or at once for an empty text. The
        // loop can't end while _TypeWritter is null, so the code after it needs no null check.
        while (_TypeWritter is null || !_TypeWritter.TypingCompleted)
            yield return Wait.NextFrame;
        Log.Log("Ok Ok");
        foreach (var button in LevelUpButtons)
        {
            button?.SetActive(true);
            // The clock stops only after the typing, which needs game time. This sits inside the
            // loop, so it takes at least one entry in LevelUpButtons, even a null one, to stop it.
            Clock.Scale = 0f;
        }
        _TypeWritter.TypingCompleted = false;
    }

    public void LevelUPPanelActive()
    {
        // The stored number is still that of the level just won: level 9 opens levelUpPanel, while
        // level 10 and above open CongratesPanel.
        if (Store.GetInt(ProgressKeys.LevelNumber) < LevelsPerDifficulty) levelUpPanel?.SetActive(true);
        else CongratesPanel?.SetActive(true);
        GamePlayPanel?.SetActive(false);
    }

    public void ComplementTextLevelComplete() =>
        _TypeWritter?.AutoTypeMethod(Entry(LevelCompleteText, LevelNumber - 1));

    public void LevelFailMethod()
    {
        // Mirrors LevelUpMethod: after a win the failure flag is still set, but the win's panel
        // and text stand.
        var won = LevelUpp;
        LevelFaill = true;
        if (won) return;
        Log.Log("Level Fail is called");
        if (_TypeWritter is not null) _TypeWritter._TextLabel = LevelFailText;
        StartRoutine(LevelFailDelay());
    }

    public IEnumerator<Wait> LevelFailDelay()
    {
        yield return Wait.Seconds(LevelFailDelaySeconds);
        LevelFailPanelActive();
        LevelFailInstructionText();
        while (_TypeWritter is null || !_TypeWritter.TypingCompleted)
            yield return Wait.NextFrame;
        // Stopped last, since at zero scale neither the delay nor the typing would finish.
        Clock.Scale = 0f;
    }

    public void LevelFailPanelActive()
    {
        levelFailedPanel?.SetActive(true);
        GamePlayPanel?.SetActive(false);
    }

    public void LevelFailInstructionText()
    {
        string[] list;
        // The order decides when several flags are set: a mine comes before a grenade, and a
        // grenade before the time running out.
        if (MineExploded) list = LevelFailText_Mines;
        else if (gernadeKill) list = LevelFailText_Grenad;
        else if (TimeOut) list = LevelFailText_Time;
        else
        {
            Log.Log("Code in else text");
            list = LevelFailTexts;
        }
        // The last text of a list is never drawn: the exclusive bound is the length minus one.
        var index = Runtime.Random.Range(0, list.Length - 1);
        // Four texts give Range(0, 3), so index 0, 1 or 2. Entry turns an index outside the list
        // into an empty text.
        _TypeWritter?.AutoTypeMethod(Entry(list, index));
    }

    public void UnlockNextLevelMethod()
    {
        // The stored level advances even when the unlock counter below stays as it is.
        Store.SetInt(ProgressKeys.LevelNumber, Store.GetInt(ProgressKeys.LevelNumber) + 1);
        var difficulty = Store.GetInt(ProgressKeys.Difficulty);
        var counterKey = ProgressKeys.UnlockCounter(difficulty);
        if (counterKey is null) return;
        // A counter above the level played means that level was beaten before. With the counter at
        // 5, replaying level 3 leaves it alone, while winning level 5 raises it to 6.
        if (Store.GetInt(counterKey) > LevelNumber) return;
        Store.SetInt(counterKey, Store.GetInt(counterKey) + 1);
        // Winning easy level 10 takes the counter from 10 to 11, so the difficulty goes from 0 to
        // 1 and the level restarts at 1. Hard (2) has no difficulty to move on to, so its levels
        // run past 10.
        if (difficulty is 0 or 1 && Store.GetInt(counterKey) > LevelsPerDifficulty)
        {
            if (Store.GetInt(ProgressKeys.Difficulty) == difficulty)
                Store.SetInt(ProgressKeys.Difficulty, difficulty + 1);
            Store.SetInt(ProgressKeys.LevelNumber, 1);
        }
    }

    /// <summary>A per-level text; a level the scene has no text for gets an empty one rather than a crash.</summary>
    private static string Entry(string[] texts, int index) =>
        index >= 0 && index < texts.Length ? texts[index] : "";
}
