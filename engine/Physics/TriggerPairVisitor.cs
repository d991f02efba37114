/*
 * Tests each candidate from a tree query against one moving shape and adds the real overlaps to a
 * set owned by TriggerTracker.
 */
namespace Ridgeback.Engine.Physics;

/// <summary>Finds the trigger pairs a moving shape takes part in.</summary>
internal struct TriggerPairVisitor : IShapeVisitor
{
    private readonly PhysicsWorld _world;
    private readonly PhysicsShape _shape;
    private readonly HashSet<long> _pairs;

    public TriggerPairVisitor(PhysicsWorld world, PhysicsShape shape, HashSet<long> pairs)
    {
        _world = world;
        _shape = shape;
        _pairs = pairs;
    }

    public void Visit(PhysicsShape other)
    {
        // Exactly one of the two must be a trigger.
        if (other == _shape || other.IsTrigger == _shape.IsTrigger) return;
        if (_shape.Body != null && _shape.Body == other.Body) return; // a body's own trigger
        if (_shape.Group != null && _shape.Group == other.Group) return; // a character's own trigger
        if (!_world.LayersCollide(_shape.Layer, other.Layer)) return;
        // The exact shape test comes last because it costs more than the filters above.
        if (!ShapeContacts.Overlaps(_shape, other)) return;
        // The trigger goes first in the key whichever shape is moving, so a pair found from both
        // sides is stored once.
        _pairs.Add(_shape.IsTrigger ? TriggerTracker.Key(_shape, other) : TriggerTracker.Key(other, _shape));
    }
}
