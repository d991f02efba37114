/*
 * Starts the built program as a child process and checks exit codes and standard output; the
 * Ridgeback helper drops standard error, so the wording of a failure goes unchecked here.
 */
using Ridgeback.Engine.Tests;

namespace Ridgeback.Desktop.Tests.Cli;

/// <summary>Runs the real executable, to check that the command line reaches the progress command.</summary>
public sealed class ProgramTests
{
    [Fact]
    public async Task The_progress_command_runs_without_a_window()
    {
        using var folder = new TempFolder();

        // Each call is a new process, so the 4 read back next can only come from the folder on
        // disk. --data-dir is accepted after the command as well as before it.
        Assert.Equal((0, ""), await Ridgeback("progress", "set-int", "LevelNumber", "4", "--data-dir", folder.Path));
        Assert.Equal((0, "4\n"), await Ridgeback("--data-dir", folder.Path, "progress", "get", "LevelNumber"));
        Assert.Equal((2, ""), await Ridgeback("--data-dir", folder.Path, "progress", "set-int", "LevelNumber", "four"));
        Assert.Equal((2, ""), await Ridgeback("progress", "list", "--data-dir"));
    }

    [Fact]
    public async Task Version_prints_the_name_and_the_number_it_was_built_with()
    {
        var (exitCode, output) = await Ridgeback("--version");

        Assert.Equal(0, exitCode);
        Assert.Matches(@"^ridgeback \d+\.\d+\.\d+\n$", output);
    }

    private static async Task<(int, string)> Ridgeback(params string[] args)
    {
        var (exitCode, output, _) = await RidgebackProcess.Run(null, unprivileged: false, args);
        return (exitCode, output);
    }
}
