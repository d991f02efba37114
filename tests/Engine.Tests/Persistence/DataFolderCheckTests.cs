/*
 * Pins how failures of the progress store become one-line messages, and how a store opened only
 * for reading behaves. The theory hands ready-made exceptions to DataFolderCheck, so no disk has
 * to be full and no file locked, while the two facts work in real temporary folders. The last fact
 * joins both halves: the failure a read-only store records goes through the same Describe.
 */
using Microsoft.Data.Sqlite;
using Ridgeback.Engine.Device;
using Ridgeback.Engine.Persistence;

namespace Ridgeback.Engine.Tests.Persistence;

public sealed class DataFolderCheckTests
{
    /// <summary>
    /// The lines are compared whole, so wording counts. The last row expects the exception's own
    /// text without its final full stop.
    /// </summary>
    public static TheoryData<Exception, string> Failures => new()
    {
        // a full disk, as SQLite and as the OS report it
        { new SqliteException("database or disk is full", SQLitePCL.raw.SQLITE_FULL), "the disk holding /save is full" },
        { new IOException("No space left on device", 28), "the disk holding /save is full" },
        { new SqliteException("attempt to write a readonly database", SQLitePCL.raw.SQLITE_READONLY), "/save/progress.db is read-only" },
        { new SqliteException("database is locked", SQLitePCL.raw.SQLITE_BUSY), "/save/progress.db is in use by another program" },
        { new UnauthorizedAccessException("Access to the path is denied."), "the progress store in /save cannot be used: Access to the path is denied" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_store_failure_is_one_line_naming_its_cause(Exception failure, string line)
    {
        Assert.True(DataFolderCheck.IsStoreFault(failure));
        Assert.Equal(line, DataFolderCheck.Describe(failure, "/save"));
    }

    [Fact]
    public void Reading_a_folder_without_a_store_finds_nothing_and_makes_nothing()
    {
        using var root = new TempFolder();
        // Only named, not created, so that the last assertion can tell whether opening made it.
        var folder = Path.Combine(root.Path, "never made");

        Assert.Null(DataFolderCheck.ForReading(folder));
        using (var store = ProgressStore.OpenReadOnly(folder))
            Assert.Empty(store.Entries());
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void A_store_read_only_has_its_values_leaves_no_file_beside_it_and_records_refused_writes()
    {
        using var root = new TempFolder();
        using (var store = ProgressStore.Open(root.Path, new DebugLog()))
            store.SetFloat("TotalScore", 12.5f);
        // Listed once the writing store is closed, so a difference at the end can only come from
        // the read-only one.
        var files = Directory.GetFiles(root.Path);

        using (var store = ProgressStore.OpenReadOnly(root.Path))
        {
            Assert.Equal(12.5f, store.GetFloat("TotalScore"));
            store.SetInt("Coins", 1);
            store.SetAll(StoreEntry.OfInt("Coins", 2), StoreEntry.OfFloat("TotalScore", 0f));
            // Neither write threw or took effect: Coins was never stored and reads 0, TotalScore
            // keeps 12.5.
            Assert.Equal((0, 12.5f), (store.GetInt("Coins"), store.GetFloat("TotalScore")));
            Assert.Equal("/save/progress.db is read-only", DataFolderCheck.Describe(store.WriteFailure!, "/save"));
        }
        Assert.Equal(files, Directory.GetFiles(root.Path));
    }
}
