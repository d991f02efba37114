using System.Numerics;

namespace Ridgeback.Engine.Maths;

/// <summary>Measures over the ground: the height of a vector left out.</summary>
public static class Flat
{
    public static float Length(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);
}
