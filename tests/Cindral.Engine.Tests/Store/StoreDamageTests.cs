/*
 * Damages saved games and checks what the next start does: restore a backup that holds progress,
 * start anew and say so, or refuse a store saved under another key. Each test builds its history
 * from whole starts, where every start but the first backs up what the one before it saved, then
 * edits the files while no folder is open. OpenPrefs runs the recovery, and its outcome is read
 * from the opened result and the files on disk. Bytes to compare must be read after the damage and
 * before that opening.
 */
using Cindral.Engine.Store;
using static Cindral.Engine.Tests.Store.SavedGame;

namespace Cindral.Engine.Tests.Store;

/// <summary>Stores emptied, edited or saved under another key are damage: never a new game without a word.</summary>
public sealed class StoreDamageTests
{
    /// <summary>How the store is left, how each backup, newest first, is left, and the gold the game must come back with (-1: none).</summary>
    public static TheoryData<string, string[], int> EmptyStores => new()
    {
        { "zero bytes", ["whole", "whole"], 2 },
        { "no rows", ["whole", "whole"], 2 },
        { "zero bytes", ["zero bytes", "whole"], 1 },
        { "whole", ["zero bytes", "whole"], 3 },
        { "no rows", ["no rows", "zero bytes", "whole"], 1 },
    };

    [Theory]
    [MemberData(nameof(EmptyStores))]
    public void An_empty_store_or_backup_is_damage_and_only_a_copy_with_progress_is_restored(string store, string[] backups, int gold)
    {
        using var temp = new TempFolder();
        // Starts saving gold 1, 2, 3 leave backups of 1 and 2; more starts make more backups.
        for (var start = 1; start <= Math.Max(3, backups.Length + 1); start++) StartAndSave(temp.Path, "gold", Math.Min(start, 3));
        // With three backups to damage there are four starts, saving 1, 2, 3 and 3, so the copies,
        // newest first, hold 3, 2 and 1.
        var files = BackupsNewestFirst(temp.Path);
        for (var i = 0; i < backups.Length; i++) Empty(files[i], backups[i]);
        Empty(Prefs(temp.Path), store);
        // These bytes must turn up unchanged under a damaged name, so a restore has to set the
        // emptied store aside, not overwrite it.
        var emptied = File.ReadAllBytes(Prefs(temp.Path));

        using (var folder = DataFolder.Open(temp.Path))
        {
            var opened = folder.OpenPrefs(Key);
            using var prefs = opened.Store;
            Assert.Equal(gold, prefs.GetInt("gold", -1));
            if (store == "whole")
            {
                Assert.Null(opened.RecoveryNotice);
            }
            else
            {
                Assert.NotNull(opened.RestoredCopyTime);
                Assert.Equal(emptied, File.ReadAllBytes(Assert.Single(Directory.GetFiles(temp.Path, DataFolder.PrefsFileName + ".damaged-*"))));
            }
        }
        // No empty copy was taken, and none of the old copies pushed out.
        Assert.All(files, file => Assert.True(File.Exists(file)));
    }

    /// <summary>How the store is left, and how its backups are: every one damaged, or a file where their folder should be.</summary>
    public static TheoryData<string, string> EmptyStoresWithoutAGoodCopy => new()
    {
        { "zero bytes", "zero bytes, no rows" },
        { "zero bytes", "garbage" },
        { "no rows", "garbage" },
        { "zero bytes", "a file named backups" },
    };

    [Theory]
    [MemberData(nameof(EmptyStoresWithoutAGoodCopy))]
    public void An_empty_store_whose_backups_are_all_damaged_starts_anew_says_so_and_keeps_every_damaged_file(string store, string backups)
    {
        using var temp = new TempFolder();
        for (var start = 1; start <= 3; start++) StartAndSave(temp.Path, "gold", start);
        var backupsFolder = Path.Combine(temp.Path, "backups");
        var files = BackupsNewestFirst(temp.Path);
        switch (backups)
        {
            case "zero bytes, no rows":
                Empty(files[0], "zero bytes");
                Empty(files[1], "no rows");
                break;
            case "garbage":
                foreach (var file in files) File.WriteAllText(file, "not a database");
                break;
            // With a file in the folder's place there are no copies at all, and that file itself
            // counts as damaged and must be kept.
            default:
                Directory.Delete(backupsFolder, recursive: true);
                File.WriteAllText(backupsFolder, "not a folder");
                break;
        }
        Empty(Prefs(temp.Path), store);
        // Takes in the store and its backups, or the file in their folder's place, but no lock
        // files and none of SQLite's companions to the store. ToList reads the contents now,
        // before the opening sets anything aside.
        var damaged = Directory.GetFiles(temp.Path, "*", SearchOption.AllDirectories)
            .Where(file => !file.EndsWith(".lock", StringComparison.Ordinal) && !file.Contains("prefs.db-", StringComparison.Ordinal))
            .Select(File.ReadAllBytes).ToList();

        using (var folder = DataFolder.Open(temp.Path))
        {
            var opened = folder.OpenPrefs(Key);
            using var prefs = opened.Store;
            Assert.False(prefs.HasKey("gold"));
            Assert.Equal("Your saved progress was damaged and could not be recovered, so the game starts anew.", opened.RecoveryNotice);
            prefs.SetInt("gold", 1);
            prefs.Flush();
        }
        // The new game is told nothing more, and its own backups push none of the damaged files out.
        for (var start = 2; start <= 5; start++) StartAndSave(temp.Path, "gold", start);

        var kept = Directory.GetFiles(temp.Path, "*.damaged-*", SearchOption.AllDirectories).Select(File.ReadAllBytes).ToList();
        // The count catches a lost twin: two garbage backups hold the same bytes, so the content
        // check alone would pass with one of them gone.
        Assert.Equal(damaged.Count, kept.Count);
        Assert.All(damaged, bytes => Assert.Contains(kept, each => each.SequenceEqual(bytes)));
        // Starts 2 to 5 copied 1 to 4 and three copies are kept, so 1 has gone and no damaged file
        // takes a place.
        Assert.Equal([4, 3, 2], BackupsNewestFirst(temp.Path).Select(backup => ReadInt(backup, "gold")));
    }

