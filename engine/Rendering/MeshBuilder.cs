/*
 * Collects the geometry of simple shapes and existing meshes in shared lists, then copies it into
 * one Mesh. Shape methods place corners through Vertex, which rotates, shifts and applies the
 * current Transform, and then join them through Triangle, which reads those stored positions and
 * normals to settle the winding. Vertices must therefore be added before the triangles that use
 * them. Build leaves the lists as they are, so later shapes join the same geometry until Clear is
 * called.
 */
using System.Numerics;

namespace Ridgeback.Engine.Rendering;

/// <summary>
/// Builds meshes from simple shapes (boxes, cylinders and cones, spheres, capsules, planes, wedges)
/// and from other meshes, each placed in the builder's space and coloured per vertex. Texture
/// coordinates are in metres. <see cref="Transform"/> places everything added after it is set.
/// </summary>
public sealed class MeshBuilder
{
    /// <summary>
    /// Positions, normals, colours and texture coordinates run in parallel: entry i of each list
    /// describes vertex i, so they must grow together, as Vertex makes them do.
    /// </summary>
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color> _colors = new();
    private readonly List<Vector2> _uvs = new();
    /// <summary>
    /// Held as int so that the lists may outgrow 16 bits while shapes are added; the limit is
    /// checked in Build.
    /// </summary>
    private readonly List<int> _indices = new();
    private Matrix4x4 _transform = Matrix4x4.Identity;
    /// <summary>
    /// Derived from _transform by the Transform setter. Assign the property rather than the field,
    /// or normals will be turned by a stale matrix.
    /// </summary>
    private Matrix4x4 _normalTransform = Matrix4x4.Identity;

    /// <summary>Applied to every shape added after it is set (row-vector convention).</summary>
    public Matrix4x4 Transform
    {
        get => _transform;
        set
        {
            _transform = value;
            _normalTransform = NormalMatrix(value);
        }
    }

    public int VertexCount => _positions.Count;
    public int TriangleCount => _indices.Count / 3;

    /// <summary>A box of the given size around its centre.</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size, Color color, Quaternion? rotation = null)
    {
        var r = rotation ?? Quaternion.Identity;
        var h = size * 0.5f;
        // Each face: its normal and the two axes its texture runs along.
        Face(Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        return this;

        // Multiplying by h picks the half size along each axis. For size (2, 4, 6) and n = +X, c
        // is (1, 0, 0), du is (0, 0, 3) and dv is (0, 2, 0). Opposite faces share u and v, so
        // their corners wind alike and Triangle turns the ones that would face inward. Each face
        // has its own four vertices, which keeps the edges sharp.
        void Face(Vector3 n, Vector3 u, Vector3 v)
        {
            var c = n * h;
            var du = u * h;
            var dv = v * h;
            Quad(center, r, color, n, u, v, c - du - dv, c + du - dv, c + du + dv, c - du + dv);
        }
    }

    /// <summary>
    /// A cylinder along its local Y axis, centred; a different <paramref name="topRadius"/> makes a
    /// cone or a frustum (0 for a point).
    /// </summary>
    public MeshBuilder Cylinder(Vector3 center, float radius, float height, Color color, Quaternion? rotation = null,
        int segments = 12, float? topRadius = null, bool caps = true)
    {
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments), "A cylinder needs at least 3 segments.");
        var r = rotation ?? Quaternion.Identity;
        var rb = radius;
        var rt = topRadius ?? radius;
        var hy = height * 0.5f;
        // The upward lean of the side normal against an outward part of 1. With a base radius of
        // 1, a point on top and height 2 it is 0.5, and (1, 0.5) is square to the side's direction
        // (-1, 2). Zero height would divide by zero, so it gets no lean.
        var slope = height > 0f ? (rb - rt) / height : 0f;
        // The mean radius turns angle into texture metres; on a cone this is exact only halfway
        // up.
        var arc = (rb + rt) * 0.5f;
        var first = _positions.Count;
        // One column more than there are segments: the last lies on the first but carries the
        // texture's far end, so the pattern does not run backwards across the seam.
        for (var i = 0; i <= segments; i++)
        {
            var a = MathF.Tau * i / segments;
            var (s, c) = MathF.SinCos(a);
            var n = Vector3.Normalize(new Vector3(c, slope, s));
            var u = a * arc;
            Vertex(center, r, new Vector3(c * rb, -hy, s * rb), n, color, new Vector2(u, -hy));
            Vertex(center, r, new Vector3(c * rt, hy, s * rt), n, color, new Vector2(u, hy));
        }
        for (var i = 0; i < segments; i++)
        {
            // Each column added a bottom vertex and then a top one, so b0 and b0 + 1 are this
            // column and b0 + 2 and b0 + 3 the next.
            var b0 = first + i * 2;
            Triangle(b0, b0 + 2, b0 + 3);
            Triangle(b0, b0 + 3, b0 + 1);
        }
        if (caps)
        {
            if (rb > 0f) Cap(-hy, rb, -Vector3.UnitY);
            if (rt > 0f) Cap(hy, rt, Vector3.UnitY);
        }
        return this;

