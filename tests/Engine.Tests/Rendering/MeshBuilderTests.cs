/*
 * Checks the geometry that MeshBuilder, MeshCombiner and Mesh produce, without a scene or host.
 * Shape recipes are delegates held in theory data, and a test runs one on a fresh builder, calls
 * Build and inspects the resulting arrays. Two helpers carry the geometric checks:
 * AssertFacesOutward compares triangle winding with vertex normals, and Near compares vectors
 * within a tolerance. The remaining tests cover the vertex limit, the refusal of inconsistent
 * arrays and the need to call MarkChanged after an edit.
 */
using System.Numerics;
using Ridgeback.Engine.Rendering;

namespace Ridgeback.Engine.Tests.Rendering;

public class MeshBuilderTests
{
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    /// <summary>
    /// Expected sizes are full extents while several recipes take radii: the ellipsoid's radii (2,
    /// 1, 0.5) double to (4, 2, 1), and the capsule's 1.8 is its whole height, caps included. A
    /// quarter turn about Y swaps X and Z, so the rotated box goes from (2, 1, 1) to (1, 1, 2).
    /// Sixteen segments divide by four, which lets a ring that starts on an axis reach its full
    /// radius on both X and Z; a count such as 15 would give narrower bounds.
    /// </summary>
    public static TheoryData<string, Func<MeshBuilder, MeshBuilder>, Vector3> Shapes => new()
    {
        // shape, how it is built, expected size of its bounds
        { "box", b => b.Box(Vector3.Zero, new Vector3(2, 3, 4), Grey), new Vector3(2, 3, 4) },
        { "cylinder", b => b.Cylinder(Vector3.Zero, 0.5f, 2f, Grey, segments: 16), new Vector3(1, 2, 1) },
        { "cone", b => b.Cylinder(Vector3.Zero, 1f, 3f, Grey, segments: 16, topRadius: 0f), new Vector3(2, 3, 2) },
        { "sphere", b => b.Sphere(Vector3.Zero, 1.5f, Grey, 16, 8), new Vector3(3, 3, 3) },
        { "ellipsoid", b => b.Ellipsoid(Vector3.Zero, new Vector3(2, 1, 0.5f), Grey, null, 16, 8), new Vector3(4, 2, 1) },
        { "capsule", b => b.Capsule(Vector3.Zero, 0.4f, 1.8f, Grey, segments: 16), new Vector3(0.8f, 1.8f, 0.8f) },
        { "plane", b => b.Plane(Vector3.Zero, new Vector2(10, 6), Grey, 4), new Vector3(10, 0, 6) },
        { "wedge", b => b.Wedge(Vector3.Zero, new Vector3(1, 2, 3), Grey), new Vector3(1, 2, 3) },
        { "rotated box", b => b.Box(Vector3.Zero, new Vector3(2, 1, 1), Grey, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2)), new Vector3(1, 1, 2) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_have_unit_normals_outward_faces_and_the_right_bounds(string shape, Func<MeshBuilder, MeshBuilder> build, Vector3 size)
    {
        var mesh = build(new MeshBuilder()).Build(shape);

        // The range allows for float rounding, yet still catches a zero normal or one scaled along
        // with a stretched ellipsoid.
        Assert.All(mesh.Normals, n => Assert.InRange(n.Length(), 0.999f, 1.001f));
        AssertFacesOutward(mesh);
        Near(size, mesh.Bounds.Size, 0.01f);
        Assert.NotNull(mesh.Colors);
        Assert.NotNull(mesh.UVs);
    }

    /// <summary>
    /// A recipe added here must be convex and enclose the test's fixed inside point. The plane is
    /// absent because it has no inside.
    /// </summary>
    public static TheoryData<Func<MeshBuilder, MeshBuilder>> ClosedShapes => new()
    {
        b => b.Box(Vector3.Zero, new Vector3(1, 2, 3), Grey),
        b => b.Cylinder(Vector3.Zero, 0.5f, 2f, Grey),
        b => b.Cylinder(Vector3.Zero, 1f, 2f, Grey, topRadius: 0f),
        b => b.Sphere(Vector3.Zero, 1f, Grey),
        b => b.Capsule(Vector3.Zero, 0.5f, 3f, Grey),
        b => b.Wedge(new Vector3(0, 0, 0), new Vector3(1, 1, 1), Grey),
    };

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_have_normals_pointing_away_from_their_inside(Func<MeshBuilder, MeshBuilder> build)
    {
        var mesh = build(new MeshBuilder()).Build("closed");
        // A point inside every one of them: the wedge's inside is low and towards its tall side.
        var inside = new Vector3(0, -0.2f, 0.2f);
        // For a convex solid, an interior point lies behind the plane of every face, so the dot
        // product is positive exactly when the normal points out. On the unit sphere the smallest
        // value is about 1 - 0.28 = 0.72, since the inside point is 0.28 from the centre.
        for (var i = 0; i < mesh.VertexCount; i++)
            Assert.True(Vector3.Dot(mesh.Positions[i] - inside, mesh.Normals[i]) > 0f, $"vertex {i} points inward");
    }

    [Fact]
    public void Builder_transform_places_later_shapes_and_turns_their_normals()
    {
        // System.Numerics multiplies row vectors, so the left matrix applies first: turn, then
        // move. Swapping the two would swing the offset round to (0, 0, -10).
        var b = new MeshBuilder { Transform = Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(10, 0, 0) };
        // The plane's own rotation applies before the builder's Transform, which is why the tip
        // back precedes the turn in the expected normal.
        b.Plane(Vector3.Zero, new Vector2(2, 2), Grey, rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2));
        var mesh = b.Build("wall");

        // Facing +Y, tipped back to face -Z, then turned right to face -X.
        Near(new Vector3(-1, 0, 0), mesh.Normals[0], 1e-4f);
        Near(new Vector3(10, 0, 0), mesh.Bounds.Center, 1e-4f);
        AssertFacesOutward(mesh);
    }

