using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Game.menus;

/// <summary>The settings panel's four drop-downs: each shows its stored entry and stores the one picked.</summary>
public class SettingPanel : Behaviour
{
    public SceneObject? GenralPanel;
    public SceneObject? mainPanel;
    public Dropdown? SoundOnoffDropDown;
    public Dropdown? MusicOnOffDropDown;
    public Dropdown? QualityDropDown;
    public Dropdown? DifficultyDropDown;

    protected override void OnWake() => ShowAll();

    // The difficulty can be changed in the level selection too: each opening shows what is stored now.
    protected override void OnEnable() => ShowAll();

    public void SoundIndex() => Keep(SoundOnoffDropDown, ProgressKeys.Sound);

    public void MusicIndex() => Keep(MusicOnOffDropDown, ProgressKeys.Music);

    /// <summary>The new level takes effect at the next scene start.</summary>
    public void QualityIndex() => Keep(QualityDropDown, ProgressKeys.Quality);

    public void DifficultyIndex() => Keep(DifficultyDropDown, ProgressKeys.Difficulty);

    public void BackBtn()
    {
        Owner.SetActive(false);
        mainPanel?.SetActive(true);
    }

    private void Keep(Dropdown? dropdown, string key)
    {
        if (dropdown is null) return;
        Runtime.Store.SetInt(key, dropdown.Value);
        ShowAll();
    }

    /// <summary>
    /// A stored value the list has no entry for shows the entry that acts as it (any sound value but 0 is
    /// off, an unknown quality level is the full look) without storing it: nothing changes until the player
    /// picks one.
    /// </summary>
    private void ShowAll()
    {
        var store = Runtime.Store;
        SoundOnoffDropDown?.SetValueWithoutNotify(store.GetInt(ProgressKeys.Sound) == 0 ? 0 : 1);
        MusicOnOffDropDown?.SetValueWithoutNotify(store.GetInt(ProgressKeys.Music) == 0 ? 0 : 1);
        QualityDropDown?.SetValueWithoutNotify(QualityLevels.Clamp(store.GetInt(ProgressKeys.Quality)));
        DifficultyDropDown?.SetValueWithoutNotify(store.GetInt(ProgressKeys.Difficulty));
    }
}
