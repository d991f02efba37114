namespace Ridgeback.Desktop.Hosting;

/// <summary>
/// Where screenshots go: Ridgeback in the user's pictures folder (XDG_PICTURES_DIR, from the environment or
/// the user-dirs file), else the data folder.
/// </summary>
public static class PicturesFolder
{
    public const string Subfolder = "Ridgeback";

    public static string Resolve(string dataFolder, Func<string, string?> environment, Func<string, string?> readFile)
    {
        var pictures = environment("XDG_PICTURES_DIR") is { Length: > 0 } set ? set : FromUserDirs(environment, readFile);
        return pictures is null || !Path.IsPathRooted(pictures) ? dataFolder : Path.Combine(pictures, Subfolder);
    }

    /// <summary>The XDG_PICTURES_DIR line of user-dirs.dirs ("$HOME/Pictures"), with $HOME put in.</summary>
    private static string? FromUserDirs(Func<string, string?> environment, Func<string, string?> readFile)
    {
        var home = environment("HOME");
        var config = environment("XDG_CONFIG_HOME") is { Length: > 0 } c ? c : home is null ? null : Path.Combine(home, ".config");
        if (config is null || readFile(Path.Combine(config, "user-dirs.dirs")) is not { } text) return null;
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (!line.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal)) continue;
            var value = line["XDG_PICTURES_DIR=".Length..].Trim('"');
            if (value.StartsWith("$HOME", StringComparison.Ordinal))
            {
                if (home is null) return null;
                value = home + value["$HOME".Length..];
            }
            // A pictures folder set to the home folder itself means "none".
            return value.TrimEnd('/') == home?.TrimEnd('/') ? null : value;
        }
        return null;
    }
}
