/*
 * Exercises the key-value store over a real SQLite file: what a flush makes durable, what it
 * skips, how large the write-ahead log grows and what happens when SQLite refuses a write. Changes
 * wait until Flush, and disposing the store drops those still waiting, so tests that ask what was
 * saved close one store and read through a second on the same path. A full disk is staged by
 * capping the page count on the store's own connection, and ended by raising the cap.
 */
using Cindral.Engine.Logging;
using Cindral.Engine.Store;

namespace Cindral.Engine.Tests.Store;

public sealed class SqlitePrefsStoreTests
{
    [Fact]
    public void Flushed_values_come_back_with_their_kind_and_unflushed_ones_do_not()
    {
        using var temp = new TempFolder();
        var path = temp.File("prefs.db");
        using (var store = new SqlitePrefsStore(path))
        {
            store.SetInt("lowest", int.MinValue);
            store.SetInt("highest", int.MaxValue);
            store.SetString("name", "Ада ✈");
            store.SetString("empty", "");
            store.SetInt("dropped", 4);
            store.Flush();
            // The second flush must carry a delete and a change of kind, from number to text, for
            // rows the first one wrote.
            store.DeleteKey("dropped");
            store.SetString("lowest", "now a text");
            store.Flush();
            // Neither this nor the delete below is flushed, so after reopening the new key must be
            // absent and the name still there.
            store.SetInt("never saved", 1);
            store.DeleteKey("name");
        }

        using var reopened = new SqlitePrefsStore(path);
        Assert.Equal("now a text", reopened.GetString("lowest"));
        // A value of the other kind gives the fallback; it is neither converted nor an error.
        Assert.Equal(-1, reopened.GetInt("lowest", -1));
        Assert.Equal(int.MaxValue, reopened.GetInt("highest"));
        Assert.Equal("fallback", reopened.GetString("highest", "fallback"));
        Assert.Equal("Ада ✈", reopened.GetString("name"));
        // An empty text is a stored value, distinct from an absent key, so the fallback must not
        // appear.
        Assert.True(reopened.HasKey("empty"));
        Assert.Equal("", reopened.GetString("empty", "fallback"));
        Assert.False(reopened.HasKey("dropped"));
        Assert.False(reopened.HasKey("never saved"));
    }

    [Fact]
    public void A_save_with_nothing_new_writes_nothing()
    {
        using var temp = new TempFolder();
        using var store = new SqlitePrefsStore(temp.File("prefs.db"));
        store.SetInt("gold", 10);
        store.SetString("name", "Ada");
        store.Flush();
        var log = new FileInfo(temp.File("prefs.db-wal"));
        // Reading the length caches it in the FileInfo, so the Refresh below is needed to see any
        // growth.
        var written = log.Length;

        store.SetInt("gold", 10);
        store.SetString("name", "Ada");
        // Deleting a key that is not there counts as no change, like setting an equal value.
        store.DeleteKey("absent");
        Assert.False(store.HasPendingChanges);
        store.Flush();

        log.Refresh();
        Assert.Equal(written, log.Length);
    }

    [Fact]
    public void The_log_stays_small_however_many_saves_are_made()
    {
        using var temp = new TempFolder();
        var path = temp.File("prefs.db");
        using var store = new SqlitePrefsStore(path);
        long largest = 0;

        // Half an hour of a busy game: a coin, a moment for the journal and a save, again and again.
        for (var save = 0; save < 3000; save++)
        {
            store.SetInt("gold", save);
            store.Journal.Add(new EventJournal.Row(DateTime.Now, "kill", "level", save));
            store.Flush();
            // Measured after each save, because a single look at the end could miss a peak.
            largest = Math.Max(largest, new FileInfo(path + "-wal").Length);
        }

        // A disk with half a megabyte free must hold it, the database and its index beside.
        Assert.InRange(largest, 1, 256 * 1024);
    }

    [Fact]
    public void A_save_the_disk_refuses_keeps_the_changes_for_the_next_save()
    {
        using var temp = new TempFolder();
        var path = temp.File("prefs.db");
        using var log = new CapturedLog();
        using (var store = new SqlitePrefsStore(path))
        {
            store.SetInt("gold", 1);
            store.Flush();
            // The database may not grow: the next save meets a full disk.
            SetMaxPageCount(store, PageCount(store));
            store.SetInt("gold", 2);
            // Gold alone could be rewritten in its page; 20,000 characters need new pages, which
            // the cap forbids.
            store.SetString("board", new string('x', 20_000));

            store.Flush();
            store.Flush();

            Assert.Contains("full", store.LastFlushError);
            // Told once, however many saves are refused.
            Assert.Single(log.Lines, line => line.Level == Log.Level.Error);
            Assert.True(store.HasPendingChanges);
            // Reads give the waiting value, not the one last saved.
            Assert.Equal(2, store.GetInt("gold"));

            // Room again: the same changes go through on the next save.
            SetMaxPageCount(store, 1_000_000);
            store.Flush();
            Assert.Null(store.LastFlushError);
            Assert.False(store.HasPendingChanges);
        }

        using var reopened = new SqlitePrefsStore(path);
        Assert.Equal(2, reopened.GetInt("gold"));
        Assert.Equal(20_000, reopened.GetString("board").Length);
    }

    [Fact]
    public void A_protected_value_changed_while_a_save_is_refused_goes_out_as_it_is_at_the_next_save()
    {
        const string secret = "test secret 7f3a";
        using var temp = new TempFolder();
        var path = temp.File("prefs.db");
        using var log = new CapturedLog();
        using (var store = new SqlitePrefsStore(path))
        {
            var prefs = new ObfuscatedPrefs(store, secret);
            prefs.SetString("coins", "s1");
            store.Flush();
            SetMaxPageCount(store, PageCount(store));
            prefs.SetString("coins", "s2".AsSpan());
            store.SetString("board", new string('x', 20_000));
            store.Flush();
            Assert.NotNull(store.LastFlushError);

            // Changed again while the refused change still waits: the value itself waits, so the latest goes out.
            prefs.SetString("coins", "s3".AsSpan());
            SetMaxPageCount(store, 1_000_000);
            store.Flush();
            Assert.Null(store.LastFlushError);
            // A kill before the next save loses only what came after the last one.
            prefs.SetString("coins", "s4".AsSpan());
        }

        using var reopened = new SqlitePrefsStore(path);
        Assert.True(new ObfuscatedPrefs(reopened, secret).TryGetString("coins", out var coins));
        // s2 was refused and s4 never flushed, so s3 is the last value that reached the file.
        Assert.Equal("s3", coins);
    }

    private static long PageCount(SqlitePrefsStore store)
    {
        using var command = store.Connection.CreateCommand();
        command.CommandText = "PRAGMA page_count";
        return (long)command.ExecuteScalar()!;
    }

    private static void SetMaxPageCount(SqlitePrefsStore store, long pages)
    {
        using var command = store.Connection.CreateCommand();
        command.CommandText = $"PRAGMA max_page_count = {pages}";
        command.ExecuteScalar();
    }
}
