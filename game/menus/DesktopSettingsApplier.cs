using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Game.menus;

/// <summary>Applies the desktop settings when a scene starts, and the field of view to the scene's world camera.</summary>
public class DesktopSettingsApplier : Behaviour
{
    public Camera? WorldCamera;

    protected override void OnStart()
    {
        DesktopSettings.Apply(Runtime);
        if (WorldCamera is not null) WorldCamera.FieldOfView = DesktopSettings.Get(Runtime.Store, DesktopSettings.FieldOfView);
    }
}
