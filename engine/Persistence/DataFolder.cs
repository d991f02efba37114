namespace Ridgeback.Engine.Persistence;

/// <summary>Where the game keeps its progress and log: --data-dir, else the XDG data home.</summary>
public static class DataFolder
{
    private const string AppFolder = "ridgeback";

    public static string Resolve(string? dataDirOverride) =>
        Resolve(dataDirOverride, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    public static string Resolve(string? dataDirOverride, Func<string, string?> environment, string homeFolder)
    {
        if (!string.IsNullOrEmpty(dataDirOverride))
            return Path.GetFullPath(dataDirOverride);

        // XDG: a relative XDG_DATA_HOME is invalid and must be ignored.
        var dataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathRooted(dataHome))
            return Path.Combine(dataHome, AppFolder);

        return Path.Combine(homeFolder, ".local", "share", AppFolder);
    }
}