    [Fact]
    public void Merging_places_each_part_and_keeps_faces_outward_even_when_mirrored()
    {
        var box = new MeshBuilder().Box(Vector3.Zero, Vector3.One, Grey).Build("box");
        // The negative X scale mirrors the second box, which reverses its triangle winding. The
        // combiner has to swap the index order of such a part, or its faces would disagree with
        // their normals.
        var parts = new List<(Mesh, Matrix4x4)>
        {
            (box, Matrix4x4.CreateTranslation(5, 0, 0)),
            (box, Matrix4x4.CreateScale(-2, 1, 1) * Matrix4x4.CreateTranslation(-5, 0, 0)),
        };

        // Assert.Single returns the only element, so this also proves that two small parts share
        // one mesh.
        var merged = Assert.Single(MeshCombiner.Combine("yard", parts));

        Assert.Equal(box.VertexCount * 2, merged.VertexCount);
        Assert.Equal(box.TriangleCount * 2, merged.TriangleCount);
        // The mirrored box spans -0.5 to 0.5, becomes -1 to 1 after scaling and -6 to -4 after the
        // move; the other box ends at 5 + 0.5 = 5.5.
        Near(new Vector3(-6, -0.5f, -0.5f), merged.Bounds.Min, 1e-4f);
        Near(new Vector3(5.5f, 0.5f, 0.5f), merged.Bounds.Max, 1e-4f);
        AssertFacesOutward(merged);
    }

    [Fact]
    public void Merging_more_than_16_bit_indices_hold_splits_into_several_meshes()
    {
        var sphere = new MeshBuilder().Sphere(Vector3.Zero, 1f, Grey, 32, 16).Build("ball");
        // Integer division gives the number of whole spheres that fit in one mesh, and five more
        // force a second. If 100 fitted, 105 copies would be merged.
        var copies = Mesh.MaxVertices / sphere.VertexCount + 5;
        var parts = Enumerable.Range(0, copies).Select(i => (sphere, Matrix4x4.CreateTranslation(i * 3, 0, 0))).ToList();

        var merged = MeshCombiner.Combine("balls", parts);

        Assert.Equal(2, merged.Count);
        Assert.All(merged, m => Assert.True(m.VertexCount <= Mesh.MaxVertices));
        // The total shows that no part is dropped or duplicated at the split.
        Assert.Equal(copies * sphere.VertexCount, merged.Sum(m => m.VertexCount));
    }

