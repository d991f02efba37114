/*
 * Starts ridgeback.dll through dotnet as a child process and compares its exit code and standard
 * output as one pair. The calls share one temporary folder and must run in order, because the
 * second reads the value the first stored.
 */
using System.Diagnostics;
using Ridgeback.Engine.Tests;

namespace Ridgeback.Desktop.Tests.Cli;

/// <summary>Runs the real executable, to check that the command line reaches the progress command.</summary>
public sealed class ProgramTests
{
    [Fact]
    public async Task The_progress_command_runs_without_a_window()
    {
        using var folder = new TempFolder();

        Assert.Equal((0, ""), await Ridgeback("progress", "set-int", "LevelNumber", "4", "--data-dir", folder.Path));
        Assert.Equal((0, "4\n"), await Ridgeback("--data-dir", folder.Path, "progress", "get", "LevelNumber"));
        Assert.Equal((2, ""), await Ridgeback("--data-dir", folder.Path, "progress", "set-int", "LevelNumber", "four"));
        Assert.Equal((2, ""), await Ridgeback("progress", "list", "--data-dir"));
    }

    private static async Task<(int, string)> Ridgeback(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "ridgeback.dll"));
        foreach (var argument in args)
            start.ArgumentList.Add(argument);

        using var process = Process.Start(start)!;
        // Both pipes are drained while the child runs: if one filled up unread, the child would
        // block on writing and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        // A child that hangs cancels the wait after 60 seconds, which fails the test.
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await process.WaitForExitAsync(timeout.Token);
        await errors;
        return (process.ExitCode, await output);
    }
}
