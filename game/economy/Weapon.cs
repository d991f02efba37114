using Ridgeback.Engine.Scenes;

namespace Ridgeback.Game.economy;

/// <summary>
/// One gun of the weapon store's list as the scene sets it up. <see cref="Locked"/> and <see cref="Selected"/>
/// are rebuilt from the saved ownership keys and the equipped index each time the store starts.
/// </summary>
public sealed record Weapon
{
    public float price;
    public bool Locked;
    public bool Selected;
    public SceneObject? LockedTitle;
    public int indexofweapon;
}
