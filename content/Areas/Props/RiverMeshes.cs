using System.Numerics;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;

namespace Ridgeback.Content.Areas.Props;

/// <summary>
/// A river running along X: a water surface between two stone banks. Nobody swims: each bank carries a
/// collider along its length, broken only where a bridge or jetty leads out over the water.
/// </summary>
internal static class RiverMeshes
{
    public const float BankWidth = 1.6f;
    private const float BankHeight = 0.45f;
    private const float BankLength = 8f;
    private static readonly Color White = Color.White;

    /// <summary>Eight metres of bank, its stone face sloping down to the water on the −Z side.</summary>
    public static Mesh Bank()
    {
        var b = new MeshBuilder();
        b.Wedge(new Vector3(0, BankHeight / 2f, -BankWidth * 0.25f), new Vector3(BankLength, BankHeight, BankWidth / 2f), White);
        b.Box(new Vector3(0, BankHeight / 2f, BankWidth * 0.25f), new Vector3(BankLength, BankHeight, BankWidth / 2f), new Color(0.85f, 0.85f, 0.85f));
        return b.Build("river bank");
    }

    /// <summary>
    /// Lays the river centred on <paramref name="z"/> from x −<paramref name="halfLength"/> to +<paramref name="halfLength"/>,
    /// leaving openings in the bank colliders at each of <paramref name="openings"/> (x from, x to, and which bank: −1 south, +1 north).
    /// </summary>
    public static void Place(AreaBuilder a, float z, float width, float halfLength, params (float From, float To, int Side)[] openings)
    {
        var water = new MeshBuilder().Plane(Vector3.Zero, new Vector2(halfLength * 2f, width + 0.6f), White, 12).Build("river");
        a.Piece("River", water, a.M.Water, new Vector3(0f, 0.02f, z), 0f).CastShadows = false;
        var bank = Bank();
        foreach (var side in new[] { -1, 1 })
        {
            var edge = z + side * (width / 2f + BankWidth / 2f);
            for (var x = -halfLength + BankLength / 2f; x < halfLength; x += BankLength)
                a.Piece("River Bank", bank, a.M.Rock, new Vector3(x, 0f, edge), side > 0 ? 0f : 180f).CastShadows = false;
            // The bank's collider, cut at the openings on this side.
            var from = -halfLength;
            foreach (var (openFrom, openTo, openSide) in Sorted(openings))
            {
                if (openSide != side) continue;
                Wall(a, from, openFrom, edge);
                from = openTo;
            }
            Wall(a, from, halfLength, edge);
        }
    }

    private static void Wall(AreaBuilder a, float from, float to, float z)
    {
        if (to - from < 0.1f) return;
        a.Solid("River Bank", new Vector3((from + to) / 2f, 0.6f, z), new Vector3(to - from, 1.2f, BankWidth));
    }

    private static (float From, float To, int Side)[] Sorted((float From, float To, int Side)[] openings)
    {
        var sorted = ((float From, float To, int Side)[])openings.Clone();
        Array.Sort(sorted, (p, q) => p.From.CompareTo(q.From));
        return sorted;
    }
}
