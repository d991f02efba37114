using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;

namespace Ridgeback.Game.menus;

/// <summary>Every button of the scene clicks through the settings, which stay silent while sound is off.</summary>
public class ButtonClickSounds : Behaviour
{
    public SettingController? Settings;

    protected override void OnWake() => Scene.GetSystem<UiSystem>().ButtonClicked += Click;

    protected override void OnDestroy() => Scene.TryGetSystem<UiSystem>()?.ButtonClicked -= Click;

    private void Click(Button button) => Settings?.PlayOnButtonPress();
}
