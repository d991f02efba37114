using System.Numerics;

namespace Ridgeback.Engine.Navigation;

/// <summary>
/// A* over a <see cref="NavGrid"/> (eight neighbours, octile estimate), then string pulling: a corner is kept
/// only where the straight line from the previous corner would leave the walkable cells. An unreachable
/// destination gives the path to the reachable cell nearest to it. Searches reuse their buffers.
/// </summary>
public sealed class NavPathFinder
{
    private static readonly float Diagonal = MathF.Sqrt(2f);

    private readonly NavGrid _grid;
    private readonly NodeHeap _open = new();
    // reuse: per-span search state, valid where the stamp equals the current search's.
    private readonly float[] _cost;
    private readonly int[] _parent;
    private readonly int[] _stamp;
    private readonly bool[] _closed;
    private readonly List<int> _route = new();
    private int _search;

    public NavPathFinder(NavGrid grid)
    {
        _grid = grid;
        _cost = new float[grid.SpanCount];
        _parent = new int[grid.SpanCount];
        _stamp = new int[grid.SpanCount];
        _closed = new bool[grid.SpanCount];
    }

    public NavGrid Grid => _grid;

    /// <summary>How far from the grid a start or destination may lie and still be snapped onto it.</summary>
    public float SnapDistance { get; set; } = 2f;

    /// <summary>Cells a search may expand before it settles for the nearest one found, bounding its time.</summary>
    public int MaxExpansions { get; set; } = 50_000;

    /// <summary>Fills <paramref name="corners"/> with the path from start to end, start first.</summary>
    public NavPathStatus FindPath(Vector3 start, Vector3 end, List<Vector3> corners)
    {
        corners.Clear();
        var from = _grid.FindSpan(start, SnapDistance);
        if (from < 0) return NavPathStatus.Invalid;
        var to = _grid.FindSpan(end, SnapDistance);
        var reached = Search(from, to, to >= 0 ? _grid.SpanPosition(to) : end);
        var status = to >= 0 && reached == to ? NavPathStatus.Complete : NavPathStatus.Partial;
        // Keep the exact points where they lie on their cells; off the grid, use the cell centres.
        var startPoint = _grid.ColumnAt(start) == _grid.SpanColumn[from]
            ? new Vector3(start.X, _grid.SpanHeight[from], start.Z)
            : _grid.SpanPosition(from);
        var goalPoint = status == NavPathStatus.Complete && _grid.ColumnAt(end) == _grid.SpanColumn[to]
            ? new Vector3(end.X, _grid.SpanHeight[to], end.Z)
            : _grid.SpanPosition(reached);

        _route.Clear();
        for (var s = reached; s != -1; s = _parent[s]) _route.Add(s);
        _route.Reverse();
        Smooth(startPoint, goalPoint, corners);
        return status;
    }

    /// <summary>Runs A* from <paramref name="from"/>; returns the goal span, or the closed span nearest to the goal point when it cannot be reached.</summary>
    private int Search(int from, int goal, Vector3 goalPoint)
    {
        _search++;
        _open.Clear();
        Visit(from, 0f, -1);
        _open.Push(Estimate(from, goalPoint), from);
        var best = from;
        var bestEstimate = float.MaxValue;
        var links = _grid.Links;
        var expanded = 0;
        while (_open.Count > 0 && expanded < MaxExpansions)
        {
            var node = _open.Pop();
            if (_closed[node]) continue;
            _closed[node] = true;
            expanded++;
            if (node == goal) return node;
            var h = Estimate(node, goalPoint);
            if (h < bestEstimate || (h == bestEstimate && _cost[node] < _cost[best]))
            {
                bestEstimate = h;
                best = node;
            }
            var height = _grid.SpanHeight[node];
            for (var d = 0; d < 8; d++)
            {
                var next = links[node * 8 + d];
                if (next < 0) continue;
                var step = (d < 4 ? _grid.CellSize : _grid.CellSize * Diagonal) + MathF.Abs(_grid.SpanHeight[next] - height);
                var cost = _cost[node] + step;
                if (_stamp[next] == _search && (_closed[next] || _cost[next] <= cost)) continue;
                Visit(next, cost, node);
                _open.Push(cost + Estimate(next, goalPoint), next);
            }
        }
        return best;
    }

    private void Visit(int span, float cost, int parent)
    {
        if (_stamp[span] != _search)
        {
            _stamp[span] = _search;
            _closed[span] = false;
        }
        _cost[span] = cost;
        _parent[span] = parent;
    }

    private float Estimate(int span, Vector3 goal)
    {
        var p = _grid.SpanPosition(span);
        var dx = MathF.Abs(p.X - goal.X);
        var dz = MathF.Abs(p.Z - goal.Z);
        return MathF.Max(dx, dz) + (Diagonal - 1f) * MathF.Min(dx, dz);
    }

    private void Smooth(Vector3 startPoint, Vector3 goalPoint, List<Vector3> corners)
    {
        corners.Add(startPoint);
        var anchor = startPoint;
        var anchorSpan = _route[0];
        for (var i = 1; i < _route.Count; i++)
        {
            var target = i == _route.Count - 1 ? goalPoint : _grid.SpanPosition(_route[i]);
            if (InSight(anchor, anchorSpan, target, _route[i])) continue;
            // The previous cell was the last one in sight: it becomes a corner.
            var corner = _grid.SpanPosition(_route[i - 1]);
            corners.Add(corner);
            anchor = corner;
            anchorSpan = _route[i - 1];
        }
        if (Vector3.DistanceSquared(corners[^1], goalPoint) > 1e-8f || corners.Count == 1) corners.Add(goalPoint);
    }

    /// <summary>Walks the straight line cell by cell along the grid's links.</summary>
    private bool InSight(Vector3 a, int fromSpan, Vector3 b, int toSpan)
    {
        var delta = new Vector2(b.X - a.X, b.Z - a.Z);
        var samples = (int)MathF.Ceiling(delta.Length() / (_grid.CellSize * 0.25f));
        var current = fromSpan;
        var width = _grid.Width;
        for (var i = 1; i <= samples; i++)
        {
            var t = (float)i / samples;
            var column = _grid.ColumnAt(new Vector3(a.X + delta.X * t, 0f, a.Z + delta.Y * t));
            var here = _grid.SpanColumn[current];
            if (column == here) continue;
            if (column < 0) return false;
            var dx = column % width - here % width;
            var dz = column / width - here / width;
            if (Math.Abs(dx) > 1 || Math.Abs(dz) > 1) return false;
            var next = _grid.Links[current * 8 + NavGrid.Direction(dx, dz)];
            if (next < 0) return false;
            current = next;
        }
        return current == toSpan;
    }
}
