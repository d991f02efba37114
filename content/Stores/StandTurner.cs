using System.Numerics;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Stores;

/// <summary>
/// Shows the weapon stand, with its camera, only while the weapon store panel is shown, and turns the gun on it.
/// It turns in real time, so it keeps turning while a panel over the store has paused the game.
/// </summary>
public sealed class StandTurner : Behaviour
{
    public SceneObject? StorePanel;
    public SceneObject? Display;
    public SceneObject? Turntable;
    public float DegreesPerSecond = 32f;

    private float _yaw;

    protected override void OnFrame()
    {
        if (Display is null) return;
        var shown = StorePanel?.ActiveInHierarchy == true;
        if (Display.ActiveSelf != shown) Display.SetActive(shown);
        if (!shown || Turntable is null) return;
        _yaw = (_yaw + DegreesPerSecond * Clock.UnscaledDeltaTime) % 360f;
        Turntable.Transform.LocalEulerAngles = new Vector3(0f, _yaw, 0f);
    }
}
