using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Cindral.Engine.Store;

/// <summary>
/// A journal of the game's moments kept beside the progress, in the same file: rows wait in
/// memory and are written by the store's next flush, in its transaction, so the journal costs
/// no write of its own. Only the newest <see cref="RowsKept"/> rows are kept.
/// </summary>
public sealed class EventJournal
{
    public const int RowsKept = 5000;
    public const string Table = "events";

    private const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    private readonly List<Row> _pending = [];
    private PreparedStatement? _create;
    private PreparedStatement? _insert;
    private PreparedStatement? _trim;

    /// <summary>One moment: when (local time), what, and an optional named whole number.</summary>
    public readonly record struct Row(DateTime Time, string Name, string? Parameter, int? Value);

    public bool HasPending => _pending.Count > 0;

    /// <summary>Adds a row for the next flush; while flushes fail, only the newest rows wait.</summary>
    public void Add(Row row)
    {
        if (_pending.Count >= RowsKept) _pending.RemoveAt(0);
        _pending.Add(row);
    }

    /// <summary>Writes the waiting rows within the flush's transaction and drops the oldest beyond the bound.</summary>
    internal void WriteIn(SqliteConnection connection)
    {
        // The table appears with the first moment, so a store with none keeps only its prefs; it is
        // asked for at every write, as a flush that failed took back the one it made.
        _create ??= new PreparedStatement(connection, $"CREATE TABLE IF NOT EXISTS {Table} (id INTEGER PRIMARY KEY, time TEXT NOT NULL, name TEXT NOT NULL, parameter TEXT, value INTEGER) STRICT");
        _create.Run();
        _insert ??= new PreparedStatement(connection, $"INSERT INTO {Table} (time, name, parameter, value) VALUES (?1, ?2, ?3, ?4)");
        _trim ??= new PreparedStatement(connection, $"DELETE FROM {Table} WHERE id <= (SELECT max(id) FROM {Table}) - {RowsKept}");
        Span<char> time = stackalloc char[TimeFormat.Length];
        foreach (var row in _pending)
        {
            row.Time.TryFormat(time, out var written, TimeFormat, CultureInfo.InvariantCulture);
            _insert.Bind(1, time[..written]);
            _insert.Bind(2, row.Name);
            if (row.Parameter is { } parameter) _insert.Bind(3, parameter);
            else _insert.BindNull(3);
            if (row.Value is { } number) _insert.Bind(4, number);
            else _insert.BindNull(4);
            _insert.Run();
        }
        _trim.Run();
    }

    /// <summary>The flush that carried the rows succeeded.</summary>
    internal void Written() => _pending.Clear();

    /// <summary>The store closes.</summary>
    internal void Dispose()
    {
        _create?.Dispose();
        _insert?.Dispose();
        _trim?.Dispose();
    }
}