    [Fact]
    public void A_start_backs_up_no_store_it_just_created_or_restored_and_keeps_three_copies_with_progress()
    {
        using var temp = new TempFolder();
        StartAndSave(temp.Path, "gold", 1);
        Assert.Empty(BackupsNewestFirst(temp.Path));
        for (var start = 2; start <= 4; start++) StartAndSave(temp.Path, "gold", start);
        // Two newer copies that hold nothing, and a half copy a crash left behind.
        var backups = Path.Combine(temp.Path, "backups");
        // The oldest copy under a new name, then stripped of its rows, makes a valid database
        // without progress; the one after it is a file of zero bytes.
        File.Copy(BackupsNewestFirst(temp.Path)[^1], Path.Combine(backups, "prefs-000091-20000102T0000000000000Z.db"));
        Execute(Path.Combine(backups, "prefs-000091-20000102T0000000000000Z.db"), "DELETE FROM prefs");
        File.WriteAllBytes(Path.Combine(backups, "prefs-000090-20000101T0000000000000Z.db"), []);
        File.WriteAllText(Path.Combine(backups, "prefs-000089-20000101T0000000000000Z.db.partial"), "half");

        StartAndSave(temp.Path, "gold", 5);

        // ReadInt gives -1 for a copy without gold, so the filter leaves those with progress.
        // Start 5 copied 4 and pushed out 1; the empty copies must not count toward the three.
        var holdingProgress = BackupsNewestFirst(temp.Path).Select(backup => ReadInt(backup, "gold")).Where(gold => gold > 0);
        Assert.Equal([4, 3, 2], holdingProgress);
        Assert.Empty(Directory.GetFiles(backups, "*.partial"));
    }

    [Fact]
    public void A_protected_value_that_does_not_decode_is_restored_from_the_newest_backup_that_holds_it_whole()
    {
        using var temp = new TempFolder();
        StartAndProtect(temp.Path, "coins", "1000");
        StartAndProtect(temp.Path, "coins", "2000");
        StartAndProtect(temp.Path, "coins", "3000");
        // The row lies under a derived key, not the plain name, so editing the file needs the
        // stored form.
        var coins = new StoreKey(Key).StoredKeyOf("coins");
        // The newest backup (2000) was edited too; the one before it holds 1000 whole.
        ChangeOneCharacter(BackupsNewestFirst(temp.Path)[0], coins);
        ChangeOneCharacter(Prefs(temp.Path), coins);

        using var folder = DataFolder.Open(temp.Path);
        var opened = folder.OpenPrefs(Key);
        using var store = opened.Store;

        Assert.True(opened.Protected.TryGetString("coins", out var restored));
        Assert.Equal("1000", restored);
        Assert.NotNull(opened.RestoredCopyTime);
        Assert.Single(Directory.GetFiles(temp.Path, DataFolder.PrefsFileName + ".damaged-*"));
    }

    [Fact]
    public void A_protected_value_no_backup_holds_whole_is_kept_aside_untouched_and_the_player_told_once()
    {
        using var temp = new TempFolder();
        StartAndProtect(temp.Path, "coins", "1000");
        StartAndProtect(temp.Path, "gems", "7");
        var coins = new StoreKey(Key).StoredKeyOf("coins");
        // There is one backup, taken before gems was saved; with its coins edited too, no whole
        // copy of coins remains.
        foreach (var backup in BackupsNewestFirst(temp.Path)) ChangeOneCharacter(backup, coins);
        var edited = ChangeOneCharacter(Prefs(temp.Path), coins);

        using (var folder = DataFolder.Open(temp.Path))
        {
            var opened = folder.OpenPrefs(Key);
            using var store = opened.Store;
            Assert.Equal(1, opened.KeptAsideValues);
            Assert.NotNull(opened.RecoveryNotice);
            // The unreadable row has left the main table, so coins can be set again without
            // overwriting it.
            Assert.False(store.HasKey(coins));
            Assert.True(opened.Protected.TryGetString("gems", out var gems));
            Assert.Equal("7", gems);
            opened.Protected.SetString("coins", "50");
            store.Flush();
        }

        using (var folder = DataFolder.Open(temp.Path))
        {
            var opened = folder.OpenPrefs(Key);
            opened.Store.Dispose();
            Assert.Null(opened.RecoveryNotice);
        }
        // The edited text is still kept aside after coins got a new value and the store was opened
        // again.
        Assert.Equal(edited, KeptAside(Prefs(temp.Path), coins));
    }

