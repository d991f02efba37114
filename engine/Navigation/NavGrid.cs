using System.Numerics;

namespace Ridgeback.Engine.Navigation;

/// <summary>
/// A baked walkable grid: columns of cells over the level's XZ plane, each column holding one walkable
/// span per floor (ground, a roof, a bridge). Spans link to their neighbours in eight directions when the
/// step between them can be walked; diagonal links need both side links, so paths never cut corners.
/// </summary>
public sealed class NavGrid
{
    internal static readonly int[] DirX = [1, -1, 0, 0, 1, 1, -1, -1];
    internal static readonly int[] DirZ = [0, 0, 1, -1, 1, -1, 1, -1];

    internal readonly int[] ColumnStart;
    internal readonly float[] SpanHeight;
    internal readonly int[] SpanColumn;
    internal readonly int[] Links;

    internal NavGrid(Vector3 origin, float cellSize, int width, int depth, int[] columnStart, float[] spanHeight, int[] spanColumn, int[] links)
    {
        Origin = origin;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        ColumnStart = columnStart;
        SpanHeight = spanHeight;
        SpanColumn = spanColumn;
        Links = links;
    }

    /// <summary>Corner of the grid with the lowest X and Z.</summary>
    public Vector3 Origin { get; }
    public float CellSize { get; }
    public int Width { get; }
    public int Depth { get; }
    public int SpanCount => SpanHeight.Length;

    /// <summary>Centre of a span's cell at its floor height.</summary>
    public Vector3 SpanPosition(int span)
    {
        var column = SpanColumn[span];
        return new Vector3(Origin.X + (column % Width + 0.5f) * CellSize, SpanHeight[span], Origin.Z + (column / Width + 0.5f) * CellSize);
    }

    /// <summary>The walkable span nearest to <paramref name="position"/>, searching up to <paramref name="maxDistance"/> across; -1 if none.</summary>
    public int FindSpan(Vector3 position, float maxDistance = 2f)
    {
        var cx = (int)MathF.Floor((position.X - Origin.X) / CellSize);
        var cz = (int)MathF.Floor((position.Z - Origin.Z) / CellSize);
        var rings = Math.Max(0, (int)MathF.Ceiling(maxDistance / CellSize));
        var best = -1;
        var bestScore = float.MaxValue;
        var foundRing = -1;
        for (var ring = 0; ring <= rings; ring++)
        {
            // One ring past the first find: a diagonal cell of the first ring can be farther than the next ring's side cells.
            if (foundRing >= 0 && ring > foundRing + 1) break;
            for (var z = cz - ring; z <= cz + ring; z++)
            for (var x = cx - ring; x <= cx + ring; x++)
            {
                if (Math.Max(Math.Abs(x - cx), Math.Abs(z - cz)) != ring) continue; // the ring's border only
                if (x < 0 || z < 0 || x >= Width || z >= Depth) continue;
                var column = z * Width + x;
                for (var s = ColumnStart[column]; s < ColumnStart[column + 1]; s++)
                {
                    var p = SpanPosition(s);
                    // A floor far above the point is a roof over it, not where it stands.
                    var dy = position.Y - p.Y;
                    var vertical = dy >= -0.5f ? dy : -dy * 4f;
                    var score = (p.X - position.X) * (p.X - position.X) + (p.Z - position.Z) * (p.Z - position.Z) + vertical * vertical;
                    if (score >= bestScore) continue;
                    bestScore = score;
                    best = s;
                    if (foundRing < 0) foundRing = ring;
                }
            }
        }
        return best;
    }

    /// <summary>Whether a point stands on a walkable cell (within half a cell of its floor height or the climb).</summary>
    public bool IsWalkable(Vector3 position, float verticalTolerance = 0.5f)
    {
        var column = ColumnAt(position);
        if (column < 0) return false;
        for (var s = ColumnStart[column]; s < ColumnStart[column + 1]; s++)
            if (MathF.Abs(SpanHeight[s] - position.Y) <= verticalTolerance) return true;
        return false;
    }

    internal int ColumnAt(Vector3 position)
    {
        var x = (int)MathF.Floor((position.X - Origin.X) / CellSize);
        var z = (int)MathF.Floor((position.Z - Origin.Z) / CellSize);
        return x < 0 || z < 0 || x >= Width || z >= Depth ? -1 : z * Width + x;
    }

    internal static int Direction(int dx, int dz)
    {
        for (var d = 0; d < 8; d++)
            if (DirX[d] == dx && DirZ[d] == dz) return d;
        return -1;
    }
}
