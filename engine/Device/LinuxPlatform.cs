using System.Diagnostics;

namespace Ridgeback.Engine.Device;

/// <summary>The XDG folders (data, state and pictures) and xdg-open.</summary>
public sealed class LinuxPlatform(PlatformEnvironment environment) : Platform(environment)
{
    public override ProcessStartInfo OpenLink(Uri link) => Argument("xdg-open", link);

    protected override string DataFolder => XdgFolder("XDG_DATA_HOME", ".local", "share");

    protected override string LogFolder => XdgFolder("XDG_STATE_HOME", ".local", "state");

    /// <summary>XDG_PICTURES_DIR from the environment, else from the user-dirs file; a relative one is invalid.</summary>
    protected override string? PicturesFolder =>
        (Environment.Variable("XDG_PICTURES_DIR") is { Length: > 0 } set ? set : FromUserDirs()) is { } folder && IsRooted(folder)
            ? folder
            : null;

    /// <summary>The XDG_PICTURES_DIR line of user-dirs.dirs ("$HOME/Pictures"), with $HOME put in.</summary>
    private string? FromUserDirs()
    {
        var home = Environment.Home;
        var config = Environment.Variable("XDG_CONFIG_HOME") is { Length: > 0 } c ? c : Join(home, ".config");
        if (Environment.ReadFile?.Invoke(Join(config, "user-dirs.dirs")) is not { } text) return null;
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (!line.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal)) continue;
            var value = line["XDG_PICTURES_DIR=".Length..].Trim('"');
            if (value.StartsWith("$HOME", StringComparison.Ordinal)) value = home + value["$HOME".Length..];
            // A pictures folder set to the home folder itself means "none".
            return value.TrimEnd('/') == home.TrimEnd('/') ? null : value;
        }
        return null;
    }
}
