/*
 * Checks what opening a data folder does around the saved progress: one holder at a time, a
 * refusal when the folder cannot be written, private file modes, recovery from damage and the
 * pruning of backups. Tests that need saved progress play whole starts of the game through
 * SavedGame, each of which opens the folder, saves one integer, flushes and closes. The number of
 * starts therefore fixes what the store and the backups hold. The recovery tests then damage files
 * between starts and open the folder again to see what comes back.
 */
using System.Runtime.Versioning;
using Cindral.Engine.Store;
using static Cindral.Engine.Tests.Store.SavedGame;

namespace Cindral.Engine.Tests.Store;

public sealed class DataFolderTests
{
    /// <summary>
    /// Each name is a case of the switch in Damage, so a name added here needs a branch there.
    /// </summary>
    public static TheoryData<string> Damages => ["garbage", "torn page", "no prefs table", "prefs table of another shape"];

    [Fact]
    public void A_second_game_on_the_same_folder_is_refused_until_the_first_lets_go()
    {
        using var temp = new TempFolder();
        var first = DataFolder.Open(temp.Path);

        // Both opens happen in this one process, so the refusal must hold there too and not just
        // between two processes.
        var refused = Assert.Throws<DataFolderInUseException>(() => DataFolder.Open(temp.Path));
        Assert.Equal($"Another copy of Cindral is already running on the data folder {temp.Path}.", refused.Message);

        // Disposing the first holder is what frees the folder. The open after it has no assert: it
        // passes by not throwing.
        first.Dispose();
        DataFolder.Open(temp.Path).Dispose();
    }

