using System.Diagnostics;
using Ridgeback.Engine.Persistence;

namespace Ridgeback.Engine.Device;

/// <summary>
/// What differs from one desktop OS to the next: the folders of the progress store and the log, and the
/// program that hands a web link to the browser, the user's pictures folder. One is chosen at start for the OS the game runs on.
/// </summary>
public abstract class Platform
{
    protected Platform(PlatformEnvironment environment) => Environment = environment;

    /// <summary>The platform of this process.</summary>
    public static Platform Current { get; } = For(
        OperatingSystem.IsWindows() ? PlatformOs.Windows : OperatingSystem.IsMacOS() ? PlatformOs.MacOs : PlatformOs.Linux,
        PlatformEnvironment.OfThisProcess());

    protected PlatformEnvironment Environment { get; }

    public static Platform For(PlatformOs os, PlatformEnvironment environment) => os switch
    {
        PlatformOs.Windows => new WindowsPlatform(environment),
        PlatformOs.MacOs => new MacPlatform(environment),
        _ => new LinuxPlatform(environment),
    };

    /// <summary>
    /// The folders to use: both are <paramref name="dataDirOverride"/> when it is given; else the platform's
    /// own, except that a store an earlier version left in the XDG data folder keeps being used there.
    /// </summary>
    public GameFolders Folders(string? dataDirOverride)
    {
        if (!string.IsNullOrEmpty(dataDirOverride))
        {
            var folder = Path.GetFullPath(dataDirOverride);
            return new GameFolders(folder, folder);
        }
        var data = DataFolder;
        var earlier = XdgFolder("XDG_DATA_HOME", ".local", "share");
        if (!Environment.FileExists(Join(data, ProgressStore.FileName)) && Environment.FileExists(Join(earlier, ProgressStore.FileName)))
            data = earlier;
        return new GameFolders(data, LogFolder);
    }

    /// <summary>Where screenshots go: Ridgeback in the user's pictures folder, else <paramref name="dataFolder"/>.</summary>
    public string ScreenshotFolder(string dataFolder) => PicturesFolder is { } pictures ? Join(pictures, "Ridgeback") : dataFolder;

    /// <summary>The user's pictures folder, or null where there is none.</summary>
    protected abstract string? PicturesFolder { get; }

    /// <summary>How <paramref name="link"/>, an http or https link already checked, is handed to the browser.</summary>
    public abstract ProcessStartInfo OpenLink(Uri link);

    protected abstract string DataFolder { get; }

    protected abstract string LogFolder { get; }

    protected virtual char Separator => '/';

    /// <summary>
    /// The XDG base folder named by <paramref name="variable"/> with the game's folder in it, or the home
    /// folder's default for it. A relative value is invalid in XDG and is ignored.
    /// </summary>
    protected string XdgFolder(string variable, params string[] homeDefault)
    {
        var value = Environment.Variable(variable);
        return !string.IsNullOrEmpty(value) && IsRooted(value)
            ? Join(value, "ridgeback")
            : Join([Environment.Home, .. homeDefault, "ridgeback"]);
    }

    protected virtual bool IsRooted(string path) => path[0] == '/';

    protected string Join(params string[] parts) =>
        string.Join(Separator, parts.Select((part, i) => i == 0 ? part.TrimEnd(Separator) : part.Trim(Separator)));

    /// <summary>The link as the one argument of <paramref name="program"/>, started without a shell.</summary>
    protected static ProcessStartInfo Argument(string program, Uri link)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        start.ArgumentList.Add(link.AbsoluteUri);
        return start;
    }
}
