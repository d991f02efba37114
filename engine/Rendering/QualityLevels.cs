namespace Ridgeback.Engine.Rendering;

/// <summary>
/// The graphics quality levels by index, as the settings list them and the device keeps the chosen one.
/// Level 0 is the full look, so a fresh install shows the game as it was made; the renderer reads the
/// level at each scene start.
/// </summary>
public static class QualityLevels
{
    public static readonly string[] Names = ["High", "Medium", "Low"];

    public static int Count => Names.Length;

    /// <summary>A stored level outside the list falls back to the full look.</summary>
    public static int Clamp(int level) => level >= 0 && level < Count ? level : 0;
}
