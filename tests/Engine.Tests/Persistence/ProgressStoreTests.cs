/*
 * Pins the contract of the progress store: typed values under exact keys, zero for what is absent,
 * batches kept whole or not at all, and values that outlive the open store. Each test case gets
 * its own temporary folder, with _store as the current store on it. Reopen swaps that store for a
 * new one on the same folder, so reads after it show what reached the file, while reads before it
 * show what the open store holds. Several tests read on both sides of it for that reason.
 */
using Ridgeback.Engine.Device;
using Ridgeback.Engine.Persistence;

namespace Ridgeback.Engine.Tests.Persistence;

public sealed class ProgressStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly DebugLog _log = new();
    /// <summary>
    /// Not readonly, because Reopen and one test put a new store here; Dispose closes whichever is
    /// current.
    /// </summary>
    private ProgressStore _store;

    public ProgressStoreTests() => _store = ProgressStore.Open(_folder.Path, _log);

    public void Dispose()
    {
        _store.Dispose();
        _folder.Dispose();
    }

    private void Reopen()
    {
        _store.Dispose();
        _store = ProgressStore.Open(_folder.Path, _log);
    }

    [Fact]
    public void Unwritten_keys_read_zero()
    {
        Assert.Equal(0, _store.GetInt("Difficulty"));
        Assert.Equal(0f, _store.GetFloat("TotalScore"));
        // The zeros above are defaults, not entries: reading adds nothing, while opening alone has
        // already made the file.
        Assert.Empty(_store.Entries());
        Assert.True(File.Exists(_folder.File(ProgressStore.FileName)));
    }

    [Fact]
    public void Keys_are_exact_and_case_sensitive()
    {
        _store.SetInt("Weapon_10", 1);
        // The key is spelled this way on purpose of the test: the usual spelling, read below, is a
        // different key and gives 0.
        _store.SetInt("MediamLevelUnlock", 4);

        Assert.Equal(1, _store.GetInt("Weapon_10"));
        Assert.Equal(0, _store.GetInt("Weapon_1"));
        Assert.Equal(0, _store.GetInt("Weapon_010"));
        Assert.Equal(0, _store.GetInt("weapon_10"));
        Assert.Equal(0, _store.GetInt("MediumLevelUnlock"));
        Assert.Equal(0, _store.GetInt("mediamlevelunlock"));
    }

    public static TheoryData<int> Ints => new() { 0, 1, -1, 11, int.MaxValue, int.MinValue };
    public static TheoryData<float> Floats => new() { 0.1f, -2.5f, 1200f, 1f / 3f, float.MaxValue, float.Epsilon, -0f };

    [Theory]
    [MemberData(nameof(Ints))]
    public void Ints_survive_a_reopen_exactly(int value)
    {
        _store.SetInt("K", value);
        Assert.Equal(value, _store.GetInt("K"));
        Reopen();
        Assert.Equal(value, _store.GetInt("K"));
    }

    [Theory]
    [MemberData(nameof(Floats))]
    public void Floats_survive_a_reopen_bit_for_bit(float value)
    {
        _store.SetFloat("K", value);
        Reopen();
        // Compares bits because -0f == 0f is true: a lost sign would pass an ordinary comparison,
        // but the bits are 0x80000000 against 0.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(_store.GetFloat("K")));
    }

    [Fact]
    public void Values_written_together_are_all_kept_or_none_is()
    {
        _store.SetFloat("TotalScore", 500f);
        _store.SetAll(StoreEntry.OfFloat("TotalScore", 100f), StoreEntry.OfInt("Weapon_12", 1));
        Reopen();
        Assert.Equal((100f, 1), (_store.GetFloat("TotalScore"), _store.GetInt("Weapon_12")));

        // The second write fails (a key the file refuses): the first is rolled back with it, on disk and in memory.
        Assert.ThrowsAny<Exception>(() => _store.SetAll(StoreEntry.OfFloat("TotalScore", 0f), StoreEntry.OfInt(null!, 1)));
        // 100 comes from the batch that succeeded; 0 would mean that the first half of the failed
        // one was kept.
        Assert.Equal(100f, _store.GetFloat("TotalScore"));
        Reopen();
        Assert.Equal(100f, _store.GetFloat("TotalScore"));
    }

    [Fact]
    public void Latest_write_wins_and_may_change_the_type()
    {
        _store.SetFloat("TotalScore", 500f);
        _store.SetFloat("TotalScore", 350f); // spending
        _store.SetInt("Flip", 3);
        // A key has one entry, so this write replaces the kind along with the value, and the int 3
        // is gone.
        _store.SetFloat("Flip", 2.5f);
        Reopen();

        Assert.Equal(350f, _store.GetFloat("TotalScore"));
        Assert.True(_store.TryGetEntry("Flip", out var flip));
        Assert.Equal(StoreValueKind.Float, flip.Kind);
        Assert.Equal(2.5f, flip.FloatValue);
    }

    /// <summary>
    /// The fraction is cut off, so -2.9 gives -2 where rounding down would give -3. Values beyond
    /// the int range, such as 3e9, stop at its nearest end instead of wrapping round.
    /// </summary>
    [Theory]
    [InlineData(2.9f, 2)]
    [InlineData(-2.9f, -2)]
    [InlineData(3e9f, int.MaxValue)]
    [InlineData(-3e9f, int.MinValue)]
    public void A_float_read_as_int_converts_toward_zero(float stored, int read)
    {
        _store.SetFloat("K", stored);
        Assert.Equal(read, _store.GetInt("K"));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Values_written_together_hold_no_float_that_is_no_number(float notANumber)
    {
        _store.SetFloat("TotalScore", 250f);
        _store.SetAll(StoreEntry.OfFloat("TotalScore", notANumber), StoreEntry.OfInt("Weapon_12", 1));
        // The bad float does not leave the old 250 in place: the key becomes absent. The int in
        // the same batch is stored as usual.
        Assert.False(_store.TryGetEntry("TotalScore", out _));
        Reopen();
        Assert.False(_store.TryGetEntry("TotalScore", out _));
        Assert.Equal(1, _store.GetInt("Weapon_12"));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_float_that_is_no_number_is_never_held_and_the_wallet_it_hit_recovers(float notANumber)
    {
        _store.SetFloat("TotalScore", 250f);
        _store.SetFloat("TotalScore", notANumber);
        Assert.False(_store.TryGetEntry("TotalScore", out _));
        Reopen();
        Assert.Equal(0f, _store.GetFloat("TotalScore"));

        // Written into the file by something else, it reads as absent too, and the next 400 coins count.
        _store.Dispose();
        // Without pooling, disposing the connection really closes the file, so nothing holds it
        // when the store opens it again.
        using (var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={_folder.File(ProgressStore.FileName)};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // The value column takes the float's 32 bits as an integer: positive infinity goes in
            // as 2139095040 (0x7F800000).
            command.CommandText = $"INSERT INTO progress (key, kind, value) VALUES ('TotalScore', 'float', {BitConverter.SingleToInt32Bits(notANumber)})";
            command.ExecuteNonQuery();
        }
        var log = new MemoryLogSink();
        // _log has no sink, so this open gets a log whose lines can be searched for the key that
        // was ignored.
        var logged = new DebugLog();
        logged.AddSink(log);
        _store = ProgressStore.Open(_folder.Path, logged);
        Assert.Equal(0f, _store.GetFloat("TotalScore"));
        Assert.Empty(_store.Entries());
        Assert.Contains(log.Lines, l => l.Contains("\"TotalScore\"", StringComparison.Ordinal));
        // The sum starts from 0 and gives 400. Had the stored value been read as it was, NaN + 400
        // would stay NaN and infinity would stay infinite, and no later coins could mend it.
        _store.SetFloat("TotalScore", _store.GetFloat("TotalScore") + 400f);
        Reopen();
        Assert.Equal(400f, _store.GetFloat("TotalScore"));
    }

    [Fact]
    public void An_int_read_as_float_converts()
    {
        _store.SetInt("K", 7);
        Assert.Equal(7f, _store.GetFloat("K"));
    }

    [Fact]
    public void Entries_are_sorted_by_key_with_kind_and_value()
    {
        _store.SetInt("b", 2);
        _store.SetFloat("a", 0.5f);
        _store.SetInt("B", 1);

        var entries = _store.Entries();

        // The order is ordinal: B (66) comes before a (97) and b (98), where a culture's sort
        // order would put a first.
        Assert.Equal(["B", "a", "b"], entries.Select(e => e.Key));
        Assert.Equal(["int", "float", "int"], entries.Select(e => e.KindText));
        Assert.Equal(["1", "0.5", "2"], entries.Select(e => e.ValueText));
    }

    [Fact]
    public void Reset_deletes_every_key_on_disk_too()
    {
        _store.SetInt("A", 1);
        _store.SetFloat("B", 2f);
        _store.Reset();
        Assert.Empty(_store.Entries());
        Reopen();
        Assert.Empty(_store.Entries());
        Assert.Equal(0, _store.GetInt("A"));
    }

    [Fact]
    public void Replace_all_refuses_duplicate_keys_and_keeps_the_store()
    {
        _store.SetInt("Keep", 1);
        // The two entries differ in kind, but sharing the key X is enough for a refusal.
        // Afterwards Keep must still be the only entry on disk.
        Assert.Throws<ArgumentException>(() =>
            _store.ReplaceAll([StoreEntry.OfInt("X", 1), StoreEntry.OfFloat("X", 2f)]));
        Reopen();
        Assert.Equal(1, _store.GetInt("Keep"));
        Assert.Single(_store.Entries());
    }

    [Fact]
    public void Odd_keys_are_stored_as_given()
    {
        // The empty key and the single space are keys in their own right, and the one holding SQL
        // must come back as plain data instead of ending a statement.
        string[] keys = ["", " ", "it's", "a'; DROP TABLE progress; --", "Ünïcødé", "tab\tkey"];
        // Values start at 1 because an unwritten key reads 0, so a lost first key would otherwise
        // go unnoticed.
        for (var i = 0; i < keys.Length; i++)
            _store.SetInt(keys[i], i + 1);
        Reopen();
        for (var i = 0; i < keys.Length; i++)
            Assert.Equal(i + 1, _store.GetInt(keys[i]));
    }
}