    /// <summary>
    /// Runs once on an empty folder and once on one that already holds a store, since creating
    /// files and opening existing ones can fail in different places.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    [UnsupportedOSPlatform("windows")]
    public void A_folder_that_cannot_be_written_is_reported_as_such_not_as_in_use(bool savedBefore)
    {
        using var temp = new TempFolder();
        var dataFolder = Path.Combine(temp.Path, "cindral");
        Directory.CreateDirectory(dataFolder);
        if (savedBefore) StartAndSave(dataFolder, "gold", 1);
        // Read and execute without write: the folder can still be listed and entered, but no file
        // can be created in it.
        File.SetUnixFileMode(dataFolder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            // A privileged user is not held back by mode bits, so the open is tried in a child
            // process that is asked to run as a plain user.
            using var child = StoreChild.Start(dataFolder, "open", asPlainUser: true);
            // The output is read to its end before the wait, because a child blocked on a full
            // pipe would never exit.
            var said = child.StandardOutput.ReadToEnd().Trim();
            child.WaitForExit();

            // The message is compared up to the first " (" and the detail after it is left out.
            // With no " (" in the output the slice itself throws, which also fails the test.
            Assert.Equal($"{nameof(DataFolderNotWritableException)}: The data folder {dataFolder} cannot be written", said[..said.IndexOf(" (", StringComparison.Ordinal)]);
            Assert.Equal(1, child.ExitCode);
        }
        finally
        {
            // Without write permission nothing in the folder could be deleted, so it is given back
            // even when an assert fails, and before temp is disposed.
            File.SetUnixFileMode(dataFolder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void The_folder_and_every_file_the_game_makes_there_are_the_players_alone()
    {
        using var temp = new TempFolder();
        // The test makes neither "share" nor "cindral", so the open has to create the missing
        // parent as well.
        var dataFolder = Path.Combine(temp.Path, "share", "cindral");
        StartAndSave(dataFolder, "gold", 1);
        // The second start makes the backup of the first; without it there would be nothing to
        // restore below.
        StartAndSave(dataFolder, "gold", 2);
        // A damaged store is restored from a backup: the copy is private too.
        File.WriteAllText(Prefs(dataFolder), "not a database");
        using (var folder = DataFolder.Open(dataFolder))
        {
            var opened = folder.OpenPrefs(Key);
            using var store = opened.Store;
            Assert.NotNull(opened.RestoredCopyTime);
            store.SetInt("gold", 3);
            store.Flush();
            // SQLite removes this companion when the last connection closes, so the modes are
            // looked at while the store is still open and has just flushed.
            Assert.True(File.Exists(Prefs(dataFolder) + "-wal"));

            var folders = new[] { dataFolder, Path.Combine(dataFolder, "backups") };
            foreach (var each in folders) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(each));
            var files = Directory.GetFiles(dataFolder, "*", SearchOption.AllDirectories)
                .Where(file => !file.Contains(".damaged-", StringComparison.Ordinal)).ToArray();
            // The lock, the store and its two companions, and one backup.
            Assert.Equal(5, files.Length);
            Assert.All(files, file => Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file)));
        }
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void Damaged_progress_is_kept_aside_and_the_newest_good_backup_restored(string damage)
    {
        using var temp = new TempFolder();
        // Each start backs up what the start before it saved: the backups hold 1 and 2.
        StartAndSave(temp.Path, "gold", 1);
        StartAndSave(temp.Path, "gold", 2);
        StartAndSave(temp.Path, "gold", 3);
        var prefs = Prefs(temp.Path);
        Damage(prefs, damage);
        // Taken after the damage and before the open, to show that the file set aside is the
        // damaged one byte for byte.
        var damagedBytes = File.ReadAllBytes(prefs);
        // The newest backup is damaged too, so the one before it must be used.
        var backups = BackupsNewestFirst(temp.Path);
        Damage(backups[0], "garbage");

        using (var folder = DataFolder.Open(temp.Path))
        {
            var opened = folder.OpenPrefs(Key);
            using var store = opened.Store;
            // Start 2 backed up 1 and start 3 backed up 2. The 3 was only in the damaged store and
            // the 2 only in the damaged backup, which leaves 1.
            Assert.Equal(1, store.GetInt("gold"));
            Assert.StartsWith("Your saved progress was damaged and has been restored from the copy of ", opened.RecoveryNotice);
        }

        var setAside = Assert.Single(Directory.GetFiles(temp.Path, DataFolder.PrefsFileName + ".damaged-*"));
        Assert.Equal(damagedBytes, File.ReadAllBytes(setAside));
        // The damaged backup is not thrown away, and the restored progress, whose copy is still there, is not copied again.
        Assert.Equal(backups, BackupsNewestFirst(temp.Path));
    }

    [Fact]
    public void Without_a_good_backup_the_game_starts_anew_and_says_so()
    {
        using var temp = new TempFolder();
        StartAndSave(temp.Path, "gold", 1);
        StartAndSave(temp.Path, "gold", 2);
        Damage(Prefs(temp.Path), "garbage");
        foreach (var backup in BackupsNewestFirst(temp.Path)) Damage(backup, "garbage");

        using var folder = DataFolder.Open(temp.Path);
        var opened = folder.OpenPrefs(Key);
        using var store = opened.Store;

        Assert.False(store.HasKey("gold"));
        Assert.Equal("Your saved progress was damaged and could not be recovered, so the game starts anew.", opened.RecoveryNotice);
        // Even with nothing to restore, the damaged store is kept aside and not dropped.
        Assert.Single(Directory.GetFiles(temp.Path, DataFolder.PrefsFileName + ".damaged-*"));
    }

    [Fact]
    public void Each_start_backs_up_and_only_the_newest_three_backups_stay()
    {
        using var temp = new TempFolder();
        // Starts 2 to 5 copy the values 1 to 4. The copy of 1 is pruned, and 5 is only in the
        // store itself, so 4, 3 and 2 are left.
        for (var start = 1; start <= 5; start++) StartAndSave(temp.Path, "start", start);

        var backups = BackupsNewestFirst(temp.Path);
        // A start backs up what the start before it saved.
        Assert.Equal([4, 3, 2], backups.Select(backup => ReadInt(backup, "start")));
    }

    /// <summary>
    /// Harms a database file in one of four ways, from bytes that are no database to a sound
    /// database with the wrong tables. The tests call it between starts, when no store has the file
    /// open.
    /// </summary>
    private static void Damage(string database, string how)
    {
        switch (how)
        {
            case "garbage":
                File.WriteAllText(database, "this is not a database at all, just some words left by a crash");
                break;
            case "torn page":
                // The page after the schema holds the prefs; a crash that scribbled over it.
                using (var file = File.OpenWrite(database))
                {
                    // OpenWrite does not truncate, so the file keeps its length and its beginning,
                    // and 512 bytes from the middle on are overwritten. In a file of 8192 bytes
                    // those are bytes 4096 to 4607.
                    file.Position = new FileInfo(database).Length / 2;
                    file.Write(Enumerable.Repeat((byte)0xA5, 512).ToArray());
                }
                break;
            case "no prefs table":
                Replace(database, "CREATE TABLE scores (points INTEGER)");
                break;
            case "prefs table of another shape":
                Replace(database, "CREATE TABLE prefs (name TEXT)");
                break;
            default:
                // A misspelt name throws here; otherwise the file would stay whole and the test
                // would fail for a misleading reason.
                throw new ArgumentOutOfRangeException(nameof(how), how, null);
        }
    }

    private static void Replace(string database, string schema)
    {
        // The old file has to go first, or the statement would run inside the existing database.
        // Opening the missing path then creates an empty one.
        File.Delete(database);
        Execute(database, schema);
    }
}
