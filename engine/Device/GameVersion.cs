using System.Reflection;

namespace Ridgeback.Engine.Device;

/// <summary>The game's version, as the build stamped it on the assemblies from the one &lt;Version&gt; of the build.</summary>
public static class GameVersion
{
    public static string Number { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>What --version prints and the main menu shows.</summary>
    public static string Line => $"ridgeback {Number}";
}
