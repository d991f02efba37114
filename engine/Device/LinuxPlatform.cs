using System.Diagnostics;

namespace Ridgeback.Engine.Device;

/// <summary>The XDG folders (data and state) and xdg-open.</summary>
public sealed class LinuxPlatform(PlatformEnvironment environment) : Platform(environment)
{
    public override ProcessStartInfo OpenLink(Uri link) => Argument("xdg-open", link);

    protected override string DataFolder => XdgFolder("XDG_DATA_HOME", ".local", "share");

    protected override string LogFolder => XdgFolder("XDG_STATE_HOME", ".local", "state");
}
