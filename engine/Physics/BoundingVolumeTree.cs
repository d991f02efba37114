using System.Numerics;

namespace Ridgeback.Engine.Physics;

/// <summary>
/// A flat bounding-volume hierarchy over a <see cref="ShapeSet"/>, built top-down with a binned surface-area
/// heuristic. Moving a shape refits the path to the root; adding or removing one asks for a rebuild.
/// Each node keeps the union of its shapes' layer bits so masked queries skip whole subtrees.
/// </summary>
internal sealed class BoundingVolumeTree
{
    private const int Bins = 12;
    private const int MaxLeafSize = 4;
    private const int MaxDepth = 60;
    public const int StackSize = 2 * MaxDepth + 8;

    private struct Node
    {
        public Vector3 Min;
        public int LeftOrFirst;
        public Vector3 Max;
        public int Count; // > 0: leaf with Count shapes from LeftOrFirst in _order
        public int Layers;
        public int Parent;
    }

    // reuse: grown only when the shape count outgrows them.
    private Node[] _nodes = new Node[16];
    private int[] _order = new int[8];
    private int[] _leafOf = new int[8];
    private Vector3[] _centroids = new Vector3[8];
    private int _nodeCount;

    public bool IsEmpty => _nodeCount == 0;

    public void Build(PhysicsShape[] shapes, int count)
    {
        _nodeCount = 0;
        if (count == 0) return;
        if (_order.Length < count)
        {
            var size = Math.Max(count, _order.Length * 2);
            _order = new int[size];
            _leafOf = new int[size];
            _centroids = new Vector3[size];
            _nodes = new Node[2 * size];
        }
        for (var i = 0; i < count; i++)
        {
            _order[i] = i;
            _centroids[i] = shapes[i].WorldBounds.Center;
        }
        _nodeCount = 1;
        _nodes[0] = new Node { LeftOrFirst = 0, Count = count, Parent = -1 };
        Subdivide(shapes, 0, 0);
    }

    /// <summary>Updates the bounds above the shape at <paramref name="index"/> of the set after it moved.</summary>
    public void Refit(PhysicsShape[] shapes, int index)
    {
        var node = _leafOf[index];
        ref var leaf = ref _nodes[node];
        var box = Aabb.Empty;
        var layers = 0;
        for (var i = 0; i < leaf.Count; i++)
        {
            var s = shapes[_order[leaf.LeftOrFirst + i]];
            box.Encapsulate(s.WorldBounds);
            layers |= 1 << s.Layer;
        }
        leaf.Min = box.Min;
        leaf.Max = box.Max;
        leaf.Layers = layers;
        node = leaf.Parent;
        while (node >= 0)
        {
            ref var n = ref _nodes[node];
            ref var l = ref _nodes[n.LeftOrFirst];
            ref var r = ref _nodes[n.LeftOrFirst + 1];
            n.Min = Vector3.Min(l.Min, r.Min);
            n.Max = Vector3.Max(l.Max, r.Max);
            n.Layers = l.Layers | r.Layers;
            node = n.Parent;
        }
    }

