using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Kit;

/// <summary>
/// A trigger volume that shows a <see cref="FadeOutOverlay"/> when the player's collider enters it, such as a
/// floor far under the world that catches a fall off its edge.
/// </summary>
public sealed class FadeOutVolume : Behaviour
{
    public const string PlayerTag = "Player";

    public SceneObject? Overlay;

    protected override void OnContactEnter(Collider other)
    {
        if (other.Owner.CompareTag(PlayerTag)) Overlay?.SetActive(true);
    }
}
