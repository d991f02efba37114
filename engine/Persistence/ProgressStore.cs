using Microsoft.Data.Sqlite;
using Ridgeback.Engine.Device;

namespace Ridgeback.Engine.Persistence;

/// <summary>
/// The persisted ints and floats of the game, by exact, case-sensitive key. Reads come from memory;
/// every write is committed to the SQLite file before it returns, so a value survives the process
/// being killed right after it was written. A key never written reads 0. A float that is no number (NaN or
/// an infinity) is never held: writing one removes the key, and one found in the file reads as absent, so a
/// wallet cannot stay NaN and nothing downstream (stores, traces) meets one.
/// </summary>
public sealed class ProgressStore : IDisposable
{
    public const string FileName = "progress.db";
    private const int SchemaVersion = 1;

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteParameter _keyParameter;
    private readonly SqliteParameter _kindParameter;
    private readonly SqliteParameter _valueParameter;
    private readonly SqliteCommand _deleteAll;
    private readonly SqliteCommand _delete;
    private readonly SqliteParameter _deleteKeyParameter;
    private readonly Dictionary<string, StoreEntry> _values;

    private ProgressStore(SqliteConnection connection, Dictionary<string, StoreEntry> values)
    {
        _connection = connection;
        _values = values;

        _upsert = connection.CreateCommand();
        _upsert.CommandText =
            "INSERT INTO progress (key, kind, value) VALUES ($key, $kind, $value) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        _keyParameter = _upsert.Parameters.Add("$key", SqliteType.Text);
        _kindParameter = _upsert.Parameters.Add("$kind", SqliteType.Text);
        _valueParameter = _upsert.Parameters.Add("$value", SqliteType.Integer);
        _upsert.Prepare();

        _deleteAll = connection.CreateCommand();
        _deleteAll.CommandText = "DELETE FROM progress";
        _deleteAll.Prepare();

        _delete = connection.CreateCommand();
        _delete.CommandText = "DELETE FROM progress WHERE key = $key";
        _deleteKeyParameter = _delete.Parameters.Add("$key", SqliteType.Text);
        _delete.Prepare();
    }

