/*
 * Derives the macOS folders from the home folder alone, though the inherited Folders still prefers
 * a store found only in the XDG data folder.
 */
using System.Diagnostics;

namespace Ridgeback.Engine.Device;

/// <summary>The Library's application support and log folders, and open.</summary>
public sealed class MacPlatform(PlatformEnvironment environment) : Platform(environment)
{
    public override ProcessStartInfo OpenLink(Uri link) => Argument("open", link);

    protected override string DataFolder => Join(Environment.Home, "Library", "Application Support", "Ridgeback");

    protected override string LogFolder => Join(Environment.Home, "Library", "Logs", "Ridgeback");

    /// <summary>
    /// Never null, so ScreenshotFolder does not fall back to the data folder here.
    /// </summary>
    protected override string? PicturesFolder => Join(Environment.Home, "Pictures");
}
