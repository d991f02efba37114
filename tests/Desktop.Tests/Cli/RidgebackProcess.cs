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
        var dll = Path.Combine(AppContext.BaseDirectory, "ridgeback.dll");
        var asNobody = unprivileged && Environment.UserName == "root" && File.Exists("/usr/bin/setpriv");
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
}
