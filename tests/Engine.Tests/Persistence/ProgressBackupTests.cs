/*
 * Checks the JSON backup of a progress store: the round trip through Export and Import, the layout
 * of the text, and the refusal of malformed input. xUnit makes a new instance for each test case,
 * so each has its own folder and store. The import tests compare a Snapshot taken beforehand with
 * one taken afterwards, which shows both a full restore and an untouched store.
 */
using System.Text;
using Ridgeback.Engine.Device;
using Ridgeback.Engine.Persistence;

namespace Ridgeback.Engine.Tests.Persistence;

public sealed class ProgressBackupTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly ProgressStore _store;

    public ProgressBackupTests() => _store = ProgressStore.Open(_folder.Path, new DebugLog());

    public void Dispose()
    {
        // The database file has to be closed before its folder goes, as Windows does not normally
        // delete a file that is open.
        _store.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Export_then_import_restores_every_key_exactly()
    {
        // Values and keys that a text format loses easily: the ends of the int and float ranges,
        // 0.1, which has no exact binary form, and a key with quotes and non-ASCII letters.
        _store.SetInt("Weapon_10", 1);
        _store.SetInt("MediamLevelUnlock", int.MinValue);
        _store.SetFloat("TotalScore", 0.1f);
        _store.SetFloat("HighScore", float.MaxValue);
        _store.SetFloat("Tiny", float.Epsilon);
        _store.SetInt("Ünïcødé \"quoted\"", 3);
        var before = Snapshot();
        var file = _folder.File("backup.json");

        ProgressBackup.Export(_store, file);
        _store.Reset();
        // This key is not in the file, so the import has to remove it as well as bring the others
        // back; otherwise the snapshots would differ by one entry.
        _store.SetInt("AddedAfterTheBackup", 1);
        var count = ProgressBackup.Import(_store, file);

        Assert.Equal(before.Length, count);
        Assert.Equal(before, Snapshot());
        // The export may leave no temporary file beside its target.
        Assert.False(File.Exists(file + ".tmp"));
    }

    [Fact]
    public void The_file_is_plain_readable_json()
    {
        _store.SetInt("LevelNumber", 3);
        _store.SetFloat("TotalScore", 1200.5f);
        var json = ProgressBackup.ToJson(_store.Entries());
        // Line endings are made equal first, so the expected text also holds where a new line is
        // written as two characters.
        Assert.Contains("\"key\": \"LevelNumber\",\n      \"type\": \"int\",\n      \"value\": 3", json.ReplaceLineEndings("\n"));
        Assert.Contains("\"value\": 1200.5", json);
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("{\"entries\": []}")]
    [InlineData("{\"version\": 2, \"entries\": []}")]
    [InlineData("{\"version\": 1, \"entries\": {}}")]
    [InlineData("{\"version\": 1, \"entries\": [], \"extra\": 1}")]
    [InlineData("{\"version\": 1, \"version\": 1, \"entries\": []}")]
    [InlineData("{\"version\": 1, \"entries\": [1]}")]
    [InlineData("{\"version\": 1, \"entries\": [{\"key\": \"A\", \"type\": \"int\"}]}")]
    [InlineData("{\"version\": 1, \"entries\": [{\"key\": 5, \"type\": \"int\", \"value\": 1}]}")]
    [InlineData("{\"version\": 1, \"entries\": [{\"key\": \"A\", \"type\": \"text\", \"value\": 1}]}")]
    [InlineData("{\"version\": 1, \"entries\": [{\"key\": \"A\", \"type\": \"int\", \"value\": 1.5}]}")]
    [InlineData("{\"version\": 1, \"entries\": [{\"key\": \"A\", \"type\": \"int\", \"value\": 3000000000}]}")]
    [InlineData("{\"version\": 1, \"entries\": [{\"key\": \"A\", \"type\": \"int\", \"value\": \"1\"}]}")]
    [InlineData("{\"version\": 1, \"entries\": [{\"key\": \"A\", \"type\": \"float\", \"value\": 1e39}]}")]
    [InlineData("{\"version\": 1, \"entries\": [{\"key\": \"A\", \"type\": \"float\", \"value\": \"lots\"}]}")]
    // Numbers that are none: refused as "set-float" refuses them.
    [InlineData("{\"version\": 1, \"entries\": [{\"key\": \"TotalScore\", \"type\": \"float\", \"value\": \"NaN\"}]}")]
    [InlineData("{\"version\": 1, \"entries\": [{\"key\": \"TotalScore\", \"type\": \"float\", \"value\": \"Infinity\"}]}")]
    [InlineData("{\"version\": 1, \"entries\": [{\"key\": \"TotalScore\", \"type\": \"float\", \"value\": \"-Infinity\"}]}")]
    [InlineData("{\"version\": 1, \"entries\": [{\"key\": \"A\", \"type\": \"float\", \"value\": null}]}")]
    [InlineData("{\"version\": 1, \"entries\": [{\"key\": \"A\", \"type\": \"int\", \"value\": 1, \"vaule\": 2}]}")]
    [InlineData("{\"version\": 1, \"entries\": [{\"key\": \"A\", \"type\": \"int\", \"value\": 1}, {\"key\": \"A\", \"type\": \"int\", \"value\": 2}]}")]
    // A good first entry must not be applied when a later one is bad.
    [InlineData("{\"version\": 1, \"entries\": [{\"key\": \"Coins\", \"type\": \"int\", \"value\": 1}, {\"key\": \"B\"}]}")]
    public void A_malformed_backup_is_refused_and_the_store_left_as_it_was(string json)
    {
        // Coins starts at 0 because the last case carries Coins = 1 ahead of a broken entry:
        // applying entries while reading them would show up in the snapshot. TotalScore does the
        // same for the cases that carry NaN or an infinity.
        _store.SetInt("Coins", 0);
        _store.SetFloat("TotalScore", 250f);
        var before = Snapshot();
        var file = _folder.File("bad.json");
        File.WriteAllText(file, json);

        // Throws accepts exactly this type, so a JsonException from the parser must not get out as
        // it is, not even for the empty file.
        var error = Assert.Throws<FormatException>(() => ProgressBackup.Import(_store, file));

        Assert.False(string.IsNullOrWhiteSpace(error.Message));
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void Invalid_utf8_is_a_format_error()
    {
        // The bytes 0xFF and 0xFE never occur in UTF-8, so the key cannot be decoded although the
        // JSON around it is well formed. They are joined as bytes because encoding a string would
        // only yield valid UTF-8.
        byte[] json = [.. Encoding.UTF8.GetBytes("{\"version\": 1, \"entries\": [{\"key\": \""), 0xFF, 0xFE, .. Encoding.UTF8.GetBytes("\", \"type\": \"int\", \"value\": 1}]}")];
        Assert.Throws<FormatException>(() => ProgressBackup.Parse(json));
    }

    /// <summary>
    /// Keeps the order Entries gives, so comparing two snapshots also compares the order of keys.
    /// </summary>
    private (string, string, string)[] Snapshot() =>
        _store.Entries().Select(e => (e.Key, e.KindText, e.ValueText)).ToArray();
}