    /// <summary>How the store was saved under the key "old key", before the game starts with the test key.</summary>
    public static TheoryData<string> ForeignStores => ["a recorded check", "before checks were recorded", "damaged, with backups under the old key"];

    [Theory]
    [MemberData(nameof(ForeignStores))]
    public void A_store_saved_under_another_key_is_refused_and_nothing_written(string how)
    {
        using var temp = new TempFolder();
        for (var start = 0; start < 2; start++)
        {
            using var folder = DataFolder.Open(temp.Path);
            var opened = folder.OpenPrefs("old key");
            using var store = opened.Store;
            opened.Protected.SetString("coins", "1000");
            store.Flush();
        }
        // Without the check row, the sealed coins value is what can show that the key differs.
        if (how == "before checks were recorded") Execute(Prefs(temp.Path), "DELETE FROM prefs WHERE key = $key", ("$key", StoreKey.CheckKey));
        // Three bytes are no database, so the backup has to tell that the key is wrong; restoring
        // it or starting anew would write, and neither may happen.
        if (how.StartsWith("damaged", StringComparison.Ordinal)) File.WriteAllBytes(Prefs(temp.Path), [1, 2, 3]);
        var before = Snapshot(temp.Path);

        using (var folder = DataFolder.Open(temp.Path))
            Assert.Throws<StoreKeyMismatchException>(() => folder.OpenPrefs(Key));

        // Paths and bytes must both match, so a file added, renamed or changed fails the test;
        // lock files are left out of the snapshot.
        Assert.Equal(before, Snapshot(temp.Path));
    }

    [Fact]
    public void A_store_from_before_checks_were_recorded_gets_its_check_when_every_value_decodes()
    {
        using var temp = new TempFolder();
        StartAndProtect(temp.Path, "coins", "1000");
        Execute(Prefs(temp.Path), "DELETE FROM prefs WHERE key = $key", ("$key", StoreKey.CheckKey));

        // Nothing is set or flushed here, so the check must be written by OpenPrefs itself.
        using (var folder = DataFolder.Open(temp.Path)) folder.OpenPrefs(Key).Store.Dispose();

        Assert.Equal(new StoreKey(Key).Check, SqlitePrefsStore.ReadCopy(Prefs(temp.Path))[StoreKey.CheckKey]);
    }

    /// <summary>
    /// The two empty states differ: zero bytes leaves no table at all, while no rows leaves a valid
    /// database whose prefs table is empty, the key check included.
    /// </summary>
    private static void Empty(string database, string how)
    {
        switch (how)
        {
            case "whole":
                break;
            case "zero bytes":
                File.WriteAllBytes(database, []);
                // A log left beside the file may still hold pages that SQLite would read back, so
                // the companions go too.
                foreach (var companion in Directory.GetFiles(Path.GetDirectoryName(database)!, Path.GetFileName(database) + "-*")) File.Delete(companion);
                break;
            case "no rows":
                Execute(database, "DELETE FROM prefs");
                break;
            // An unknown word in the test data must stop the test, not pass as whole.
            default:
                throw new ArgumentOutOfRangeException(nameof(how), how, null);
        }
    }

    /// <summary>Changes one character of the sealed value under <paramref name="storedKey"/>; returns the edited text.</summary>
    private static string ChangeOneCharacter(string database, string storedKey)
    {
        var text = (string)SqlitePrefsStore.ReadCopy(database)[storedKey];
        // The sixth character becomes A, or B when it was A already: jPrT/Z turns into jPrT/A. The
        // text stays valid base64 of the same length, so what fails is the opening of the sealed
        // value, not the decoding. The text must have at least six characters.
        var edited = text[..5] + (text[5] == 'A' ? 'B' : 'A') + text[6..];
        Execute(database, "UPDATE prefs SET value = $value WHERE key = $key", ("$value", edited), ("$key", storedKey));
        return edited;
    }

    /// <summary>
    /// Reads the table that unreadable values are moved to, without going through the store. With
    /// no row for the key the result is null, which fails the caller's comparison; with no such
    /// table the query throws.
    /// </summary>
    private static string KeptAside(string database, string storedKey)
    {
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={database};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM prefs_kept_aside WHERE key = $key";
        command.Parameters.AddWithValue("$key", storedKey);
        return (string)command.ExecuteScalar()!;
    }
}
