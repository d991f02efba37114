using System.Numerics;

namespace Ridgeback.Kit;

/// <summary>Something a <see cref="LadderVolume"/> can hold: the player's movement controller.</summary>
public interface ILadderClimber
{
    /// <summary>
    /// Called every frame while the climber is inside a ladder volume: the point of the ladder at the climber's
    /// height, the way to face while climbing and the way that "forward" climbs.
    /// </summary>
    void HoldLadder(Vector3 position, Vector3 forward, Vector3 climbDirection);

    /// <summary>The climber left the volume, or the ladder went away.</summary>
    void LeaveLadder();
}
