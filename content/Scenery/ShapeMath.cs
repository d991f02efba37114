using System.Numerics;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Content.Scenery;

/// <summary>The turns and beams the prop and structure builders share; angles in degrees.</summary>
public static class ShapeMath
{
    public static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, EulerMath.ToRadians(degrees));
    public static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, EulerMath.ToRadians(degrees));
    public static Quaternion Roll(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, EulerMath.ToRadians(degrees));

    /// <summary>The yaw that turns a piece's +X along <paramref name="span"/>.</summary>
    public static float YawAlong(Vector3 span) => EulerMath.ToDegrees(MathF.Atan2(-span.Z, span.X));

    /// <summary>A point of a prop placed at <paramref name="origin"/> turned by <paramref name="yaw"/>, in the level's coordinates.</summary>
    public static Vector3 At(Vector3 origin, float yaw, Vector3 local) => origin + Vector3.Transform(local, Yaw(yaw));

    /// <summary>A square bar from one point to another (struts, guy wires, rails).</summary>
    public static MeshBuilder Beam(this MeshBuilder b, Vector3 from, Vector3 to, float thickness, Color color)
    {
        var length = (to - from).Length();
        return b.Box((from + to) * 0.5f, new Vector3(thickness, length, thickness), color, UpTowards(to - from));
    }

    /// <summary>A round limb from one joint to another, its ends rounded over the joints.</summary>
    public static MeshBuilder Limb(this MeshBuilder b, Vector3 from, Vector3 to, float radius, Color color, int segments = 8, int rings = 8) =>
        b.Capsule((from + to) * 0.5f, radius, (to - from).Length() + radius * 2f, color, UpTowards(to - from), segments, rings);

    // The turn that takes +Y onto the direction of along.
    private static Quaternion UpTowards(Vector3 along)
    {
        var direction = Vector3.Normalize(along);
        var axis = Vector3.Cross(Vector3.UnitY, direction);
        return axis.LengthSquared() < 1e-8f
            ? (direction.Y > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI))
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(direction.Y, -1f, 1f)));
    }
}
