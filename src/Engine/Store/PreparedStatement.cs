using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Cindral.Engine.Store;

/// <summary>
/// One SQL statement compiled once and run again and again with new values, straight on the
/// connection's handle: a save after every coin then makes no command, reader or statement
/// handle of its own, and leaves nothing for the collector or the finaliser.
/// </summary>
internal sealed class PreparedStatement : IDisposable
{
    private readonly sqlite3 _db;
    private readonly sqlite3_stmt _statement;

    public PreparedStatement(SqliteConnection connection, string sql)
    {
        _db = connection.Handle ?? throw new InvalidOperationException("The connection is not open");
        SqliteException.ThrowExceptionForRC(raw.sqlite3_prepare_v2(_db, sql, out _statement), _db);
    }

    public void Bind(int index, int value) => Check(raw.sqlite3_bind_int(_statement, index, value));

    public void Bind(int index, ReadOnlySpan<char> text) => Check(raw.sqlite3_bind_text16(_statement, index, text));

    public void BindNull(int index) => Check(raw.sqlite3_bind_null(_statement, index));

    /// <summary>Runs the statement to its end; the values bound stay for the next run.</summary>
    public void Run()
    {
        var result = raw.sqlite3_step(_statement);
        // Reset before throwing, so the statement is ready again whatever happened.
        raw.sqlite3_reset(_statement);
        if (result is not (raw.SQLITE_DONE or raw.SQLITE_ROW)) SqliteException.ThrowExceptionForRC(result, _db);
    }

    /// <summary>Runs the statement and gives the first column of its first row as a number, 0 when it gives no row.</summary>
    public int RunForNumber()
    {
        var result = raw.sqlite3_step(_statement);
        var number = result == raw.SQLITE_ROW ? raw.sqlite3_column_int(_statement, 0) : 0;
        raw.sqlite3_reset(_statement);
        if (result is not (raw.SQLITE_DONE or raw.SQLITE_ROW)) SqliteException.ThrowExceptionForRC(result, _db);
        return number;
    }

    public void Dispose() => _statement.Dispose();

    private void Check(int result) => SqliteException.ThrowExceptionForRC(result, _db);
}