    /// <summary>
    /// Opens (or creates) <see cref="FileName"/> in <paramref name="dataFolder"/>. A file that is not a
    /// sound store is moved aside with a timestamp and the game starts from a fresh one.
    /// </summary>
    public static ProgressStore Open(string dataFolder, DebugLog log)
    {
        Directory.CreateDirectory(dataFolder);
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            var store = OpenFile(path, out var notNumbers);
            foreach (var key in notNumbers)
                log.Warning($"Progress key \"{key}\" holds a float that is no number; it reads as absent.");
            return store;
        }
        catch (Exception e) when (IsDamage(e))
        {
            var aside = DamagedFile.SetAside(path, DateTime.Now);
            log.Warning($"Progress store {path} was damaged ({OneLine(e.Message)}); moved it to {Path.GetFileName(aside)} and started fresh.");
            return OpenFile(path, out _);
        }
    }

    /// <summary>
    /// Opens the store in <paramref name="dataFolder"/> only to read it, writing nothing there: a folder
    /// without a store reads as an empty one. Writes to it fail.
    /// </summary>
    public static ProgressStore OpenReadOnly(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path)) return Empty();
        // A write-ahead log holds values while the game runs (or after it was killed): read through it. Without
        // one the file holds every value and is read as it stands, which makes no shared-memory file beside it.
        var log = new FileInfo(path + "-wal");
        var source = log is { Exists: true, Length: > 0 } ? path : new Uri(path).AbsoluteUri + "?immutable=1";
        return OpenConnection(Connect(source, SqliteOpenMode.ReadOnly), initialize: false, out _);
    }

    /// <summary>The first write the file refused (and memory did not take), or null; later ones may fail too.</summary>
    public SqliteException? WriteFailure { get; private set; }

    public int GetInt(string key) => _values.TryGetValue(key, out var entry) ? entry.IntValue : 0;

    public float GetFloat(string key) => _values.TryGetValue(key, out var entry) ? entry.FloatValue : 0f;

    /// <summary>The stored entry of <paramref name="key"/> with its kind; false when it was never written.</summary>
    public bool TryGetEntry(string key, out StoreEntry entry) => _values.TryGetValue(key, out entry);

    public void SetInt(string key, int value) => Write(StoreEntry.OfInt(key, value));

    public void SetFloat(string key, float value) => Write(StoreEntry.OfFloat(key, value));

    /// <summary>
    /// Writes several values in one transaction: after a crash the file holds all of them or none, so a sale
    /// cannot keep the coins without the goods.
    /// </summary>
    /// <remarks>A transaction the file refuses changes nothing and is kept in <see cref="WriteFailure"/>, as a refused single write is.</remarks>
    public void SetAll(params ReadOnlySpan<StoreEntry> entries)
    {
        try
        {
            using var transaction = _connection.BeginTransaction();
            _upsert.Transaction = transaction;
            _delete.Transaction = transaction;
            try
            {
                foreach (var entry in entries)
                    ExecuteWrite(entry);
                transaction.Commit();
            }
            finally
            {
                _upsert.Transaction = null;
                _delete.Transaction = null;
            }
        }
        catch (SqliteException e)
        {
            WriteFailure ??= e;
            return;
        }
        foreach (var entry in entries)
            Keep(entry);
    }

    /// <summary>Every stored key, sorted by key (ordinal).</summary>
    public IReadOnlyList<StoreEntry> Entries()
    {
        var entries = new List<StoreEntry>(_values.Values);
        entries.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        return entries;
    }

    /// <summary>Deletes every key.</summary>
    public void Reset() => ReplaceAll([]);

    /// <summary>Makes the store hold exactly <paramref name="entries"/> (less those it cannot hold), in one transaction.</summary>
    public void ReplaceAll(IReadOnlyCollection<StoreEntry> entries)
    {
        var replacement = new Dictionary<string, StoreEntry>(entries.Count, StringComparer.Ordinal);
        foreach (var entry in entries)
        {
            if (!CanHold(entry)) continue;
            if (!replacement.TryAdd(entry.Key, entry))
                throw new ArgumentException($"Key \"{entry.Key}\" appears more than once.", nameof(entries));
        }

        using (var transaction = _connection.BeginTransaction())
        {
            _deleteAll.Transaction = transaction;
            _upsert.Transaction = transaction;
            try
            {
                _deleteAll.ExecuteNonQuery();
                foreach (var entry in replacement.Values)
                    ExecuteUpsert(entry);
                transaction.Commit();
            }
            finally
            {
                _deleteAll.Transaction = null;
                _upsert.Transaction = null;
            }
        }

        _values.Clear();
        foreach (var (key, entry) in replacement)
            _values.Add(key, entry);
    }

    public void Dispose()
    {
        _upsert.Dispose();
        _deleteAll.Dispose();
        _delete.Dispose();
        _connection.Dispose();
    }

    private void Write(StoreEntry entry)
    {
        // Scripts often store a value they just read; the file already holds it (or, for one it cannot hold, no key).
        var held = _values.TryGetValue(entry.Key, out var current);
        if (CanHold(entry) ? held && current.HoldsSameValue(entry) : !held)
            return;
        try
        {
            ExecuteWrite(entry);
        }
        catch (SqliteException e)
        {
            // A full disk or a file made read-only under the game: the value is not kept, and the host stops
            // on the first such failure rather than play on unsaved.
            WriteFailure ??= e;
            return;
        }
        Keep(entry);
    }

    /// <summary>Whether the store can hold the entry: every int, and every float but NaN and the infinities.</summary>
    private static bool CanHold(StoreEntry entry) => entry.Kind == StoreValueKind.Int || float.IsFinite(entry.FloatValue);

    /// <summary>Writes the entry to the file; one the store cannot hold removes its key instead.</summary>
    private void ExecuteWrite(StoreEntry entry)
    {
        if (CanHold(entry))
        {
            ExecuteUpsert(entry);
            return;
        }
        _deleteKeyParameter.Value = entry.Key;
        _delete.ExecuteNonQuery();
    }

    /// <summary>Memory after <see cref="ExecuteWrite"/>.</summary>
    private void Keep(StoreEntry entry)
    {
        if (CanHold(entry)) _values[entry.Key] = entry;
        else _values.Remove(entry.Key);
    }

    private void ExecuteUpsert(StoreEntry entry)
    {
        _keyParameter.Value = entry.Key;
        _kindParameter.Value = entry.KindText;
        _valueParameter.Value = entry.Kind == StoreValueKind.Int
            ? entry.IntValue
            : BitConverter.SingleToInt32Bits(entry.FloatValue);
        _upsert.ExecuteNonQuery();
    }

    /// <summary>A store of nothing, in memory.</summary>
    private static ProgressStore Empty() => OpenConnection(Connect(":memory:", SqliteOpenMode.Memory), initialize: true, out _);

    private static ProgressStore OpenFile(string path, out List<string> notNumbers) =>
        OpenConnection(Connect(path, SqliteOpenMode.ReadWriteCreate), initialize: true, out notNumbers);

    private static SqliteConnection Connect(string dataSource, SqliteOpenMode mode) => new(new SqliteConnectionStringBuilder
    {
        DataSource = dataSource,
        Mode = mode,
        // A pooled connection would keep the file open after Dispose, and a damaged file could not be moved.
        Pooling = false,
    }.ToString());

    /// <param name="initialize">Set the journal up and make the table of a new file; false for a store only read.</param>
    /// <param name="notNumbers">The keys of floats that are no number, left out.</param>
    private static ProgressStore OpenConnection(SqliteConnection connection, bool initialize, out List<string> notNumbers)
    {
        try
        {
            connection.Open();
            // Check before changing anything, so a file set aside keeps exactly the bytes it had.
            CheckIntegrity(connection);
            var isNew = CheckSchema(connection);
            notNumbers = new List<string>();
            if (isNew && !initialize)
            {
                connection.Dispose();
                return Empty();
            }
            var values = isNew ? new Dictionary<string, StoreEntry>(StringComparer.Ordinal) : Load(connection, notNumbers);
            if (initialize)
            {
                // WAL with NORMAL sync: each commit is in the OS before the call returns, so it survives the
                // process being killed; only a power cut may lose the last commits, never the file's integrity.
                Execute(connection, "PRAGMA journal_mode = WAL");
                Execute(connection, "PRAGMA synchronous = NORMAL");
            }
            if (isNew)
                CreateSchema(connection);
            return new ProgressStore(connection, values);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void CheckIntegrity(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        var result = command.ExecuteScalar() as string;
        if (result != "ok")
            throw new DamagedStoreException($"integrity check: {result}");
    }

    /// <summary>True for a file without any table yet; throws when the file holds something else.</summary>
    private static bool CheckSchema(SqliteConnection connection)
    {
        var version = Convert.ToInt64(Scalar(connection, "PRAGMA user_version"));
        var tables = Convert.ToInt64(Scalar(connection, "SELECT count(*) FROM sqlite_master"));
        if (version == 0 && tables == 0)
            return true;
        if (version != SchemaVersion)
            throw new DamagedStoreException($"unknown schema version {version}");

        var columns = new List<string>();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name FROM pragma_table_info('progress') ORDER BY cid";
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
                columns.Add(reader.GetString(0));
        }
        if (string.Join(",", columns) != "key,kind,value")
            throw new DamagedStoreException("the progress table is missing or has other columns");
        return false;
    }

    private static void CreateSchema(SqliteConnection connection)
    {
        // Floats are kept as their 32-bit pattern: exact, and SQLite cannot hold NaN as a REAL.
        Execute(connection,
            "CREATE TABLE progress (" +
            "key TEXT NOT NULL PRIMARY KEY, " +
            "kind TEXT NOT NULL CHECK (kind IN ('int', 'float')), " +
            "value INTEGER NOT NULL) WITHOUT ROWID");
        Execute(connection, $"PRAGMA user_version = {SchemaVersion}");
    }

    private static Dictionary<string, StoreEntry> Load(SqliteConnection connection, List<string> notNumbers)
    {
        var values = new Dictionary<string, StoreEntry>(StringComparer.Ordinal);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, typeof(value), value FROM progress";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            var kind = reader.GetString(1);
            var storage = reader.GetString(2);
            if (storage != "integer")
                throw new DamagedStoreException($"key \"{key}\" holds {storage}, not a number");
            var stored = reader.GetInt64(3);
            if (stored is < int.MinValue or > int.MaxValue)
                throw new DamagedStoreException($"key \"{key}\" holds {stored}, outside 32 bits");
            var bits = (int)stored;
            var entry = kind switch
            {
                "int" => StoreEntry.OfInt(key, bits),
                "float" => StoreEntry.OfFloat(key, BitConverter.Int32BitsToSingle(bits)),
                _ => throw new DamagedStoreException($"key \"{key}\" has unknown kind \"{kind}\""),
            };
            if (CanHold(entry)) values.Add(key, entry);
            else notNumbers.Add(key);
        }
        return values;
    }

    private static bool IsDamage(Exception e) => e switch
    {
        DamagedStoreException => true,
        // Only "not a database" and "corrupt": a locked or unreadable file is not ours to move aside.
        SqliteException sqlite => (sqlite.SqliteErrorCode & 0xFF) is SQLitePCL.raw.SQLITE_NOTADB or SQLitePCL.raw.SQLITE_CORRUPT,
        _ => false,
    };

    private static string OneLine(string text) => text.ReplaceLineEndings(" ");

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
