namespace Ridgeback.Kit.Enemies;

/// <summary>How a soldier holds its post before it knows of the player.</summary>
public enum SoldierPost
{
    Stand,
    Patrol,
    /// <summary>Crouched behind cover, and it fights from cover first.</summary>
    Cover,
}
