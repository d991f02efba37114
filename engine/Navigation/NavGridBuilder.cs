using System.Numerics;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.Navigation;

/// <summary>
/// Bakes a <see cref="NavGrid"/> from the static shapes of a world inside an area. Each column is sampled
/// with one ray from the top of the area: every walkable surface it meets with room for the agent above it
/// (its radius clear of walls, its height clear of ceilings) becomes a span. The work can be spread over
/// frames with <see cref="Step"/>, so a loading screen shows real progress.
/// </summary>
public sealed class NavGridBuilder
{
    private const int MaxHitsPerColumn = 32;

    private readonly PhysicsWorld _world;
    private readonly NavBakeSettings _settings;
    private readonly Vector3 _origin;
    private readonly float _top;
    private readonly float _bottom;
    private readonly float _minNormalY;
    private readonly int _width;
    private readonly int _depth;
    private readonly int[] _columnStart;
    // Sized for one span a column, the usual case: grown by doubling, each would leave a trail of ever larger
    // arrays behind on the large-object heap.
    private readonly List<float> _heights;
    private readonly List<float> _slopes;
    private readonly List<int> _columns;
    private readonly RaycastHit[] _hits = new RaycastHit[MaxHitsPerColumn];
    private int _nextColumn;
    private NavGrid? _result;

    public NavGridBuilder(PhysicsWorld world, Aabb area, NavBakeSettings? settings = null)
    {
        _world = world;
        _settings = settings ?? new NavBakeSettings();
        if (!(_settings.CellSize > 0f)) throw new ArgumentOutOfRangeException(nameof(settings), "Cell size must be positive.");
        var cell = _settings.CellSize;
        _origin = new Vector3(area.Min.X, area.Min.Y, area.Min.Z);
        _width = Math.Max(1, (int)MathF.Ceiling((area.Max.X - area.Min.X) / cell));
        _depth = Math.Max(1, (int)MathF.Ceiling((area.Max.Z - area.Min.Z) / cell));
        _top = area.Max.Y + 1f;
        _bottom = area.Min.Y - 1f;
        _minNormalY = MathF.Cos(EulerMath.ToRadians(_settings.MaxSlope));
        _columnStart = new int[_width * _depth + 1];
        _heights = new List<float>(ColumnCount);
        _slopes = new List<float>(ColumnCount);
        _columns = new List<int>(ColumnCount);
    }

    public int ColumnCount => _width * _depth;

    /// <summary>0 to 1; the linking pass at the end is counted in the last step.</summary>
    public float Progress => _result != null ? 1f : (float)_nextColumn / (ColumnCount + 1);

    public bool IsDone => _result != null;

    public NavGrid? Result => _result;

    /// <summary>Samples up to <paramref name="columns"/> more columns; returns true once the grid is built.</summary>
    public bool Step(int columns)
    {
        if (_result != null) return true;
        var end = Math.Min(ColumnCount, _nextColumn + Math.Max(1, columns));
        for (; _nextColumn < end; _nextColumn++) SampleColumn(_nextColumn);
        if (_nextColumn < ColumnCount) return false;
        _columnStart[ColumnCount] = _heights.Count;
        _result = Link();
        return true;
    }

    /// <summary>Bakes everything at once.</summary>
    public NavGrid Build()
    {
        while (!Step(int.MaxValue)) { }
        return _result!;
    }

    private void SampleColumn(int column)
    {
        _columnStart[column] = _heights.Count;
        var cell = _settings.CellSize;
        var x = _origin.X + (column % _width + 0.5f) * cell;
        var z = _origin.Z + (column / _width + 0.5f) * cell;
        var count = _world.RaycastAllStatic(new Vector3(x, _top, z), -Vector3.UnitY, _top - _bottom, _hits, _settings.LayerMask);
        var r = _settings.AgentRadius;
        var lastHeight = float.MaxValue;
        for (var i = 0; i < count; i++)
        {
            var hit = _hits[i];
            if (hit.Normal.Y < _minNormalY) continue;
            var y = hit.Point.Y;
            if (lastHeight - y < 0.05f) continue; // two coplanar pieces of one floor
            // Room to stand: nothing above the climb height within the radius, up to the agent's height.
            var low = y + _settings.MaxClimb + r;
            var high = MathF.Max(low, y + _settings.AgentHeight - r);
            if (_world.CheckCapsuleStatic(new Vector3(x, low, z), new Vector3(x, high, z), r, _settings.LayerMask)) continue;
            _heights.Add(y);
            _slopes.Add(MathF.Sqrt(MathF.Max(0f, 1f - hit.Normal.Y * hit.Normal.Y)) / MathF.Max(hit.Normal.Y, 1e-3f));
            _columns.Add(column);
            lastHeight = y;
        }
    }

    private NavGrid Link()
    {
        var spans = _heights.Count;
        var links = new int[spans * 8];
        Array.Fill(links, -1);
        var cell = _settings.CellSize;
        var maxSlope = MathF.Tan(EulerMath.ToRadians(_settings.MaxSlope));
        // Sides first: the diagonals need them.
        for (var pass = 0; pass < 2; pass++)
        for (var s = 0; s < spans; s++)
        {
            var column = _columns[s];
            var cx = column % _width;
            var cz = column / _width;
            for (var d = pass * 4; d < pass * 4 + 4; d++)
            {
                var nx = cx + NavGrid.DirX[d];
                var nz = cz + NavGrid.DirZ[d];
                if (nx < 0 || nz < 0 || nx >= _width || nz >= _depth) continue;
                var target = BestNeighbour(s, nz * _width + nx, d < 4 ? cell : cell * MathF.Sqrt(2f), maxSlope);
                if (target < 0) continue;
                if (d >= 4 && (!Linked(links, s, NavGrid.DirX[d], 0) || !Linked(links, s, 0, NavGrid.DirZ[d]))) continue;
                links[s * 8 + d] = target;
            }
        }
        return new NavGrid(_origin, cell, _width, _depth, _columnStart, _heights.ToArray(), _columns.ToArray(), links);
    }

    private int BestNeighbour(int span, int column, float distance, float maxSlope)
    {
        var best = -1;
        var bestDiff = float.MaxValue;
        for (var t = _columnStart[column]; t < _columnStart[column + 1]; t++)
        {
            var diff = MathF.Abs(_heights[t] - _heights[span]);
            // A slope rises between cell centres even though no ledge is there.
            var allowed = _settings.MaxClimb + distance * MathF.Min(maxSlope, MathF.Max(_slopes[span], _slopes[t]));
            if (diff <= allowed && diff < bestDiff)
            {
                bestDiff = diff;
                best = t;
            }
        }
        return best;
    }

    private static bool Linked(int[] links, int span, int dx, int dz) => links[span * 8 + NavGrid.Direction(dx, dz)] >= 0;
}
