namespace Ridgeback.Engine.Physics;

/// <summary>Gathers the solid shapes a moving shape can collide with: not triggers, not itself or its own body, layers that meet.</summary>
internal ref struct SolidCollector : IShapeVisitor
{
    private readonly PhysicsWorld _world;
    private readonly PhysicsShape _self;
    private readonly int _mask;
    private readonly Span<PhysicsShape> _buffer;
    public int Count;

    public SolidCollector(PhysicsWorld world, PhysicsShape self, int mask, Span<PhysicsShape> buffer)
    {
        _world = world;
        _self = self;
        _mask = mask;
        _buffer = buffer;
        Count = 0;
    }

    public void Visit(PhysicsShape shape)
    {
        if (shape.IsTrigger || shape == _self || Count == _buffer.Length) return;
        if (_self.Body != null && shape.Body == _self.Body) return;
        if (_self.Group != null && shape.Group == _self.Group) return;
        if ((_mask & (1 << shape.Layer)) == 0 || !_world.LayersCollide(_self.Layer, shape.Layer)) return;
        _buffer[Count++] = shape;
    }
}
