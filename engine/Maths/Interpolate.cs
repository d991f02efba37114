namespace Ridgeback.Engine.Maths;

public static class Interpolate
{
    /// <summary>From <paramref name="from"/> towards <paramref name="to"/> by <paramref name="t"/>, held between the two.</summary>
    public static float Clamped(float from, float to, float t) => from + (to - from) * Math.Clamp(t, 0f, 1f);
}
