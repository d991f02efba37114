/*
 * Checks what opening a progress store does with a file it cannot use: the file is kept under a
 * new name, an empty store takes its place and one line is logged. Damage makes each kind of bad
 * file and returns its bytes, so the theory can show that the file set aside is unchanged. Two
 * other tests pin what is not damage: an empty file, and a store that is already open elsewhere.
 * _lines collects what goes to _log, and its count is part of the expected result.
 */
using Microsoft.Data.Sqlite;
using Ridgeback.Engine.Device;
using Ridgeback.Engine.Persistence;

namespace Ridgeback.Engine.Tests.Persistence;

public sealed class StoreRecoveryTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLogSink _lines = new();
    private readonly DebugLog _log = new();

    public StoreRecoveryTests() => _log.AddSink(_lines);

    public void Dispose() => _folder.Dispose();

    private string DbPath => _folder.File(ProgressStore.FileName);

    /// <summary>
    /// Each name needs its own case in Damage, which throws for a name it does not know.
    /// </summary>
    public static TheoryData<string> Damages => new()
    {
        "garbage",
        "truncated",
        "other application's database",
        "progress table with other columns",
        "unknown schema version",
        "int key holding text",
        "int key beyond the int range",
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_set_aside_and_a_fresh_store_used(string damage)
    {
        var original = Damage(damage);

        using (var store = ProgressStore.Open(_folder.Path, _log))
        {
            Assert.Empty(store.Entries());
            // Shows that the fresh store can be written; the value is read back from disk at the
            // end.
            store.SetInt("LevelNumber", 2);
        }

        var aside = Assert.Single(Directory.GetFiles(_folder.Path, ProgressStore.FileName + ".damaged-*"));
        // Eight digits of date and six of time, with nothing after them when the name is not yet
        // taken.
        Assert.Matches(@"progress\.db\.damaged-\d{8}-\d{6}$", aside);
        Assert.Equal(original, File.ReadAllBytes(aside));
        var line = Assert.Single(_lines.Lines);
        Assert.Contains(Path.GetFileName(aside), line);
        Assert.DoesNotContain('\n', line);

        using var reopened = ProgressStore.Open(_folder.Path, _log);
        Assert.Equal(2, reopened.GetInt("LevelNumber"));
        // Still the single line from the first open: the replacement file opens without complaint.
        Assert.Single(_lines.Lines);
    }

    [Fact]
    public void A_second_damage_in_the_same_second_keeps_both_files()
    {
        for (var i = 0; i < 2; i++)
        {
            File.WriteAllText(DbPath, "not a database at all, just some text that is long enough " + i);
            ProgressStore.Open(_folder.Path, _log).Dispose();
        }
        // Both files may get the same timestamp, so the second needs a name that differs in some
        // other way. The pattern accepts any ending for that reason.
        Assert.Equal(2, Directory.GetFiles(_folder.Path, ProgressStore.FileName + ".damaged-*").Length);
    }

    [Fact]
    public void An_empty_file_is_a_new_store_not_damage()
    {
        // SQLite takes a file of zero length as an empty database, so there is nothing to set
        // aside.
        File.WriteAllBytes(DbPath, []);
        using var store = ProgressStore.Open(_folder.Path, _log);
        Assert.Empty(_lines.Lines);
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.damaged-*"));
    }

    [Fact]
    public void A_store_in_use_by_another_connection_is_not_set_aside()
    {
        using (var store = ProgressStore.Open(_folder.Path, _log))
            store.SetInt("A", 1);
        // This store stays open while the next one opens the same file; sharing must not be
        // mistaken for damage.
        using var other = ProgressStore.Open(_folder.Path, _log);
        using var again = ProgressStore.Open(_folder.Path, _log);
        Assert.Equal(1, again.GetInt("A"));
        Assert.Empty(_lines.Lines);
    }

    /// <summary>Leaves a damaged progress file in the folder and returns its bytes.</summary>
    private byte[] Damage(string damage)
    {
        switch (damage)
        {
            case "garbage":
                // The fixed seed gives the same bytes on every run with the same runtime, so a
                // failure can be repeated.
                var random = new Random(7);
                var bytes = new byte[5000];
                random.NextBytes(bytes);
                File.WriteAllBytes(DbPath, bytes);
                break;
            case "truncated":
                // Uses a log of its own, so nothing written here can add to _lines, where the test
                // expects exactly one line.
                using (var store = ProgressStore.Open(_folder.Path, new DebugLog()))
                {
                    for (var i = 0; i < 400; i++)
                        store.SetInt($"a fairly long key so the table spans several pages {i}", i);
                }
                var full = File.ReadAllBytes(DbPath);
                // Guards the case itself: with too few pages, the cut below might not remove any
                // of the table.
                Assert.True(full.Length > 4 * 4096);
                // The start of the file stays intact, so it still looks like a database. With
                // 4096-byte pages the cut falls inside a page: 40960 bytes become 20580, five
                // pages and 100 bytes.
                File.WriteAllBytes(DbPath, full[..(full.Length / 2 + 100)]);
                break;
            case "other application's database":
                Sql("CREATE TABLE scores (name TEXT, points INTEGER)");
                break;
            case "progress table with other columns":
                // The version is the one the well-formed tables below use, so only the missing
                // kind column gives this file away.
                Sql("CREATE TABLE progress (key TEXT PRIMARY KEY, value INTEGER); PRAGMA user_version = 1;");
                break;
            case "unknown schema version":
                // The columns match those of the next two cases, which leaves the version number
                // as the only thing wrong.
                Sql("CREATE TABLE progress (key TEXT NOT NULL PRIMARY KEY, kind TEXT NOT NULL, value NOT NULL); PRAGMA user_version = 9;");
                break;
            case "int key holding text":
                // The value column has no declared type, so SQLite keeps the text as it is and the
                // mismatch shows only when the row is read.
                Sql("CREATE TABLE progress (key TEXT NOT NULL PRIMARY KEY, kind TEXT NOT NULL, value NOT NULL); PRAGMA user_version = 1;" +
                    "INSERT INTO progress VALUES ('Coins', 'int', 'lots');");
                break;
            case "int key beyond the int range":
                // 5000000000 fits SQLite's 64-bit integers but is above int.MaxValue, 2147483647,
                // so the file itself is sound and only the value is out of range.
                Sql("CREATE TABLE progress (key TEXT NOT NULL PRIMARY KEY, kind TEXT NOT NULL, value NOT NULL); PRAGMA user_version = 1;" +
                    "INSERT INTO progress VALUES ('Coins', 'int', 5000000000);");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(damage));
        }
        // Read after the writers above are closed, so these are the bytes the next Open finds.
        return File.ReadAllBytes(DbPath);
    }

    private void Sql(string sql)
    {
        // Opening creates the file if there is none. Pooling is off so that no idle connection
        // keeps it open while the store renames it.
        using var connection = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
