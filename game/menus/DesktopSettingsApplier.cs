using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.weapons;

namespace Ridgeback.Game.menus;

/// <summary>
/// Applies the desktop settings as a scene wakes: the input, sound and window choices, and the field of view
/// of the world camera, which the guns also come back to after aiming.
/// </summary>
public class DesktopSettingsApplier : Behaviour
{
    public Camera? WorldCamera;

    // reuse: the scene's guns, found once.
    private readonly List<Firearm> _guns = new();

    protected override void OnWake()
    {
        DesktopSettings.Apply(Runtime);
        if (WorldCamera is null) return;
        var fieldOfView = DesktopSettings.Get(Runtime.Store, DesktopSettings.FieldOfView);
        WorldCamera.FieldOfView = fieldOfView;
        Scene.FindObjectsOfType(_guns, includeInactive: true);
        foreach (var gun in _guns) gun.normalFOV = fieldOfView;
    }
}
