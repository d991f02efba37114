namespace Ridgeback.Game.weapons;

/// <summary>Whether a gun has a scope: only a <see cref="Zoom"/> gun shows the zoom slider while zooming.</summary>
public enum GunType
{
    Normal = 0,
    Zoom = 1,
}
