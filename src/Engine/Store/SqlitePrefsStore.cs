using Cindral.Engine.Logging;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Cindral.Engine.Store;

/// <summary>
/// The player's progress in one SQLite file. Everything is read into memory when the
/// store opens, so reads never touch the disk; changes wait for <see cref="Flush"/>,
/// which writes them all in one transaction. A crash at any moment therefore leaves
/// exactly the progress of the last flush.
/// </summary>
public sealed class SqlitePrefsStore : IPrefsStore, IDisposable
{
    /// <summary>
    /// How many pages the log may gather before SQLite copies them into the database on its own. A flush
    /// writes a page or two, so this is a few seconds of busy play: the log stays near 130 KB, where SQLite's
    /// own choice let it reach 4 MB and fill a nearly full disk while the database itself held a few KB.
    /// </summary>
    private const int LogPagesBeforeCheckpoint = 32;
    /// <summary>What a log grown past the bound (by one large save) is cut back to once it is copied in.</summary>
    private const int LogBytesKept = 128 * 1024;

    private readonly SqliteConnection _connection;
    // Current values, flushed or not.
    private readonly StoredValues _values = new();
    // Changes since the last successful flush; null marks a deleted key. A buffered text is written as it is at the flush.
    private readonly Dictionary<string, StoredValue?> _pending = new(StringComparer.Ordinal);
    // Compiled once: a flush runs only these, so it allocates nothing of its own.
    private readonly PreparedStatement _begin;
    private readonly PreparedStatement _commit;
    private readonly PreparedStatement _rollback;
    private readonly PreparedStatement _upsert;
    private readonly PreparedStatement _delete;
    private readonly PreparedStatement _checkpoint;

    /// <summary>
    /// Opens (or creates) the database at <paramref name="path"/> and reads it all.
    /// Throws <see cref="SqliteException"/> when the file cannot be read as a database and
    /// <see cref="InvalidDataException"/> when it fails its check or holds no usable prefs table.
    /// </summary>
    public SqlitePrefsStore(string path)
    {
        Path = path;
        _connection = OpenConnection(path);
        try
        {
            // Checked and read before anything is written, so a damaged file is set aside as it was found.
            CheckIntegrity(_connection, path);
            if (IsEmpty()) CreateTable();
            var rows = new Dictionary<string, object>(StringComparer.Ordinal);
            ReadRows(_connection, path, rows);
            foreach (var (key, row) in rows) _values.Set(key, StoredValue.Of(row));
            Configure();
            _begin = new PreparedStatement(_connection, "BEGIN");
            _commit = new PreparedStatement(_connection, "COMMIT");
            _rollback = new PreparedStatement(_connection, "ROLLBACK");
            _upsert = new PreparedStatement(_connection, "INSERT INTO prefs (key, value) VALUES (?1, ?2) ON CONFLICT (key) DO UPDATE SET value = excluded.value");
            _delete = new PreparedStatement(_connection, "DELETE FROM prefs WHERE key = ?1");
            _checkpoint = new PreparedStatement(_connection, "PRAGMA wal_checkpoint(TRUNCATE)");
        }
        catch
        {
            DisposeStatements();
            _connection.Dispose();
            throw;
        }
    }

    public string Path { get; }

    /// <summary>Raised just before pending changes are written, while they are still only in memory.</summary>
    public event Action? Flushing;

    /// <summary>Why the last flush failed, the changes staying pending; null once a flush succeeds.</summary>
    public string? LastFlushError { get; private set; }

    /// <summary>Whether changes are waiting for a flush.</summary>
    public bool HasPendingChanges => _pending.Count > 0 || Journal.HasPending;

    /// <summary>The game's moments, written with the progress by each flush.</summary>
    public EventJournal Journal { get; } = new();

    /// <summary>A copy of every value by its stored key, as the game sees it now (flushed or not): a boxed number or a string.</summary>
    public IReadOnlyDictionary<string, object> Values => _values.Spelled();

    public bool HasKey(string key) => _values.Has(key);

