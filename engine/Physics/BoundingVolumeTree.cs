using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Ridgeback.Engine.Physics;

/// <summary>
/// An eight-wide bounding-volume hierarchy over a <see cref="ShapeSet"/>. It is built top-down as a binary
/// tree with a binned surface-area heuristic, then collapsed so each node holds up to eight children (inner
/// nodes or single shapes) whose boxes are tested together in one vector operation; a shape's own object
/// is touched only when its box is hit. Moving a shape refits the path to the root; adding or removing one
/// asks for a rebuild. Each child keeps the union of its shapes' layer bits, so masked queries skip whole
/// subtrees.
/// </summary>
[SkipLocalsInit]
internal sealed class BoundingVolumeTree
{
    private const int Bins = 12;
    private const int Width = 8;
    private const int MaxDepth = 48;
    private const int StackSize = Width * MaxDepth + 16 + Width; // room for a node's eight lanes written past the top

    /// <summary>Binary node of the build.</summary>
    private struct BuildNode
    {
        public Aabb Bounds;
        public int LeftOrFirst;
        public int Count; // 1: a leaf holding the shape at LeftOrFirst in _order
        public int Layers;
    }

    /// <summary>Eight children side by side; lane i describes child i.</summary>
    private struct WideNode
    {
        public Vector256<float> MinX, MinY, MinZ, MaxX, MaxY, MaxZ;
        public Vector256<int> Layers;
        public Lanes Child;  // inner node: its index; a shape: ~(its index in the set); unused lanes have boxes at +∞
        public int Children;
        public int Parent;
        public int ParentSlot;
    }

    [InlineArray(Width)]
    private struct Lanes
    {
        private int _first;
    }

    // reuse: grown only when the shape count outgrows them.
    private BuildNode[] _build = new BuildNode[16];
    private WideNode[] _nodes = new WideNode[8];
    private int[] _order = new int[8];
    private int[] _leafNode = new int[8];
    private int[] _leafSlot = new int[8];
    private Vector3[] _centroids = new Vector3[8];
    private int _buildCount;
    private int _nodeCount;

    public void Build(PhysicsShape[] shapes, int count)
    {
        _nodeCount = 0;
        if (count == 0) return;
        if (_order.Length < count)
        {
            var size = Math.Max(count, _order.Length * 2);
            _order = new int[size];
            _leafNode = new int[size];
            _leafSlot = new int[size];
            _centroids = new Vector3[size];
            _build = new BuildNode[2 * size];
            _nodes = new WideNode[size];
        }
        for (var i = 0; i < count; i++)
        {
            _order[i] = i;
            _centroids[i] = shapes[i].WorldBounds.Center;
        }
        _buildCount = 1;
        _build[0] = new BuildNode { LeftOrFirst = 0, Count = count };
        Subdivide(shapes, 0, 0);
        _nodeCount = 1;
        Collapse(0, 0, -1, 0);
    }

    /// <summary>Updates the boxes above the shape at <paramref name="index"/> of the set after it moved.</summary>
    public void Refit(PhysicsShape[] shapes, int index)
    {
        ref var n = ref _nodes[_leafNode[index]];
        var slot = _leafSlot[index];
        var shape = shapes[index];
        SetSlot(ref n, slot, shape.WorldBounds, 1 << shape.Layer);
        while (n.Parent >= 0)
        {
            var box = Aabb.Empty;
            var layers = 0;
            for (var i = 0; i < n.Children; i++)
            {
                box.Encapsulate(SlotBounds(in n, i));
                layers |= n.Layers.GetElement(i);
            }
            slot = n.ParentSlot;
            n = ref _nodes[n.Parent];
            SetSlot(ref n, slot, box, layers);
        }
    }

