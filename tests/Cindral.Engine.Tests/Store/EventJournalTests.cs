/*
 * Checks the event journal that a SqlitePrefsStore keeps in its database: added rows reach the
 * file with the next flush, and the table is held to RowsKept rows. The tests add rows through the
 * store and look at the file through a separate connection, so they see just what has been
 * committed.
 */
using Cindral.Engine.Store;
using Microsoft.Data.Sqlite;

namespace Cindral.Engine.Tests.Store;

public sealed class EventJournalTests : IDisposable
{
    private static readonly DateTime At = new(2026, 3, 1, 12, 30, 5);

    /// <summary>
    /// xUnit builds a new instance for each test, so no test sees the database of another.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Counts the committed journal rows. The schema is asked first because selecting from a
    /// missing table would throw; no table counts as 0 rows.
    /// </summary>
    private long Count(string path)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT count(*) FROM sqlite_schema WHERE name = '{EventJournal.Table}'";
        if ((long)command.ExecuteScalar()! == 0) return 0;
        command.CommandText = $"SELECT count(*) FROM {EventJournal.Table}";
        return (long)command.ExecuteScalar()!;
    }

    [Fact]
    public void Rows_wait_for_the_flush_and_are_written_with_it_time_name_parameter_and_value()
    {
        var path = _folder.File("prefs.db");
        using var store = new SqlitePrefsStore(path);
        store.Journal.Add(new EventJournal.Row(At, "tower_unlock", "4", 4));
        store.Journal.Add(new EventJournal.Row(At, "boss_defeated", null, null));
        Assert.Equal(0, Count(path));

        store.Flush();

        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT time, name, parameter, value FROM {EventJournal.Table} ORDER BY id";
        using var reader = command.ExecuteReader();
        Assert.True(reader.Read());
        Assert.Equal(("2026-03-01 12:30:05", "tower_unlock", "4", 4L), (reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetInt64(3)));
        Assert.True(reader.Read());
        // A missing parameter or value is stored as NULL, not as an empty text or a zero.
        Assert.Equal(("boss_defeated", true, true), (reader.GetString(1), reader.IsDBNull(2), reader.IsDBNull(3)));
        Assert.False(store.HasPendingChanges);
    }

    [Fact]
    public void Only_the_newest_rows_are_kept()
    {
        var path = _folder.File("prefs.db");
        using var store = new SqlitePrefsStore(path);
        for (var flush = 0; flush < 3; flush++)
        {
            // Each flush adds just over half the limit, so the second already passes it and the
            // third must trim again. With a limit of 1000, 3 times 501 makes 1503 rows, of which
            // 1000 stay.
            for (var i = 0; i < EventJournal.RowsKept / 2 + 1; i++) store.Journal.Add(new EventJournal.Row(At, "merge", null, null));
            store.Flush();
        }

        Assert.Equal(EventJournal.RowsKept, Count(path));
    }
}
