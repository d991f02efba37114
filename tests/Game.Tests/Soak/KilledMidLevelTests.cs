/*
 * Checks that saved progress survives a sudden kill. A child process plays a level on a temporary
 * folder and prints each value as key=value; PlayAndKill collects those lines, kills the child and
 * returns them. The test then opens the same folder and compares every entry.
 */
using System.Diagnostics;
using Ridgeback.Engine.Device;
using Ridgeback.Engine.Persistence;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Game.Tests.Soak;

public class KilledMidLevelTests
{
    [Fact]
    public async Task A_game_killed_mid_level_comes_back_with_every_value_it_wrote()
    {
        var folder = Directory.CreateTempSubdirectory("ridgeback-killed").FullName;
        try
        {
            var written = await PlayAndKill(folder);

            // Without this key check, an empty dictionary would let the loop below pass with
            // nothing compared.
            Assert.Contains(ProgressKeys.TotalScore, written.Keys);
            using var store = ProgressStore.Open(folder, new DebugLog());
            foreach (var (key, value) in written)
                Assert.True(store.TryGetEntry(key, out var entry) && entry.ValueText == value, $"{key} was {value} before the kill");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The probe plays level 1 and says each value the game writes; it is killed (SIGKILL) while the level runs.</summary>
    private static async Task<Dictionary<string, string>> PlayAndKill(string folder)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardInput = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Ridgeback.LevelKillProbe.dll"));
        start.ArgumentList.Add(folder);
        var written = new Dictionary<string, string>();
        using var child = Process.Start(start)!;
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        try
        {
            // Reading ends at the line "playing" or at the end of the output; after 60 seconds the
            // token cancels it with an exception.
            while (await child.StandardOutput.ReadLineAsync(timeout.Token) is { } line && line != "playing")
            {
                var equals = line.IndexOf('=');
                // Splits at the first equals sign, so a value may contain more. A repeated key
                // keeps its latest value.
                written[line[..equals]] = line[(equals + 1)..];
            }
        }
        finally
        {
            child.Kill(); // no finalizers, no close of the database
            // Waits without the timeout token, which may already be cancelled, so the child is
            // gone before the folder is opened or deleted.
            await child.WaitForExitAsync(CancellationToken.None);
        }
        return written;
    }
}
