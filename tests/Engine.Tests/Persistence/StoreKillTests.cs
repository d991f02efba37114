/*
 * Checks that a written value survives the sudden death of the process that wrote it. A separate
 * probe process gets the folder, a key and a value, and reports "written" on its output; the test
 * then kills it and opens the same folder itself.
 */
using System.Diagnostics;
using Ridgeback.Engine.Device;
using Ridgeback.Engine.Persistence;

namespace Ridgeback.Engine.Tests.Persistence;

public sealed class StoreKillTests
{
    [Fact]
    public async Task A_value_written_just_before_the_process_is_killed_is_read_back()
    {
        using var folder = new TempFolder();
        var probe = Path.Combine(AppContext.BaseDirectory, "Ridgeback.ProgressWriterProbe.dll");
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        foreach (var argument in new[] { probe, folder.Path, "Coins", "7" })
            start.ArgumentList.Add(argument);

        using (var child = Process.Start(start)!)
        {
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            try
            {
                // If the child exits early the line is null and the assertion fails; if it hangs,
                // the token ends the wait after 60 seconds.
                Assert.Equal("written", await child.StandardOutput.ReadLineAsync(timeout.Token));
            }
            finally
            {
                child.Kill(); // SIGKILL: no finalizers, no close of the database
                // Waits without the timeout token, which may already have expired, so the child is
                // gone before its files are opened.
                await child.WaitForExitAsync(CancellationToken.None);
            }
        }

        // The write-ahead log is still there: the store was never closed.
        Assert.True(File.Exists(folder.File(ProgressStore.FileName + "-wal")));
        using var store = ProgressStore.Open(folder.Path, new DebugLog());
        Assert.Equal(7, store.GetInt("Coins"));
        Assert.Equal(1.75f, store.GetFloat("Coins_float"));
    }
}
