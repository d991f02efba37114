using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Ridgeback.Engine.Physics;

/// <summary>
/// An eight-wide bounding-volume hierarchy over a <see cref="ShapeSet"/>. It is built top-down as a binary
/// tree with a binned surface-area heuristic, then collapsed so each node holds up to eight children (inner
/// nodes or single shapes) whose boxes are tested together in one vector operation. The box shapes among a
/// node's children are also kept side by side as oriented boxes, so a ray meets them all in one more vector
/// pass (or one by one, if it goes into a nearer inner child first) and touches a shape's own object only
/// when it hits it. Moving a shape refits the path to the root; adding or removing one asks for a rebuild.
/// Each child keeps the union of its shapes' layer bits, so masked queries skip whole subtrees.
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

    /// <summary>Eight children side by side; lane i describes child i. Kept to 256 bytes: what only refits need lives in <see cref="NodeLinks"/>.</summary>
    private struct WideNode
    {
        public Vector256<float> MinX, MinY, MinZ, MaxX, MaxY, MaxZ;
        public Vector256<int> Layers;
        public Lanes Child; // see ShapeChild; unused lanes have boxes at +∞
    }

    private struct NodeLinks
    {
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
    private NodeLinks[] _links = new NodeLinks[8]; // by node, as _nodes
    private WideBoxes[] _boxes = new WideBoxes[8]; // the box shapes among each node's children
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
            _links = new NodeLinks[size];
            _boxes = new WideBoxes[size];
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
        Collapse(shapes, 0, 0, -1, 0);
        for (var i = 0; i < count; i++)
            if (shapes[i].Kind == ShapeKind.Box) SetBox(shapes[i], i);
    }

    /// <summary>Updates the boxes above the shape at <paramref name="index"/> of the set after it moved.</summary>
    public void Refit(PhysicsShape[] shapes, int index)
    {
        var node = _leafNode[index];
        var slot = _leafSlot[index];
        var shape = shapes[index];
        SetSlot(ref _nodes[node], slot, shape.WorldBounds, 1 << shape.Layer);
        if (shape.Kind == ShapeKind.Box) SetBox(shape, index);
        while (_links[node].Parent >= 0)
        {
            ref var n = ref _nodes[node];
            var box = Aabb.Empty;
            var layers = 0;
            for (var i = 0; i < _links[node].Children; i++)
            {
                box.Encapsulate(SlotBounds(in n, i));
                layers |= n.Layers.GetElement(i);
            }
            slot = _links[node].ParentSlot;
            node = _links[node].Parent;
            SetSlot(ref _nodes[node], slot, box, layers);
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
                else visitor.Visit(shapes[ShapeIndex(child)]);
            }
        }
    }

    /// <summary>Hands the visitor the shapes the ray hits, nearest children first, narrowing the search as it keeps hits.</summary>
    public void Raycast<TVisitor>(PhysicsShape[] shapes, Vector3 origin, Vector3 direction, float maxDistance, int layerMask, ref TVisitor visitor)
        where TVisitor : struct, IRayVisitor, allows ref struct
    {
        if (_nodeCount == 0) return;
        var ray = new WideRay(origin, direction);
        var mask = Vector256.Create(layerMask);
        var laneIndex = Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7);
        Span<int> stack = stackalloc int[StackSize];
        Span<float> entries = stackalloc float[StackSize];
        var top = 0;
        var item = 0;
        while (true)
        {
            if (item < 0)
            {
                var index = ShapeIndex(item);
                if (IsBox(item)) maxDistance = MeetBoxes(_leafNode[index], 1u << _leafSlot[index], in ray, shapes, maxDistance, ref visitor);
                else if (ShapeRaycast.Cast(shapes[index], origin, direction, maxDistance, out var t, out var normal))
                    maxDistance = visitor.OnHit(shapes[index], t, normal, maxDistance);
            }
            else
            {
                ref var n = ref _nodes[item];
                var x1 = Vector256.FusedMultiplyAdd(n.MinX, ray.InverseDirection.X, ray.PlaneOffset.X);
                var x2 = Vector256.FusedMultiplyAdd(n.MaxX, ray.InverseDirection.X, ray.PlaneOffset.X);
                var y1 = Vector256.FusedMultiplyAdd(n.MinY, ray.InverseDirection.Y, ray.PlaneOffset.Y);
                var y2 = Vector256.FusedMultiplyAdd(n.MaxY, ray.InverseDirection.Y, ray.PlaneOffset.Y);
                var z1 = Vector256.FusedMultiplyAdd(n.MinZ, ray.InverseDirection.Z, ray.PlaneOffset.Z);
                var z2 = Vector256.FusedMultiplyAdd(n.MaxZ, ray.InverseDirection.Z, ray.PlaneOffset.Z);
                var tNear = Vector256.MaxNative(Vector256.MaxNative(Vector256.MinNative(x1, x2), Vector256.MinNative(y1, y2)),
                    Vector256.MaxNative(Vector256.MinNative(z1, z2), Vector256<float>.Zero));
                var tFar = Vector256.MinNative(Vector256.MinNative(Vector256.MaxNative(x1, x2), Vector256.MaxNative(y1, y2)),
                    Vector256.MinNative(Vector256.MaxNative(z1, z2), Vector256.Create(maxDistance)));
                var hit = Vector256.LessThanOrEqual(tNear, tFar).AsInt32();
                if (layerMask != Layers.All) hit &= ~Vector256.Equals(n.Layers & mask, Vector256<int>.Zero);
                var lanes = hit.ExtractMostSignificantBits();
                if (lanes != 0)
                {
                    // Hit children in order of entry distance, on keys: entry distances (never negative, so their
                    // bits order as integers) with the lane in the low bits; the nearest is found on its own.
                    var keys = (tNear.AsInt32() & Vector256.Create(~7)) | laneIndex;
                    var nearest = LaneSort.Smallest(Vector256.ConditionalSelect(hit, keys, Vector256.Create(int.MaxValue))).ToScalar() & 7;
                    var children = Vector256.LoadUnsafe(ref n.Child[0]);
                    var isBox = Vector256.LessThan(children, Vector256<int>.Zero) & Vector256.Equals(children & Vector256<int>.One, Vector256<int>.Zero);
                    var boxes = lanes & isBox.ExtractMostSignificantBits();
                    if ((boxes >> nearest & 1) != 0)
                    {
                        // The nearest child is a box: all the boxes among the children are met now, in one pass.
                        // (Were an inner child nearer, they would wait on the stack: what it holds may put them out
                        // of reach.)
                        maxDistance = MeetBoxes(item, boxes, in ray, shapes, maxDistance, ref visitor);
                        hit &= ~isBox & Vector256.LessThanOrEqual(tNear, Vector256.Create(maxDistance)).AsInt32();
                        lanes = hit.ExtractMostSignificantBits();
                        nearest = LaneSort.Smallest(Vector256.ConditionalSelect(hit, keys, Vector256.Create(int.MaxValue))).ToScalar() & 7;
                    }
                    if (lanes != 0)
                    {
                        // The nearest is taken next; the farther ones are sorted onto the stack, missed lanes last
                        // and written past the new top; the nearest lands on top and is not counted.
                        item = n.Child[nearest];
                        var order = LaneSort.Descending(Vector256.ConditionalSelect(hit, keys, Vector256.Create(-1))) & Vector256.Create(7);
                        Vector256.Shuffle(children, order).CopyTo(stack[top..]);
                        Vector256.Shuffle(tNear, order).CopyTo(entries[top..]);
                        top += BitOperations.PopCount(lanes) - 1;
                        continue;
                    }
                }
            }
            // Nothing to go into here: the nearest waiting child the ray can still reach first.
            do
            {
                if (top == 0) return;
                top--;
            } while (entries[top] > maxDistance);
            item = stack[top];
        }
    }

    /// <summary>Hands the visitor the boxes the ray hits among the <paramref name="lanes"/> of the node's oriented boxes.</summary>
    private float MeetBoxes<TVisitor>(int node, uint lanes, in WideRay ray, PhysicsShape[] shapes, float maxDistance, ref TVisitor visitor)
        where TVisitor : struct, IRayVisitor, allows ref struct
    {
        ref var boxes = ref _boxes[node];
        var hits = boxes.Raycast(in ray, maxDistance, lanes, out var distances, out var faces);
        while (hits != 0)
        {
            var i = BitOperations.TrailingZeroCount(hits);
            hits &= hits - 1;
            var t = distances.GetElement(i);
            if (t <= maxDistance) maxDistance = visitor.OnHit(shapes[ShapeIndex(_nodes[node].Child[i])], t, boxes.Normal(i, faces.GetElement(i)), maxDistance);
        }
        return maxDistance;
    }

    /// <summary>Copies the box at <paramref name="index"/> of the set into its node's oriented boxes.</summary>
    private void SetBox(PhysicsShape box, int index) => _boxes[_leafNode[index]].Set(_leafSlot[index], box);

    // A lane's child is an inner node's index (0 or more) or a shape: ~(its index in the set × 2, plus 1 for a box),
    // so box lanes are the negative even ones and one vector test finds them.
    private static int ShapeChild(int index, ShapeKind kind) => ~(index * 2 + (kind == ShapeKind.Box ? 1 : 0));

    private static int ShapeIndex(int child) => ~child >> 1;

    private static bool IsBox(int shapeChild) => (shapeChild & 1) == 0;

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
    private void Collapse(PhysicsShape[] shapes, int buildIndex, int nodeIndex, int parent, int parentSlot)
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

        var node = new WideNode();
        _links[nodeIndex] = new NodeLinks { Parent = parent, ParentSlot = parentSlot, Children = count };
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
                node.Child[i] = ShapeChild(shape, shapes[shape].Kind);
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
            if (node.Child[i] >= 0) Collapse(shapes, children[i], node.Child[i], nodeIndex, i);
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
