namespace Ridgeback.Desktop.Hosting;

/// <summary>What the process returns, for scripts and CI.</summary>
public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>A bad option, an unreadable script, or no display to open a window on.</summary>
    public const int Usage = 2;

    /// <summary>The --screenshot frame was one flat colour, or could not be saved.</summary>
    public const int BlankScreenshot = 3;
}
