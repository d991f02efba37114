namespace Ridgeback.Engine.Device;

/// <summary>What a <see cref="Platform"/> reads of the machine: environment variables, the home folder, which files exist.</summary>
public sealed record PlatformEnvironment(Func<string, string?> Variable, string Home, Func<string, bool> FileExists)
{
    public static PlatformEnvironment OfThisProcess() => new(
        Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), File.Exists);
}
