using System.Numerics;
using Ridgeback.Engine.Hosting;

namespace Ridgeback.Kit.Shooting;

/// <summary>How a shot strays from where the gun points.</summary>
public static class Spread
{
    /// <summary>
    /// A direction within the cone around <paramref name="forward"/> whose widest angle has the tangent
    /// <paramref name="inaccuracy"/>, spread evenly over the cone's disc.
    /// </summary>
    public static Vector3 Deviate(GameRandom random, Vector3 forward, Vector3 right, Vector3 up, float inaccuracy)
    {
        if (inaccuracy <= 0f) return forward;
        var radius = inaccuracy * MathF.Sqrt(random.Value);
        var (sin, cos) = MathF.SinCos(random.Range(0f, MathF.Tau));
        return Vector3.Normalize(forward + right * (radius * cos) + up * (radius * sin));
    }
}
