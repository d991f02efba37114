using System.Diagnostics;

namespace Ridgeback.Desktop.Tests.Cli;

/// <summary>Runs the built program as its own process, as a player's shell would.</summary>
public static class RidgebackProcess
{
    /// <summary>
    /// Runs ridgeback with <paramref name="args"/> and the environment variables set in <paramref name="environment"/>.
    /// <paramref name="unprivileged"/>: as root, where no permission holds, it runs as the user nobody so that
    /// read-only files stay read-only.
    /// </summary>
    public static async Task<(int ExitCode, string Output, string Errors)> Run(
        IReadOnlyDictionary<string, string>? environment, bool unprivileged, params string[] args)
    {
        var asNobody = unprivileged && Environment.UserName == "root" && File.Exists("/usr/bin/setpriv");
        var folder = AppContext.BaseDirectory;
        if (asNobody && !OperatingSystem.IsWindows()) folder = ProgramFolderForOthers.Value;
        var dll = Path.Combine(folder, "ridgeback.dll");
        var start = new ProcessStartInfo(asNobody ? "/usr/bin/setpriv" : "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (asNobody)
            foreach (var word in new[] { "--reuid", "65534", "--regid", "65534", "--clear-groups", "dotnet" })
                start.ArgumentList.Add(word);
        start.ArgumentList.Add(dll);
        foreach (var argument in args)
            start.ArgumentList.Add(argument);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await process.WaitForExitAsync(timeout.Token);
        return (process.ExitCode, await output, await errors);
    }

    /// <summary>
    /// The built program where the user nobody can read it: the build folder itself, or, when a folder above it
    /// shuts others out (a checkout in a private temporary folder), a copy made once for this test run.
    /// </summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static readonly Lazy<string> ProgramFolderForOthers = new(() =>
    {
        var built = AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar);
        if (OthersCanReach(built)) return built;
        var copy = Path.Combine(Path.GetTempPath(), "ridgeback-program-" + Environment.ProcessId);
        CopyFolder(built, copy);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(copy, recursive: true);
        return copy;
    });

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static bool OthersCanReach(string folder)
    {
        for (var current = folder; current is not null; current = Path.GetDirectoryName(current))
            if (!File.GetUnixFileMode(current).HasFlag(UnixFileMode.OtherExecute)) return false;
        return true;
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        File.SetUnixFileMode(to, (UnixFileMode)0b111_101_101);
        foreach (var file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var folder in Directory.GetDirectories(from))
            CopyFolder(folder, Path.Combine(to, Path.GetFileName(folder)));
    }
}
