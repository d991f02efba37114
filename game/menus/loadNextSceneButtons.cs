using Ridgeback.Engine.Scenes;

namespace Ridgeback.Game.menus;

/// <summary>
/// Play and back buttons that load a scene by its fixed build index at once. (Its file name differs
/// from the class only because the start-up loader LoadNextScene differs from it only in case.)
/// </summary>
public class loadNextScene : Behaviour
{
    public SceneObject? DailyRewardPanel;

    public void PlayBtnClick() => Runtime.Scenes.LoadScene(SceneManager.LevelScene);

    public void BackBtnClick() => Runtime.Scenes.LoadScene(SceneManager.MenuScene);

    public void ShowDailyRewardPanel() => DailyRewardPanel?.SetActive(true);

    public void RevealAchievement(int index) { }
}
