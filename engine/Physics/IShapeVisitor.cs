namespace Ridgeback.Engine.Physics;

/// <summary>Receives the shapes a broad-phase box query finds (implemented by structs, so queries allocate nothing).</summary>
internal interface IShapeVisitor
{
    void Visit(PhysicsShape shape);
}
