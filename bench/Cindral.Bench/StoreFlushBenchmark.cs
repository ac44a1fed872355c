/*
 * Times three ways of saving a few changed keys: plain SQLite upserts as the baseline, the plain
 * store, and the protected prefs laid over that same store. Setup opens two databases in one
 * temporary folder, one for the store and one for the bare connection, and Cleanup closes both
 * before deleting it. The benchmarks share one round counter that supplies the values they write.
 */
using BenchmarkDotNet.Attributes;
using Cindral.Engine.Store;
using Microsoft.Data.Sqlite;

namespace Cindral.Bench;

/// <summary>
/// A save after a balance change: three changed keys flushed to disk, next to the least
/// SQLite can do for the same three keys on the same settings, and a coin earned as the game
/// saves it: two protected balances, sealed by the flush.
/// </summary>
[MemoryDiagnoser]
public class StoreFlushBenchmark
{
    private string _folder = "";
    private SqlitePrefsStore _store = null!;
    private ObfuscatedPrefs _protected = null!;
    private SqliteConnection _bare = null!;
    private SqliteCommand _bareUpsert = null!;
    private SqliteParameter _bareKey = null!;
    private SqliteParameter _bareValue = null!;
    /// <summary>
    /// Raised before each write, so a call never repeats the previous call's values and its keys
    /// really change.
    /// </summary>
    private int _round;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("cindral-bench-").FullName;
        _store = new SqlitePrefsStore(Path.Combine(_folder, "prefs.db"));
        _protected = new ObfuscatedPrefs(_store, "benchmark secret");

        // Without pooling, disposing the connection closes the file, which lets Cleanup delete the
        // folder.
        _bare = new SqliteConnection($"Data Source={Path.Combine(_folder, "bare.db")};Pooling=False");
        _bare.Open();
        using (var setup = _bare.CreateCommand())
        {
            setup.CommandText = "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; " +
                "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, value ANY NOT NULL) STRICT, WITHOUT ROWID";
            setup.ExecuteNonQuery();
        }
        _bareUpsert = _bare.CreateCommand();
        _bareUpsert.CommandText = "INSERT INTO prefs (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value";
        _bareKey = _bareUpsert.Parameters.Add("$key", SqliteType.Text);
        // No type is fixed, because the same parameter carries integers for two keys and text for
        // the third.
        _bareValue = _bareUpsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        _bareUpsert.Prepare();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Dispose();
        _bareUpsert.Dispose();
        _bare.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void BareUpsertTransaction()
    {
        var round = ++_round;
        // One transaction around the three upserts makes them one commit; without it each would
        // commit by itself.
        using var transaction = _bare.BeginTransaction();
        // The provider refuses to run a command whose Transaction is not the connection's open
        // one.
        _bareUpsert.Transaction = transaction;
        Upsert("coins", round);
        Upsert("gems", round);
        Upsert("coins_text", round.ToString());
        transaction.Commit();
    }

    [Benchmark]
    public void FlushThreeChangedKeys()
    {
        var round = ++_round;
        _store.SetInt("coins", round);
        _store.SetInt("gems", round);
        _store.SetString("coins_text", round.ToString());
        _store.Flush();
    }

    [Benchmark]
    public void FlushTwoProtectedBalances()
    {
        var round = ++_round;
        // Formatting on the stack avoids a string in the measured allocations; an int needs at
        // most 11 characters.
        Span<char> text = stackalloc char[16];
        round.TryFormat(text, out var written, provider: System.Globalization.CultureInfo.InvariantCulture);
        _protected.SetString("coin", text[..written]);
        _protected.SetString("total_coin", text[..written]);
        _store.Flush();
    }

    private void Upsert(string key, object value)
    {
        _bareKey.Value = key;
        _bareValue.Value = value;
        _bareUpsert.ExecuteNonQuery();
    }
}
