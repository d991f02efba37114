namespace Ridgeback.Content.Weapons;

/// <summary>The ease in and out the weapons' procedural clips move by.</summary>
internal static class Easing
{
    /// <summary>0 to 1 with a gentle start and end; clamped outside 0..1.</summary>
    public static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }
}
