/*
 * Puts a broken or locked data folder in place, then drives the built program against it in a
 * child process. The constructor lays out a private home and XDG tree, Arrange adds one fault
 * chosen by name, and the theory compares Tree snapshots from before and after each command. The
 * first snapshot has to follow Arrange, and Dispose has to give permissions back before the
 * temporary folder is removed. Unix file modes carry several of the faults, hence the platform
 * attribute.
 */
using Ridgeback.Engine.Device;
using Ridgeback.Engine.Persistence;
using Ridgeback.Engine.Tests;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Desktop.Tests.Cli;

/// <summary>
/// A data folder or store that cannot be used, met by the real program: one line naming the cause, exit 2,
/// and nothing written anywhere (no log, no folder made). Commands that only read work where they can.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class DataFolderFaultTests : IDisposable
{
    private readonly TempFolder _root = new();
    /// <summary>
    /// Neither this path nor _data exists after the constructor; Arrange decides whether each
    /// becomes a folder, a file or stays absent.
    /// </summary>
    private readonly string _dataHome;
    private readonly string _data;
    private readonly Dictionary<string, string> _environment;

    public DataFolderFaultTests()
    {
        _dataHome = Path.Combine(_root.Path, "xdg-data");
        _data = Path.Combine(_dataHome, "ridgeback");
        var home = Path.Combine(_root.Path, "home");
        var state = Path.Combine(_root.Path, "xdg-state");
        // Open to every user, because under root the program runs as nobody and must fail on the
        // arranged fault alone.
        foreach (var folder in new[] { _root.Path, home, state })
            Writable(folder);
        _environment = new() { ["HOME"] = home, ["XDG_DATA_HOME"] = _dataHome, ["XDG_STATE_HOME"] = state };
    }

    public void Dispose()
    {
        // A folder without write permission refuses the removal of its entries, so each gets its
        // full mode back first.
        foreach (var folder in Directory.GetDirectories(_root.Path, "*", SearchOption.AllDirectories))
            File.SetUnixFileMode(folder, (UnixFileMode)0b111_111_111);
        _root.Dispose();
    }

    private const string StoredLevel = "LevelNumber\tint\t4\n";

    /// <summary>
    /// The first column must match a case in Arrange: its switch has no default, so an unknown name
    /// would arrange nothing.
    /// </summary>
    public static TheoryData<string, string, string?> Faults => new()
    {
        // fault, what the line says, what "progress list" still reads (null: it fails as well)
        { "folder is a file", "is a file, not a folder", null },
        { "path under a file", "xdg-data is a file", null },
        { "read-only folder", "is read-only", StoredLevel },
        { "read-only store", "progress.db is read-only", StoredLevel },
        { "store is a folder", "progress.db is a folder, not a file", null },
        { "folder to make in a read-only one", "xdg-data is read-only", "" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public async Task Each_fault_is_one_line_and_exit_2_with_nothing_written(string fault, string cause, string? listed)
    {
        Arrange(fault);
        var before = Tree();

        // The three commands can share one arrangement because each must leave the tree as it
        // found it.
        foreach (var args in new[] { new[] { "--frames", "1" }, ["progress", "set-int", "Coins", "5"], ["progress", "reset", "--yes"] })
        {
            var (exitCode, output, errors) = await RidgebackProcess.Run(_environment, unprivileged: true, args);

            var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith("ridgeback", line);
            Assert.Contains(cause, line);
            Assert.Equal((2, ""), (exitCode, output));
            Assert.Equal(before, Tree());
        }

        var list = await RidgebackProcess.Run(_environment, unprivileged: true, "progress", "list");
        Assert.Equal(listed is null ? 2 : 0, list.ExitCode);
        if (listed is not null) Assert.Equal((listed, ""), (list.Output, list.Errors));
        Assert.Equal(before, Tree());
    }

    private void Arrange(string fault)
    {
        switch (fault)
        {
            case "folder is a file":
                Writable(_dataHome);
                File.WriteAllText(_data, "not a folder");
                break;
            case "path under a file":
                File.WriteAllText(_dataHome, "not a folder");
                break;
            case "read-only folder":
                Writable(_dataHome);
                // The store is filled while the folder is still writable; only then does the mode
                // drop to read and enter.
                StoreWithLevel(Writable(_data));
                File.SetUnixFileMode(_data, (UnixFileMode)0b101_101_101);
                break;
            case "read-only store":
                Writable(_dataHome);
                StoreWithLevel(Writable(_data));
                // Only the file loses its write bits. The folder stays writable, so the message
                // has to name the store.
                File.SetUnixFileMode(Path.Combine(_data, ProgressStore.FileName), (UnixFileMode)0b100_100_100);
                break;
            case "folder to make in a read-only one":
                // _data is left unmade, so the program would have to create it where no new entry
                // is allowed.
                File.SetUnixFileMode(Writable(_dataHome), (UnixFileMode)0b101_101_101);
                break;
            case "store is a folder":
                Writable(_dataHome);
                Writable(Path.Combine(Writable(_data), ProgressStore.FileName));
                break;
        }
    }

    /// <summary>
    /// Closes the store before returning, so the caller changes modes on files no longer in use
    /// here.
    /// </summary>
    private static void StoreWithLevel(string folder)
    {
        using var store = ProgressStore.Open(folder, new DebugLog());
        store.SetInt(ProgressKeys.LevelNumber, 4);
    }

    /// <summary>
    /// Sets the mode explicitly, since the umask narrows what CreateDirectory gives, and returns
    /// the path so that calls can nest.
    /// </summary>
    private static string Writable(string folder)
    {
        Directory.CreateDirectory(folder);
        File.SetUnixFileMode(folder, (UnixFileMode)0b111_111_111);
        return folder;
    }

    /// <summary>Every file and folder under the test's root with its size.</summary>
    private string[] Tree() => Directory.GetFileSystemEntries(_root.Path, "*", SearchOption.AllDirectories)
        .Select(path => File.Exists(path) ? $"{path} {new FileInfo(path).Length}" : path + "/")
        .Order(StringComparer.Ordinal).ToArray();
}
