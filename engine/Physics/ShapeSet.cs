/*
 * Keeps shapes packed in an array and searches them through a bounding volume tree. Each shape
 * stores its own slot in SetIndex, so it can sit in only one set at a time. Add and Remove just
 * mark the tree dirty, and the next Query or Raycast rebuilds it once for the whole batch.
 */
namespace Ridgeback.Engine.Physics;

/// <summary>A list of shapes with its tree; the tree is rebuilt lazily after shapes were added or removed.</summary>
internal sealed class ShapeSet
{
    private PhysicsShape[] _shapes = new PhysicsShape[16];
    private readonly BoundingVolumeTree _tree = new();
    private bool _dirty;

    public int Count { get; private set; }

    public PhysicsShape this[int index] => _shapes[index];

    public void Add(PhysicsShape shape)
    {
        if (Count == _shapes.Length) Array.Resize(ref _shapes, Count * 2);
        shape.SetIndex = Count;
        _shapes[Count++] = shape;
        _dirty = true;
    }

    /// <summary>
    /// Fills the hole with the last shape, so order is not kept: removing slot 1 of 4 moves slot 3
    /// into it. The shape must be in this set, as its index is used unchecked.
    /// </summary>
    public void Remove(PhysicsShape shape)
    {
        var i = shape.SetIndex;
        var last = --Count;
        _shapes[i] = _shapes[last];
        _shapes[i].SetIndex = i;
        _shapes[last] = null!;
        // Must follow the write to _shapes[i].SetIndex, which hits this same shape when it was the
        // last one.
        shape.SetIndex = -1;
        _dirty = true;
    }

    public void Moved(PhysicsShape shape)
    {
        // A dirty tree is rebuilt from all shapes before its next use, so refitting it would be
        // wasted, and its slots may be out of date.
        if (!_dirty) _tree.Refit(_shapes, shape.SetIndex);
    }

    public void Rebuild()
    {
        _tree.Build(_shapes, Count);
        _dirty = false;
    }

    public void Query<TVisitor>(in Aabb box, int layerMask, ref TVisitor visitor) where TVisitor : struct, IShapeVisitor, allows ref struct
    {
        if (_dirty) Rebuild();
        _tree.Query(_shapes, box, layerMask, ref visitor);
    }

    public void Raycast<TVisitor>(System.Numerics.Vector3 origin, System.Numerics.Vector3 direction, float maxDistance, int layerMask, ref TVisitor visitor)
        where TVisitor : struct, IRayVisitor, allows ref struct
    {
        if (_dirty) Rebuild();
        _tree.Raycast(_shapes, origin, direction, maxDistance, layerMask, ref visitor);
    }
}
