namespace Ridgeback.Engine.Device;

/// <summary>
/// What a <see cref="Platform"/> reads of the machine: environment variables, the home folder, which files exist,
/// and a small file's text (null when it is not there).
/// </summary>
public sealed record PlatformEnvironment(
    Func<string, string?> Variable, string Home, Func<string, bool> FileExists, Func<string, string?>? ReadFile = null)
{
    public static PlatformEnvironment OfThisProcess() => new(
        Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), File.Exists,
        path => File.Exists(path) ? File.ReadAllText(path) : null);
}