        // Caps get vertices of their own because their normals point along the axis, not outward.
        // Their texture comes from position, so there is no seam and the last triangle can wrap to
        // the first rim vertex.
        void Cap(float y, float capRadius, Vector3 n)
        {
            var middle = Vertex(center, r, new Vector3(0, y, 0), n, color, Vector2.Zero);
            var rim = _positions.Count;
            for (var i = 0; i < segments; i++)
            {
                var (s, c) = MathF.SinCos(MathF.Tau * i / segments);
                var p = new Vector3(c * capRadius, y, s * capRadius);
                Vertex(center, r, p, n, color, new Vector2(p.X, p.Z));
            }
            for (var i = 0; i < segments; i++)
                Triangle(middle, rim + i, rim + (i + 1) % segments);
        }
    }

    public MeshBuilder Sphere(Vector3 center, float radius, Color color, int segments = 12, int rings = 8) =>
        Ellipsoid(center, new Vector3(radius), color, null, segments, rings);

    /// <summary>A sphere stretched to the given radii along its local axes.</summary>
    public MeshBuilder Ellipsoid(Vector3 center, Vector3 radii, Color color, Quaternion? rotation = null, int segments = 12, int rings = 8)
    {
        var r = rotation ?? Quaternion.Identity;
        // Scaling a sphere's normals by the radii would tilt them wrongly; dividing each
        // coordinate by its squared radius gives the surface's true direction. For radii (2, 1,
        // 1), the point (1.41, 0.71, 0) yields (0.35, 0.71, 0), leaning towards the flatter side.
        // The radii must not be zero.
        var inverseSquared = new Vector3(1f / (radii.X * radii.X), 1f / (radii.Y * radii.Y), 1f / (radii.Z * radii.Z));
        LatLong(segments, rings, (unit, lat, lon) =>
        {
            var p = unit * radii;
            Vertex(center, r, p, Vector3.Normalize(p * inverseSquared), color, new Vector2(lon * radii.X, lat * radii.Y));
        });
        return this;
    }

    /// <summary>A capsule along its local Y axis; <paramref name="height"/> is end to end; <paramref name="rings"/> (even) from pole to pole.</summary>
    public MeshBuilder Capsule(Vector3 center, float radius, float height, Color color, Quaternion? rotation = null, int segments = 12, int rings = 8)
    {
        var r = rotation ?? Quaternion.Identity;
        // Half the straight part: height 2 and radius 0.5 give 0.5. A height below twice the
        // radius gives 0, so the result is a full sphere, taller than asked.
        var half = MathF.Max(height * 0.5f - radius, 0f);
        var first = _positions.Count;
        // Two hemispheres, each ring repeated at the equator so the straight part joins them.
        for (var ring = 0; ring <= rings + 1; ring++)
        {
            // With 8 rings, rings 0 to 4 go from the top pole to the equator; ring 5 uses step 4
            // again, now shifted down, and ring 9 ends at the bottom pole.
            var top = ring <= rings / 2;
            var lat = MathF.PI * (top ? ring : ring - 1) / rings;
            var (sinLat, cosLat) = MathF.SinCos(lat);
            var offset = top ? half : -half;
            for (var i = 0; i <= segments; i++)
            {
                var lon = MathF.Tau * i / segments;
                var (s, c) = MathF.SinCos(lon);
                var n = new Vector3(sinLat * c, cosLat, sinLat * s);
                Vertex(center, r, n * radius + new Vector3(0, offset, 0), n, color,
                    new Vector2(lon * radius, n.Y * radius + offset));
            }
        }
        // The repeated equator makes rings + 2 rows of vertices, hence rings + 1 bands between
        // them.
        GridTriangles(first, segments, rings + 1);
        return this;
    }

    /// <summary>A flat rectangle facing +Y, split into a grid so fog and lighting vary across it.</summary>
    public MeshBuilder Plane(Vector3 center, Vector2 size, Color color, int subdivisions = 1, Quaternion? rotation = null)
    {
        var r = rotation ?? Quaternion.Identity;
        var n = Math.Max(subdivisions, 1);
        var first = _positions.Count;
        for (var z = 0; z <= n; z++)
        for (var x = 0; x <= n; x++)
        {
            var p = new Vector3((x / (float)n - 0.5f) * size.X, 0, (z / (float)n - 0.5f) * size.Y);
            // The centre is added so that unrotated planes laid side by side continue one pattern.
            Vertex(center, r, p, Vector3.UnitY, color, new Vector2(p.X + center.X, p.Z + center.Z));
        }
        for (var z = 0; z < n; z++)
        for (var x = 0; x < n; x++)
        {
            // Rows are n + 1 vertices long, so i + n + 1 is the same column one row on. With n =
            // 2, the cell at x = 1, z = 1 has corners 4, 5, 8 and 7 after first.
            var i = first + z * (n + 1) + x;
            Triangle(i, i + 1, i + n + 2);
            Triangle(i, i + n + 2, i + n + 1);
        }
        return this;
    }

    /// <summary>A ramp: the slope rises from the bottom of the −Z side to the top of the +Z side.</summary>
    public MeshBuilder Wedge(Vector3 center, Vector3 size, Color color, Quaternion? rotation = null)
    {
        var r = rotation ?? Quaternion.Identity;
        var h = size * 0.5f;
        var frontBottomL = new Vector3(-h.X, -h.Y, -h.Z);
        var frontBottomR = new Vector3(h.X, -h.Y, -h.Z);
        var backBottomL = new Vector3(-h.X, -h.Y, h.Z);
        var backBottomR = new Vector3(h.X, -h.Y, h.Z);
        var backTopL = new Vector3(-h.X, h.Y, h.Z);
        var backTopR = new Vector3(h.X, h.Y, h.Z);
        // Square to the slope's direction (0, size.Y, size.Z), as the two products cancel, and
        // pointing up and towards −Z.
        var slopeNormal = Vector3.Normalize(new Vector3(0, size.Z, -size.Y));
        var slopeV = Vector3.Normalize(new Vector3(0, size.Y, size.Z));
        Quad(center, r, color, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, frontBottomL, frontBottomR, backBottomR, backBottomL);
        Quad(center, r, color, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, backBottomL, backBottomR, backTopR, backTopL);
        Quad(center, r, color, slopeNormal, Vector3.UnitX, slopeV, frontBottomL, frontBottomR, backTopR, backTopL);
        // Both sides list their corners in the same order, which faces −X; Triangle turns the +X
        // one.
        foreach (var side in new[] { -1f, 1f })
        {
            var n = new Vector3(side, 0, 0);
            var a = Vertex(center, r, frontBottomL with { X = side * h.X }, n, color, new Vector2(-h.Z, -h.Y));
            var b = Vertex(center, r, backBottomL with { X = side * h.X }, n, color, new Vector2(h.Z, -h.Y));
            var c = Vertex(center, r, backTopL with { X = side * h.X }, n, color, new Vector2(h.Z, h.Y));
            Triangle(a, b, c);
        }
        return this;
    }

    /// <summary>Adds another mesh, placed by <paramref name="placement"/> and tinted (white keeps its colours).</summary>
    public MeshBuilder Add(Mesh mesh, Matrix4x4 placement, Color? tint = null)
    {
        var saved = _transform;
        // With row vectors the left matrix acts first: the mesh is placed, then carried along by
        // the builder's own transform. Going through the property updates the normal matrix too,
        // and the saved value is put back at the end.
        Transform = placement * saved;
        var t = tint ?? Color.White;
        var first = _positions.Count;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var color = mesh.Colors is null ? t : mesh.Colors[i] * t;
            var uv = mesh.UVs is null ? Vector2.Zero : mesh.UVs[i];
            Vertex(Vector3.Zero, Quaternion.Identity, mesh.Positions[i], mesh.Normals[i], color, uv);
        }
        var indices = mesh.Indices;
        // The mesh counts its vertices from 0, so its indices are shifted by first. Triangle
        // checks the winding again, which keeps faces outward when the placement mirrors the mesh.
        for (var i = 0; i < indices.Length; i += 3)
            Triangle(first + indices[i], first + indices[i + 1], first + indices[i + 2]);
        Transform = saved;
        return this;
    }

    public Mesh Build(string name)
    {
        // Must come before the cast below, where index 65536 would silently wrap to 0.
        if (_positions.Count > Mesh.MaxVertices)
            throw new InvalidOperationException($"{name}: {_positions.Count} vertices, at most {Mesh.MaxVertices}; split it.");
        var indices = new ushort[_indices.Count];
        for (var i = 0; i < indices.Length; i++) indices[i] = (ushort)_indices[i];
        return new Mesh(name, _positions.ToArray(), _normals.ToArray(), indices, _colors.ToArray(), _uvs.ToArray());
    }

    public void Clear()
    {
        _positions.Clear();
        _normals.Clear();
        _colors.Clear();
        _uvs.Clear();
        _indices.Clear();
        Transform = Matrix4x4.Identity;
    }

    /// <summary>
    /// Corners must be given in order around the edge, since the two triangles share the diagonal
    /// from p0 to p2.
    /// </summary>
    private void Quad(Vector3 center, Quaternion r, Color color, Vector3 n, Vector3 u, Vector3 v,
        Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var uAxis = Vector3.Transform(u, r);
        var vAxis = Vector3.Transform(v, r);
        var a = Corner(p0);
        var b = Corner(p1);
        var c = Corner(p2);
        var d = Corner(p3);
        Triangle(a, b, c);
        Triangle(a, c, d);

        int Corner(Vector3 p)
        {
            // Texture runs in metres of the builder's space, so neighbouring pieces line up.
            var placed = Vector3.Transform(p, r) + center;
            return Vertex(center, r, p, n, color, new Vector2(Vector3.Dot(placed, uAxis), Vector3.Dot(placed, vAxis)));
        }
    }

    /// <summary>
    /// The callback must add exactly one vertex per call, because GridTriangles works out indices
    /// from the row and column alone. Latitude runs from 0 at the +Y pole to π at the other.
    /// </summary>
    private void LatLong(int segments, int rings, Action<Vector3, float, float> vertex)
    {
        var first = _positions.Count;
        for (var ring = 0; ring <= rings; ring++)
        {
            var lat = MathF.PI * ring / rings;
            var (sinLat, cosLat) = MathF.SinCos(lat);
            for (var i = 0; i <= segments; i++)
            {
                var lon = MathF.Tau * i / segments;
                var (s, c) = MathF.SinCos(lon);
                vertex(new Vector3(sinLat * c, cosLat, sinLat * s), lat, lon);
            }
        }
        GridTriangles(first, segments, rings);
    }

    /// <summary>
    /// Expects rows + 1 lines of segments + 1 vertices, stored one after another from first. With
    /// 12 segments, row 1, column 2 gives a = 15 and b = 28 after first.
    /// </summary>
    private void GridTriangles(int first, int segments, int rows)
    {
        for (var ring = 0; ring < rows; ring++)
        for (var i = 0; i < segments; i++)
        {
            var a = first + ring * (segments + 1) + i;
            var b = a + segments + 1;
            Triangle(a, b, b + 1);
            Triangle(a, b + 1, a + 1);
        }
    }

    private int Vertex(Vector3 center, Quaternion rotation, Vector3 local, Vector3 normal, Color color, Vector2 uv)
    {
        var p = Vector3.Transform(Vector3.Transform(local, rotation) + center, _transform);
        var n = Vector3.TransformNormal(Vector3.Transform(normal, rotation), _normalTransform);
        var length = n.Length();
        _positions.Add(p);
        // Scaling changes a normal's length, so it is made 1 again; one too short to have a
        // direction becomes straight up.
        _normals.Add(length > 1e-8f ? n / length : Vector3.UnitY);
        _colors.Add(color);
        _uvs.Add(uv);
        return _positions.Count - 1;
    }

    /// <summary>Adds a triangle, turned if needed so that it faces the way its vertex normals point.</summary>
    private void Triangle(int a, int b, int c)
    {
        var pa = _positions[a];
        var facing = Vector3.Cross(_positions[b] - pa, _positions[c] - pa);
        var normal = _normals[a] + _normals[b] + _normals[c];
        // Swapping two corners reverses the facing. Stored positions and normals are already
        // transformed, so mirroring is accounted for; a triangle without area gives 0 and keeps
        // its order.
        if (Vector3.Dot(facing, normal) < 0f) (b, c) = (c, b);
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    private static Matrix4x4 NormalMatrix(Matrix4x4 m)
    {
        m.Translation = Vector3.Zero;
        // The inverse transpose keeps normals square to stretched surfaces: under scale (2, 1, 1),
        // normal (1, 1, 0) becomes (0.5, 1, 0). A matrix that flattens an axis has no inverse, and
        // normals then pass through unchanged.
        return Matrix4x4.Invert(m, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
    }
}
