using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.Physics;

/// <summary>Base of the physics shapes.</summary>
public abstract class Collider : Behaviour
{
}