    public void Query<TVisitor>(PhysicsShape[] shapes, in Aabb box, int layerMask, ref TVisitor visitor)
        where TVisitor : struct, IShapeVisitor, allows ref struct
    {
        if (_nodeCount == 0) return;
        var qMinX = Vector256.Create(box.Min.X);
        var qMinY = Vector256.Create(box.Min.Y);
        var qMinZ = Vector256.Create(box.Min.Z);
        var qMaxX = Vector256.Create(box.Max.X);
        var qMaxY = Vector256.Create(box.Max.Y);
        var qMaxZ = Vector256.Create(box.Max.Z);
        var mask = Vector256.Create(layerMask);
        Span<int> stack = stackalloc int[StackSize];
        var top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            ref var n = ref _nodes[stack[--top]];
            var hit = Vector256.LessThanOrEqual(n.MinX, qMaxX) & Vector256.GreaterThanOrEqual(n.MaxX, qMinX)
                      & Vector256.LessThanOrEqual(n.MinY, qMaxY) & Vector256.GreaterThanOrEqual(n.MaxY, qMinY)
                      & Vector256.LessThanOrEqual(n.MinZ, qMaxZ) & Vector256.GreaterThanOrEqual(n.MaxZ, qMinZ);
            if (layerMask != Layers.All) hit &= ~Vector256.Equals(n.Layers & mask, Vector256<int>.Zero).AsSingle();
            var lanes = hit.ExtractMostSignificantBits();
            while (lanes != 0)
            {
                var i = BitOperations.TrailingZeroCount(lanes);
                lanes &= lanes - 1;
                var child = n.Child[i];
                if (child >= 0) stack[top++] = child;
                else visitor.Visit(shapes[~child]);
            }
        }
    }

    /// <summary>Visits shapes along the ray, nearest children first, narrowing the search as the visitor finds hits.</summary>
    public void Raycast<TVisitor>(PhysicsShape[] shapes, Vector3 origin, Vector3 direction, float maxDistance, int layerMask, ref TVisitor visitor)
        where TVisitor : struct, IRayVisitor, allows ref struct
    {
        if (_nodeCount == 0) return;
        // A slab plane p is crossed at t = p / d − o / d: one multiply-add per plane.
        var inv = ShapeRaycast.Inverse(direction);
        var ix = Vector256.Create(inv.X);
        var iy = Vector256.Create(inv.Y);
        var iz = Vector256.Create(inv.Z);
        var sx = Vector256.Create(-origin.X * inv.X);
        var sy = Vector256.Create(-origin.Y * inv.Y);
        var sz = Vector256.Create(-origin.Z * inv.Z);
        var mask = Vector256.Create(layerMask);
        var laneIndex = Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7);
        Span<int> stack = stackalloc int[StackSize];
        Span<float> entries = stackalloc float[StackSize];
        var top = 0;
        stack[top] = 0;
        entries[top++] = 0f;
        while (top > 0)
        {
            top--;
            if (entries[top] > maxDistance) continue;
            var item = stack[top];
            if (item < 0)
            {
                maxDistance = visitor.Visit(shapes[~item], maxDistance);
                continue;
            }
            ref var n = ref _nodes[item];
            var x1 = Vector256.FusedMultiplyAdd(n.MinX, ix, sx);
            var x2 = Vector256.FusedMultiplyAdd(n.MaxX, ix, sx);
            var y1 = Vector256.FusedMultiplyAdd(n.MinY, iy, sy);
            var y2 = Vector256.FusedMultiplyAdd(n.MaxY, iy, sy);
            var z1 = Vector256.FusedMultiplyAdd(n.MinZ, iz, sz);
            var z2 = Vector256.FusedMultiplyAdd(n.MaxZ, iz, sz);
            var tNear = Vector256.MaxNative(Vector256.MaxNative(Vector256.MinNative(x1, x2), Vector256.MinNative(y1, y2)),
                Vector256.MaxNative(Vector256.MinNative(z1, z2), Vector256<float>.Zero));
            var tFar = Vector256.MinNative(Vector256.MinNative(Vector256.MaxNative(x1, x2), Vector256.MaxNative(y1, y2)),
                Vector256.MinNative(Vector256.MaxNative(z1, z2), Vector256.Create(maxDistance)));
            var hit = Vector256.LessThanOrEqual(tNear, tFar).AsInt32();
            if (layerMask != Layers.All) hit &= ~Vector256.Equals(n.Layers & mask, Vector256<int>.Zero);
            var lanes = hit.ExtractMostSignificantBits();
            if (lanes == 0) continue;

            // Hit children go on the stack farthest first, so the nearest is taken next. They are sorted on keys:
            // entry distances (never negative, so their bits order as integers) with the lane in the low bits;
            // missed lanes sort last and are written past the new top.
            var keys = Vector256.ConditionalSelect(hit, (tNear.AsInt32() & Vector256.Create(~7)) | laneIndex, Vector256.Create(-1));
            var order = LaneSort.Descending(keys) & Vector256.Create(7);
            Vector256.Shuffle(Vector256.LoadUnsafe(ref n.Child[0]), order).CopyTo(stack[top..]);
            Vector256.Shuffle(tNear, order).CopyTo(entries[top..]);
            top += BitOperations.PopCount(lanes);
        }
    }

    private static Aabb SlotBounds(in WideNode n, int i) => new(
        new Vector3(n.MinX.GetElement(i), n.MinY.GetElement(i), n.MinZ.GetElement(i)),
        new Vector3(n.MaxX.GetElement(i), n.MaxY.GetElement(i), n.MaxZ.GetElement(i)));

    private static void SetSlot(ref WideNode n, int i, in Aabb box, int layers)
    {
        n.MinX = n.MinX.WithElement(i, box.Min.X);
        n.MinY = n.MinY.WithElement(i, box.Min.Y);
        n.MinZ = n.MinZ.WithElement(i, box.Min.Z);
        n.MaxX = n.MaxX.WithElement(i, box.Max.X);
        n.MaxY = n.MaxY.WithElement(i, box.Max.Y);
        n.MaxZ = n.MaxZ.WithElement(i, box.Max.Z);
        n.Layers = n.Layers.WithElement(i, layers);
    }

    /// <summary>Turns the binary subtree at <paramref name="buildIndex"/> into the wide node at <paramref name="nodeIndex"/>.</summary>
    private void Collapse(int buildIndex, int nodeIndex, int parent, int parentSlot)
    {
        Span<int> children = stackalloc int[Width];
        var count = 0;
        var root = _build[buildIndex];
        if (root.Count > 0) children[count++] = buildIndex; // a tree of one leaf
        else
        {
            children[count++] = root.LeftOrFirst;
            children[count++] = root.LeftOrFirst + 1;
            // Open the largest inner child until four children sit side by side.
            while (count < Width)
            {
                var best = -1;
                var bestArea = -1f;
                for (var i = 0; i < count; i++)
                {
                    ref var c = ref _build[children[i]];
                    if (c.Count > 0 || c.Bounds.SurfaceArea <= bestArea) continue;
                    bestArea = c.Bounds.SurfaceArea;
                    best = i;
                }
                if (best < 0) break;
                var opened = _build[children[best]].LeftOrFirst;
                children[best] = opened;
                children[count++] = opened + 1;
            }
        }

        var node = new WideNode { Parent = parent, ParentSlot = parentSlot, Children = count };
        // Unused lanes get a box at +∞ on every side: every slab test and overlap test misses it.
        var nowhere = new Aabb(new Vector3(float.PositiveInfinity), new Vector3(float.PositiveInfinity));
        for (var i = count; i < Width; i++) SetSlot(ref node, i, nowhere, 0);
        for (var i = 0; i < count; i++)
        {
            ref var c = ref _build[children[i]];
            SetSlot(ref node, i, c.Bounds, c.Layers);
            if (c.Count > 0)
            {
                var shape = _order[c.LeftOrFirst];
                node.Child[i] = ~shape;
                _leafNode[shape] = nodeIndex;
                _leafSlot[shape] = i;
            }
            else
            {
                node.Child[i] = _nodeCount++;
            }
        }
        _nodes[nodeIndex] = node;
        for (var i = 0; i < count; i++)
            if (node.Child[i] >= 0) Collapse(children[i], node.Child[i], nodeIndex, i);
    }

    private void Subdivide(PhysicsShape[] shapes, int nodeIndex, int depth)
    {
        ref var node = ref _build[nodeIndex];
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
        node.Bounds = bounds;
        node.Layers = layers;
        if (count == 1) return;

        var extent = centroidBounds.Size;
        var axis = extent.X >= extent.Y && extent.X >= extent.Z ? 0 : extent.Y >= extent.Z ? 1 : 2;
        var lo = centroidBounds.Min[axis];
        var span = extent[axis];
        int mid;
        if (span < 1e-6f || depth >= MaxDepth)
        {
            mid = first + count / 2; // all centres coincide (or the tree is deep enough): split the list in half
        }
        else
        {
            Span<int> binCount = stackalloc int[Bins];
            binCount.Clear();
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
            if (bestSplit < 0)
            {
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

        var left = _buildCount;
        _buildCount += 2;
        _build[left] = new BuildNode { LeftOrFirst = first, Count = mid - first };
        _build[left + 1] = new BuildNode { LeftOrFirst = mid, Count = first + count - mid };
        node = ref _build[nodeIndex];
        node.LeftOrFirst = left;
        node.Count = 0;
        Subdivide(shapes, left, depth + 1);
        Subdivide(shapes, left + 1, depth + 1);
    }
}
