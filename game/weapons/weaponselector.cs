using Ridgeback.Engine.Scenes;

namespace Ridgeback.Game.weapons;

/// <summary>The player's weapon inventory: owns the guns and the aiming and firing controls.</summary>
public class weaponselector : Behaviour
{
    /// <summary>The aiming and firing controls of the play screen, hidden outside play.</summary>
    public SceneObject?[] AimControls = [];

    public void showAIM(bool show)
    {
        foreach (var control in AimControls) control?.SetActive(show);
    }
}
