namespace Ridgeback.Engine.Physics;

/// <summary>Receives the shapes a ray passes near; returns the distance the ray still needs to search.</summary>
internal interface IRayVisitor
{
    float Visit(PhysicsShape shape, float maxDistance);
}