    [Fact]
    public void A_builder_too_big_for_one_mesh_says_so()
    {
        // The loop stops at the first count above the limit. Adding shapes must not throw, as only
        // Build is wrapped by the assertion.
        var b = new MeshBuilder();
        while (b.VertexCount <= Mesh.MaxVertices) b.Sphere(Vector3.Zero, 1f, Grey, 32, 16);
        Assert.Throws<InvalidOperationException>(() => b.Build("too big"));
    }

    /// <summary>
    /// Entries are delegates so that the constructor runs inside the test and not while the data is
    /// being listed. Each breaks a single rule and satisfies the others: with three vertices the
    /// valid indices are 0 to 2, so 3 fails, and the oversized mesh has an empty index list to
    /// leave its vertex count as the only problem.
    /// </summary>
    public static TheoryData<Func<Mesh>> BadMeshes => new()
    {
        () => new Mesh("index past the end", new Vector3[3], new Vector3[3], [0, 1, 3]),
        () => new Mesh("not whole triangles", new Vector3[3], new Vector3[3], [0, 1]),
        () => new Mesh("normals short", new Vector3[3], new Vector3[2], [0, 1, 2]),
        () => new Mesh("colours short", new Vector3[3], new Vector3[3], [0, 1, 2], new Color[1]),
        () => new Mesh("uvs short", new Vector3[3], new Vector3[3], [0, 1, 2], null, new Vector2[2]),
        () => new Mesh("too many vertices", new Vector3[Mesh.MaxVertices + 1], new Vector3[Mesh.MaxVertices + 1], []),
    };

    /// <summary>
    /// Assert.Throws demands the exact type, so a subclass such as ArgumentOutOfRangeException
    /// would fail the test.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadMeshes))]
    public void Inconsistent_mesh_data_is_refused(Func<Mesh> make) => Assert.Throws<ArgumentException>(make);

    [Fact]
    public void Editing_a_mesh_moves_its_version_and_bounds()
    {
        var mesh = new MeshBuilder().Box(Vector3.Zero, Vector3.One, Grey).Build("box");
        // Taken before the edit, because the positions are changed in place and MarkChanged is
        // what announces it.
        var version = mesh.Version;
        for (var i = 0; i < mesh.VertexCount; i++) mesh.Positions[i] *= 2f;
        mesh.MarkChanged();
        Assert.NotEqual(version, mesh.Version);
        Near(new Vector3(2, 2, 2), mesh.Bounds.Size, 1e-4f);
    }

    /// <summary>
    /// Requires triangles wound so that the cross product of edges AB and AC points to the side the
    /// vertex normals face. For A (0,0,0), B (0,0,1) and C (1,0,0) that product is (0,1,0). It
    /// proves only that winding and normals agree; the closed shape test proves that the normals
    /// themselves point out.
    /// </summary>
    private static void AssertFacesOutward(Mesh mesh)
    {
        var idx = mesh.Indices;
        for (var i = 0; i < idx.Length; i += 3)
        {
            var a = mesh.Positions[idx[i]];
            var facing = Vector3.Cross(mesh.Positions[idx[i + 1]] - a, mesh.Positions[idx[i + 2]] - a);
            // A triangle with no area has no facing, and its zero dot product would fail the
            // strict comparison below.
            if (facing.LengthSquared() < 1e-12f) continue; // a pole's sliver
            var normal = mesh.Normals[idx[i]] + mesh.Normals[idx[i + 1]] + mesh.Normals[idx[i + 2]];
            Assert.True(Vector3.Dot(facing, normal) > 0f, $"{mesh.Name}: triangle {i / 3} faces inward");
        }
    }

    /// <summary>
    /// The tolerance limits the straight-line distance, so errors on the three axes add up
    /// together. A NaN component fails too, because comparing NaN is false.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
