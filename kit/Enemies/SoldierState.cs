namespace Ridgeback.Kit.Enemies;

/// <summary>What a soldier wants right now.</summary>
public enum SoldierState
{
    /// <summary>Holds its post.</summary>
    Idle,
    /// <summary>Walks its route and back.</summary>
    Patrol,
    /// <summary>Has just seen the player: turns to face it, about to fire.</summary>
    Alert,
    /// <summary>Fights: aims and fires while it can see the player, from cover or strafing in the open.</summary>
    Engage,
    /// <summary>Goes to where the player was seen or heard, or to the player itself when told to hunt.</summary>
    Hunt,
    /// <summary>Looks round where the player was lost, then gives up.</summary>
    Search,
    /// <summary>Walks back to its post after giving up.</summary>
    Return,
    /// <summary>Runs clear of a live grenade that landed near it.</summary>
    Evade,
    Dead,
}
