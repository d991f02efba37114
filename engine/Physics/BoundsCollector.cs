namespace Ridgeback.Engine.Physics;

/// <summary>Gathers every shape whose bounds meet the query box into a scratch buffer.</summary>
internal ref struct BoundsCollector : IShapeVisitor
{
    private readonly Span<PhysicsShape> _buffer;
    public int Count;

    public BoundsCollector(Span<PhysicsShape> buffer)
    {
        _buffer = buffer;
        Count = 0;
    }

    public void Visit(PhysicsShape shape)
    {
        if (Count < _buffer.Length) _buffer[Count++] = shape;
    }
}
