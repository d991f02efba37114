using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Kit.Player;

namespace Ridgeback.Kit;

/// <summary>
/// A trigger volume that shows a <see cref="FadeOutOverlay"/> when the player's collider enters it, such as a
/// floor far under the world that catches a fall off its edge.
/// </summary>
public sealed class FadeOutVolume : Behaviour
{

    public SceneObject? Overlay;

    protected override void OnContactEnter(Collider other)
    {
        if (other.Owner.CompareTag(Tags.Player)) Overlay?.SetActive(true);
    }
}
