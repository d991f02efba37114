using System.Diagnostics;

namespace Ridgeback.Engine.Device;

/// <summary>
/// Progress in the roaming application data, the log in the local one; links through the Windows shell's
/// own handler for web addresses (ShellExecute, not a command prompt).
/// </summary>
public sealed class WindowsPlatform(PlatformEnvironment environment) : Platform(environment)
{
    public override ProcessStartInfo OpenLink(Uri link) => new(link.AbsoluteUri) { UseShellExecute = true };

    protected override string DataFolder => Known("APPDATA", "Roaming");

    protected override string LogFolder => Known("LOCALAPPDATA", "Local");

    protected override string? PicturesFolder => Join(Environment.Home, "Pictures");

    protected override char Separator => '\\';

    protected override bool IsRooted(string path) => path.StartsWith(@"\\", StringComparison.Ordinal) || (path.Length > 2 && path[1] == ':');

    private string Known(string variable, string homeDefault)
    {
        var value = Environment.Variable(variable);
        return string.IsNullOrEmpty(value) ? Join(Environment.Home, "AppData", homeDefault, "Ridgeback") : Join(value, "Ridgeback");
    }
}
