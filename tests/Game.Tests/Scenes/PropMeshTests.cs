/*
 * Looks for faces that would flicker by comparing the triangles of each prop mesh pair by pair.
 * Meshes maps a name to a builder, and its keys feed the theory, so a new entry is tested without
 * further work. Triangle turns three indices into a Face, which supplies the normal, the centre
 * and the inside test that the comparison needs.
 */
using System.Numerics;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Rendering;

namespace Ridgeback.Game.Tests.Scenes;

public class PropMeshTests
{
    /// <summary>
    /// Worked out on access: as a field initialiser it would run before Meshes is filled, since
    /// static fields are set in textual order.
    /// </summary>
    public static TheoryData<string> Props => new(Meshes.Keys);

    private static readonly Dictionary<string, Func<Mesh>> Meshes = new()
    {
        ["small crate"] = () => PropMeshes.Crate(0.8f),
        ["big crate"] = () => PropMeshes.Crate(1.2f),
        ["barrel"] = PropMeshes.Barrel,
        ["sandbag wall"] = PropMeshes.SandbagWall,
        ["barrier"] = PropMeshes.Barrier,
        ["lamp post"] = PropMeshes.LampPost,
        ["lamp head"] = PropMeshes.LampHead,
        ["tree trunk"] = PropMeshes.TreeTrunk,
        ["tree crown"] = PropMeshes.TreeCrown,
        ["rock"] = PropMeshes.Rock,
        ["wall segment"] = PropMeshes.WallSegment,
        ["wire top"] = PropMeshes.WireTop,
    };

    /// <summary>Two faces facing the same way in one plane flicker against each other in the depth test.</summary>
    [Theory]
    [MemberData(nameof(Props))]
    public void No_two_faces_of_a_prop_lie_over_each_other_in_one_plane(string prop)
    {
        var mesh = Meshes[prop]();
        var triangles = Enumerable.Range(0, mesh.TriangleCount).Select(t => Triangle(mesh, t)).ToArray();
        for (var i = 0; i < triangles.Length; i++)
        for (var j = i + 1; j < triangles.Length; j++)
        {
            var (a, b) = (triangles[i], triangles[j]);
            // A sliver has no plane to compare and could make Holds divide by zero.
            if (a.Normal == Vector3.Zero || b.Normal == Vector3.Zero || a.IsFooting || b.IsFooting) continue;
            // Normals must agree to within about 0.8 degrees, and b must lie less than 0.0001 from
            // a's plane. Faces back to back give a dot product near -1 and are let through.
            var coplanar = Vector3.Dot(a.Normal, b.Normal) > 0.9999f && MathF.Abs(Vector3.Dot(a.Normal, b.A - a.A)) < 1e-4f;
            Assert.False(coplanar && (a.Holds(b.Centre) || b.Holds(a.Centre)),
                $"{prop}: triangles {i} and {j} overlap in one plane around {a.Centre}");
        }
    }

    private static Face Triangle(Mesh mesh, int t) =>
        new(mesh.Positions[mesh.Indices[t * 3]], mesh.Positions[mesh.Indices[t * 3 + 1]], mesh.Positions[mesh.Indices[t * 3 + 2]]);

    private readonly record struct Face(Vector3 A, Vector3 B, Vector3 C)
    {
        // Zero for a sliver with no area.
        public Vector3 Normal { get; } = Vector3.Cross(B - A, C - A) is var n && n.LengthSquared() >= 1e-12f ? Vector3.Normalize(n) : Vector3.Zero;

        public Vector3 Centre => (A + B + C) / 3f;

        /// <summary>A face under the prop, on the ground: never seen.</summary>
        public bool IsFooting => Normal.Y < -0.9999f && MathF.Abs(A.Y) < 1e-4f;

        /// <summary>Strictly inside, with a margin: faces that only share an edge do not count.</summary>
        public bool Holds(Vector3 p)
        {
            var n = Vector3.Cross(B - A, C - A);
            var area = n.Length();
            // The share of the triangle's area that p spans with one edge. The centre gives 1/3
            // for each edge, a point on an edge gives 0 there, and a point outside gives a
            // negative share for at least one.
            float Weight(Vector3 from, Vector3 to) => Vector3.Dot(Vector3.Cross(to - from, p - from), n) / (area * area);
            const float margin = 1e-3f;
            return Weight(A, B) > margin && Weight(B, C) > margin && Weight(C, A) > margin;
        }
    }
}