    public long Version => _values.Version;

    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);

    public void SetInt(string key, int value) => Set(key, new StoredValue(value));

    public void SetString(string key, string value)
    {
        // A null would be flushed as a deletion.
        ArgumentNullException.ThrowIfNull(value);
        Set(key, new StoredValue(value));
    }

    public void SetBufferedText(string key, IBufferedText text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Set(key, new StoredValue(text));
    }

    public IBufferedText? GetBufferedText(string key) => _values.GetBufferedText(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) _pending[key] = null;
    }

    /// <summary>
    /// Writes every change since the last successful flush as one transaction. When the
    /// disk refuses (full, failing), the game goes on: the changes stay pending for the next
    /// flush and the reason is kept in <see cref="LastFlushError"/>, logged once until a flush goes through.
    /// </summary>
    public void Flush()
    {
        if (!HasPendingChanges) return;
        Flushing?.Invoke();
        try
        {
            WritePending();
        }
        catch (SqliteException e)
        {
            // A refused write may have ended the transaction already; otherwise nothing of it stays.
            if (raw.sqlite3_get_autocommit(_connection.Handle) == 0) _rollback.Run();
            // A full disk refuses every save after the first, and the game saves after every coin.
            if (LastFlushError is null) Log.Error($"progress not saved to {Path}, kept for the next save: {e.Message}");
            LastFlushError = e.Message;
            return;
        }
        _pending.Clear();
        Journal.Written();
        if (LastFlushError is null) return;
        LastFlushError = null;
        Log.Info($"progress saved to {Path} again");
    }

    /// <summary>
    /// Copies everything the log holds into the database file and empties the log, so a log lost or
    /// damaged after this loses nothing saved before it. One the disk refuses is logged and the log kept:
    /// what it holds is still saved.
    /// </summary>
    public void Checkpoint()
    {
        try
        {
            // The first column tells that another connection kept it from finishing.
            if (_checkpoint.RunForNumber() != 0) Log.Warning($"the log of {Path} could not be copied in: the database is busy");
        }
        catch (SqliteException e)
        {
            Log.Warning($"the log of {Path} could not be copied in: {e.Message}");
        }
    }

    private void WritePending()
    {
        _begin.Run();
        foreach (var (key, value) in _pending)
        {
            if (value is not { } set)
            {
                _delete.Bind(1, key);
                _delete.Run();
                continue;
            }
            _upsert.Bind(1, key);
            // A buffered text is read here, so its latest change is what the flush carries.
            if (set.IsNumber) _upsert.Bind(2, set.Number);
            else _upsert.Bind(2, set.Text);
            _upsert.Run();
        }
        if (Journal.HasPending) Journal.WriteIn(_connection);
        _commit.Run();
    }

    /// <summary>Copies the flushed state to a new database file at <paramref name="path"/>.</summary>
    public void BackupTo(string path)
    {
        using var target = OpenConnection(path);
        _connection.BackupDatabase(target);
    }

    /// <summary>
    /// Moves the rows under <paramref name="keys"/> out of the prefs into a side table, untouched,
    /// in one transaction: the game goes on without them and nothing it writes later replaces them.
    /// </summary>
    public void KeepAside(IReadOnlyCollection<string> keys)
    {
        using var transaction = _connection.BeginTransaction();
        using var move = _connection.CreateCommand();
        move.Transaction = transaction;
        move.CommandText = "CREATE TABLE IF NOT EXISTS prefs_kept_aside (key TEXT NOT NULL, value ANY NOT NULL, kept_at TEXT NOT NULL) STRICT";
        move.ExecuteNonQuery();
        move.CommandText = "INSERT INTO prefs_kept_aside SELECT key, value, $at FROM prefs WHERE key = $key; DELETE FROM prefs WHERE key = $key";
        move.Parameters.AddWithValue("$at", DateTime.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
        var key = move.Parameters.Add("$key", SqliteType.Text);
        foreach (var each in keys)
        {
            key.Value = each;
            move.ExecuteNonQuery();
        }
        transaction.Commit();
        foreach (var each in keys)
        {
            _values.Remove(each);
            _pending.Remove(each);
        }
    }

    /// <summary>
    /// Reads every row of the database at <paramref name="path"/> without writing to it or beside it
    /// (a backup is looked at this way before it is trusted). Throws as opening a store does when it is damaged.
    /// </summary>
    public static Dictionary<string, object> ReadCopy(string path)
    {
        // Immutable: no lock, no log file beside it; the copy is only read.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = new Uri(System.IO.Path.GetFullPath(path)).AbsoluteUri + "?immutable=1",
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString());
        connection.Open();
        CheckIntegrity(connection, path);
        var rows = new Dictionary<string, object>(StringComparer.Ordinal);
        ReadRows(connection, path, rows);
        return rows;
    }

    /// <summary>Closes the file. Changes not flushed are dropped, just as a crash would drop them.</summary>
    public void Dispose()
    {
        DisposeStatements();
        _connection.Dispose();
    }

    /// <summary>The open connection, for tests that make the disk misbehave.</summary>
    internal SqliteConnection Connection => _connection;

    // Before the connection closes: a statement left open would keep the file open.
    private void DisposeStatements()
    {
        Journal.Dispose();
        _begin?.Dispose();
        _commit?.Dispose();
        _rollback?.Dispose();
        _upsert?.Dispose();
        _delete?.Dispose();
        _checkpoint?.Dispose();
    }

    private void Set(string key, StoredValue value)
    {
        if (_values.Set(key, value)) _pending[key] = value;
    }

    private static SqliteConnection OpenConnection(string path)
    {
        // No pooling: closing must really close the file, so a damaged one can be moved aside.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private void Configure()
    {
        // WAL with synchronous=NORMAL: a finished flush survives any crash or kill of the game,
        // and the file is never left corrupt; only a power cut may take back the last few
        // flushes. The game flushes after every coin it earns, so the disk sync FULL would
        // add to each one (about four times the cost) is not worth that last margin.
        // Should a file system refuse WAL, SQLite keeps the rollback journal, only slower.
        Execute("PRAGMA journal_mode = WAL");
        Execute("PRAGMA synchronous = NORMAL");
        Execute($"PRAGMA wal_autocheckpoint = {LogPagesBeforeCheckpoint}");
        Execute($"PRAGMA journal_size_limit = {LogBytesKept}");
    }

    private static void CheckIntegrity(SqliteConnection connection, string path)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check(1)";
        var result = command.ExecuteScalar() as string;
        if (result != "ok") throw new InvalidDataException($"{path} failed its check: {result}");
    }

    private bool IsEmpty() => Convert.ToInt64(Scalar("SELECT count(*) FROM sqlite_schema")) == 0;

    private void CreateTable() =>
        // STRICT with ANY keeps each value exactly as written: an integer stays an integer, a text a text.
        Execute("CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, value ANY NOT NULL) STRICT, WITHOUT ROWID");

    private static void ReadRows(SqliteConnection connection, string path, Dictionary<string, object> rows)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, value FROM prefs";
        SqliteDataReader reader;
        try
        {
            reader = command.ExecuteReader();
        }
        catch (SqliteException e) when (e.SqliteErrorCode == SQLitePCL.raw.SQLITE_ERROR)
        {
            // A plain error here means the prefs table is missing or has other columns.
            throw new InvalidDataException($"{path} holds no usable prefs table: {e.Message}", e);
        }
        using (reader)
        {
            while (reader.Read())
            {
                var key = reader.GetString(0);
                rows[key] = reader.GetValue(1) switch
                {
                    long l when l is >= int.MinValue and <= int.MaxValue => (int)l,
                    string s => s,
                    var other => throw new InvalidDataException($"{path} holds a value of kind {other.GetType().Name} under '{key}'"),
                };
            }
        }
    }

    private object? Scalar(string sql)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private void Execute(string sql)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
