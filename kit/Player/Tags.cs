namespace Ridgeback.Kit.Player;

/// <summary>Scene tags the kit and the game look for.</summary>
public static class Tags
{
    /// <summary>Carried by the player's collider: what enemies shoot at and mission triggers wait for.</summary>
    public const string Player = "Player";
}
