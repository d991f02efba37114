using Ridgeback.Engine.Scenes;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Game.menus;

/// <summary>Pauses a level in play when the window loses the focus (if the player wants it) or the pad is pulled out.</summary>
public class FocusPause : Behaviour
{
    public GamePlayUIController? Flow;

    private bool _wasFocused = true;

    protected override void OnFrame()
    {
        var focused = Runtime.Device.WindowFocused;
        var away = _wasFocused && !focused && DesktopSettings.GetInt(Runtime.Store, DesktopSettings.PauseOnFocusLoss) != 0;
        if ((away || Input.PadDisconnected) && IsPlaying()) Flow!.PauseBtnClick();
        _wasFocused = focused;
    }

    // Only a level being played: not under its briefing, its pause or its end panels (they stop the clock or hide play).
    private bool IsPlaying() =>
        Flow is { GamePlayPanel.ActiveInHierarchy: true } && Clock.Scale != 0f && Flow.LevelObjectPanel?.ActiveInHierarchy != true;
}
