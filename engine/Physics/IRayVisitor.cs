using System.Numerics;

namespace Ridgeback.Engine.Physics;

/// <summary>Receives the shapes a ray hits; returns the distance the ray still needs to search.</summary>
internal interface IRayVisitor
{
    float OnHit(PhysicsShape shape, float distance, Vector3 normal, float maxDistance);
}