    public void Query<TVisitor>(PhysicsShape[] shapes, in Aabb box, int layerMask, ref TVisitor visitor)
        where TVisitor : struct, IShapeVisitor, allows ref struct
    {
        if (_nodeCount == 0) return;
        Span<int> stack = stackalloc int[StackSize];
        var top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            ref var n = ref _nodes[stack[--top]];
            if ((n.Layers & layerMask) == 0) continue;
            if (n.Min.X > box.Max.X || n.Max.X < box.Min.X ||
                n.Min.Y > box.Max.Y || n.Max.Y < box.Min.Y ||
                n.Min.Z > box.Max.Z || n.Max.Z < box.Min.Z) continue;
            if (n.Count == 0)
            {
                stack[top++] = n.LeftOrFirst;
                stack[top++] = n.LeftOrFirst + 1;
                continue;
            }
            for (var i = 0; i < n.Count; i++)
            {
                var s = shapes[_order[n.LeftOrFirst + i]];
                if ((layerMask & (1 << s.Layer)) != 0 && s.WorldBounds.Overlaps(box)) visitor.Visit(s);
            }
        }
    }

    /// <summary>Visits shapes along the ray nearest node first, narrowing the search as the visitor finds hits.</summary>
    public void Raycast<TVisitor>(PhysicsShape[] shapes, Vector3 origin, Vector3 direction, float maxDistance, int layerMask, ref TVisitor visitor)
        where TVisitor : struct, IRayVisitor, allows ref struct
    {
        if (_nodeCount == 0) return;
        var inv = new Vector3(Inverse(direction.X), Inverse(direction.Y), Inverse(direction.Z));
        Span<int> stack = stackalloc int[StackSize];
        Span<float> entries = stackalloc float[StackSize];
        var top = 0;
        if (!HitNode(0, origin, inv, maxDistance, layerMask, out var rootEntry)) return;
        stack[top] = 0;
        entries[top++] = rootEntry;
        while (top > 0)
        {
            top--;
            if (entries[top] > maxDistance) continue;
            ref var n = ref _nodes[stack[top]];
            if (n.Count > 0)
            {
                for (var i = 0; i < n.Count; i++)
                {
                    var s = shapes[_order[n.LeftOrFirst + i]];
                    if ((layerMask & (1 << s.Layer)) == 0) continue;
                    if (!s.WorldBounds.IntersectRay(origin, inv, maxDistance, out _)) continue;
                    maxDistance = visitor.Visit(s, maxDistance);
                }
                continue;
            }
            var left = n.LeftOrFirst;
            var hitL = HitNode(left, origin, inv, maxDistance, layerMask, out var tl);
            var hitR = HitNode(left + 1, origin, inv, maxDistance, layerMask, out var tr);
            if (hitL && hitR)
            {
                // Push the far child first so the near one is searched first.
                if (tl <= tr)
                {
                    stack[top] = left + 1; entries[top++] = tr;
                    stack[top] = left; entries[top++] = tl;
                }
                else
                {
                    stack[top] = left; entries[top++] = tl;
                    stack[top] = left + 1; entries[top++] = tr;
                }
            }
            else if (hitL)
            {
                stack[top] = left; entries[top++] = tl;
            }
            else if (hitR)
            {
                stack[top] = left + 1; entries[top++] = tr;
            }
        }
    }

    private bool HitNode(int index, Vector3 origin, Vector3 inv, float maxDistance, int layerMask, out float entry)
    {
        ref var n = ref _nodes[index];
        if ((n.Layers & layerMask) == 0)
        {
            entry = 0f;
            return false;
        }
        var t1 = (n.Min - origin) * inv;
        var t2 = (n.Max - origin) * inv;
        var lo = Vector3.Min(t1, t2);
        var hi = Vector3.Max(t1, t2);
        entry = MathF.Max(MathF.Max(lo.X, lo.Y), MathF.Max(lo.Z, 0f));
        var exit = MathF.Min(MathF.Min(hi.X, hi.Y), MathF.Min(hi.Z, maxDistance));
        return entry <= exit;
    }

    // A zero component becomes a huge finite value: 0 × ∞ would give NaN in the slab test.
    internal static float Inverse(float d) => 1f / (MathF.Abs(d) < 1e-20f ? (d < 0f ? -1e-20f : 1e-20f) : d);

    private void Subdivide(PhysicsShape[] shapes, int nodeIndex, int depth)
    {
        ref var node = ref _nodes[nodeIndex];
        var first = node.LeftOrFirst;
        var count = node.Count;
        var bounds = Aabb.Empty;
        var centroidBounds = Aabb.Empty;
        var layers = 0;
        for (var i = first; i < first + count; i++)
        {
            var s = shapes[_order[i]];
            bounds.Encapsulate(s.WorldBounds);
            centroidBounds.Encapsulate(_centroids[_order[i]]);
            layers |= 1 << s.Layer;
        }
        node.Min = bounds.Min;
        node.Max = bounds.Max;
        node.Layers = layers;
        if (count <= 1 || (count <= MaxLeafSize && depth >= MaxDepth))
        {
            MakeLeaf(nodeIndex);
            return;
        }

        var extent = centroidBounds.Size;
        var axis = extent.X >= extent.Y && extent.X >= extent.Z ? 0 : extent.Y >= extent.Z ? 1 : 2;
        var lo = centroidBounds.Min[axis];
        var span = extent[axis];
        int mid;
        if (span < 1e-6f || depth >= MaxDepth)
        {
            if (count <= MaxLeafSize)
            {
                MakeLeaf(nodeIndex);
                return;
            }
            mid = first + count / 2; // all centres coincide: split the list in half
        }
        else
        {
            Span<int> binCount = stackalloc int[Bins];
            Span<Aabb> binBounds = stackalloc Aabb[Bins];
            for (var b = 0; b < Bins; b++) binBounds[b] = Aabb.Empty;
            var scale = Bins / span;
            for (var i = first; i < first + count; i++)
            {
                var b = Math.Min(Bins - 1, (int)((_centroids[_order[i]][axis] - lo) * scale));
                binCount[b]++;
                binBounds[b].Encapsulate(shapes[_order[i]].WorldBounds);
            }
            Span<float> leftCost = stackalloc float[Bins];
            var acc = Aabb.Empty;
            var n = 0;
            for (var b = 0; b < Bins - 1; b++)
            {
                acc.Encapsulate(binBounds[b]);
                n += binCount[b];
                leftCost[b] = n == 0 ? 0f : acc.SurfaceArea * n;
            }
            acc = Aabb.Empty;
            n = 0;
            var bestCost = float.MaxValue;
            var bestSplit = -1;
            for (var b = Bins - 1; b > 0; b--)
            {
                acc.Encapsulate(binBounds[b]);
                n += binCount[b];
                if (n == 0 || n == count) continue;
                var cost = leftCost[b - 1] + acc.SurfaceArea * n;
                if (cost < bestCost)
                {
                    bestCost = cost;
                    bestSplit = b;
                }
            }
            if (bestSplit < 0 || (count <= MaxLeafSize && bestCost >= bounds.SurfaceArea * count))
            {
                if (count <= MaxLeafSize)
                {
                    MakeLeaf(nodeIndex);
                    return;
                }
                mid = first + count / 2;
            }
            else
            {
                var i = first;
                var j = first + count - 1;
                while (i <= j)
                {
                    var b = Math.Min(Bins - 1, (int)((_centroids[_order[i]][axis] - lo) * scale));
                    if (b < bestSplit)
                    {
                        i++;
                        continue;
                    }
                    (_order[i], _order[j]) = (_order[j], _order[i]);
                    j--;
                }
                mid = i;
            }
        }

        var leftIndex = _nodeCount;
        _nodeCount += 2;
        node = ref _nodes[nodeIndex];
        _nodes[leftIndex] = new Node { LeftOrFirst = first, Count = mid - first, Parent = nodeIndex };
        _nodes[leftIndex + 1] = new Node { LeftOrFirst = mid, Count = first + count - mid, Parent = nodeIndex };
        node.LeftOrFirst = leftIndex;
        node.Count = 0;
        Subdivide(shapes, leftIndex, depth + 1);
        Subdivide(shapes, leftIndex + 1, depth + 1);
    }

    private void MakeLeaf(int nodeIndex)
    {
        ref var node = ref _nodes[nodeIndex];
        for (var i = node.LeftOrFirst; i < node.LeftOrFirst + node.Count; i++)
            _leafOf[_order[i]] = nodeIndex;
    }
}
