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

    private readonly List<Row> _pending = [];

    /// <summary>One moment: when (local time), what, and an optional named whole number.</summary>
    public readonly record struct Row(DateTime Time, string Name, string? Parameter, int? Value);

    public bool HasPending => _pending.Count > 0;

    /// <summary>Adds a row for the next flush; while flushes fail, only the newest rows wait.</summary>
    public void Add(Row row)
    {
        if (_pending.Count >= RowsKept) _pending.RemoveAt(0);
        _pending.Add(row);
    }

    /// <summary>Writes the waiting rows within <paramref name="transaction"/> and drops the oldest beyond the bound.</summary>
    internal void WriteIn(SqliteConnection connection, SqliteTransaction transaction)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = $"CREATE TABLE IF NOT EXISTS {Table} (id INTEGER PRIMARY KEY, time TEXT NOT NULL, name TEXT NOT NULL, parameter TEXT, value INTEGER) STRICT";
        command.ExecuteNonQuery();
        command.CommandText = $"INSERT INTO {Table} (time, name, parameter, value) VALUES ($time, $name, $parameter, $value)";
        var time = command.Parameters.Add("$time", SqliteType.Text);
        var name = command.Parameters.Add("$name", SqliteType.Text);
        var parameter = command.Parameters.Add("$parameter", SqliteType.Text);
        var value = command.Parameters.Add("$value", SqliteType.Integer);
        foreach (var row in _pending)
        {
            time.Value = row.Time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
            name.Value = row.Name;
            parameter.Value = (object?)row.Parameter ?? DBNull.Value;
            value.Value = row.Value is { } number ? number : DBNull.Value;
            command.ExecuteNonQuery();
        }
        command.Parameters.Clear();
        command.CommandText = $"DELETE FROM {Table} WHERE id <= (SELECT max(id) FROM {Table}) - {RowsKept}";
        command.ExecuteNonQuery();
    }

    /// <summary>The flush that carried the rows succeeded.</summary>
    internal void Written() => _pending.Clear();
}
