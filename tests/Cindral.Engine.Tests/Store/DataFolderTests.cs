using Cindral.Engine.Store;
using Microsoft.Data.Sqlite;

namespace Cindral.Engine.Tests.Store;

public sealed class DataFolderTests
{
    public static TheoryData<string> Damages => ["garbage", "torn page", "no prefs table", "prefs table of another shape"];

    [Fact]
    public void A_second_game_on_the_same_folder_is_refused_until_the_first_lets_go()
    {
        using var temp = new TempFolder();
        var first = DataFolder.Open(temp.Path);

        var refused = Assert.Throws<DataFolderInUseException>(() => DataFolder.Open(temp.Path));
        Assert.Equal($"Another copy of Cindral is already running on the data folder {temp.Path}.", refused.Message);

        first.Dispose();
        DataFolder.Open(temp.Path).Dispose();
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void Damaged_progress_is_kept_aside_and_the_newest_good_backup_restored(string damage)
    {
        using var temp = new TempFolder();
        // Each start backs up what the start before it saved: the backups hold nothing, 1 and 2.
        StartAndSave(temp.Path, "gold", 1);
        StartAndSave(temp.Path, "gold", 2);
        StartAndSave(temp.Path, "gold", 3);
        var prefs = Path.Combine(temp.Path, DataFolder.PrefsFileName);
        Damage(prefs, damage);
        var damagedBytes = File.ReadAllBytes(prefs);
        // The newest backup is damaged too, so the one before it must be used.
        var backups = BackupsNewestFirst(temp.Path);
        Damage(backups[0], "garbage");

        using (var folder = DataFolder.Open(temp.Path))
        {
            var opened = folder.OpenPrefs();
            using var store = opened.Store;
            Assert.Equal(1, store.GetInt("gold"));
            Assert.StartsWith("Your saved progress was damaged and has been restored from the copy of ", opened.RecoveryNotice);
        }

        var setAside = Assert.Single(Directory.GetFiles(temp.Path, DataFolder.PrefsFileName + ".damaged-*"));
        Assert.Equal(damagedBytes, File.ReadAllBytes(setAside));
        // The damaged backup is not thrown away, and the restored progress is backed up anew.
        Assert.Contains(backups[0], BackupsNewestFirst(temp.Path));
        Assert.Equal(1, ReadBackup(BackupsNewestFirst(temp.Path)[0], "gold"));
    }

    [Fact]
    public void Without_a_good_backup_the_game_starts_anew_and_says_so()
    {
        using var temp = new TempFolder();
        StartAndSave(temp.Path, "gold", 1);
        Damage(Path.Combine(temp.Path, DataFolder.PrefsFileName), "garbage");
        foreach (var backup in BackupsNewestFirst(temp.Path)) Damage(backup, "garbage");

        using var folder = DataFolder.Open(temp.Path);
        var opened = folder.OpenPrefs();
        using var store = opened.Store;

        Assert.False(store.HasKey("gold"));
        Assert.Equal("Your saved progress was damaged and could not be recovered, so the game starts anew.", opened.RecoveryNotice);
        Assert.Single(Directory.GetFiles(temp.Path, DataFolder.PrefsFileName + ".damaged-*"));
    }

    [Fact]
    public void Each_start_backs_up_and_only_the_newest_three_backups_stay()
    {
        using var temp = new TempFolder();
        for (var start = 1; start <= 5; start++) StartAndSave(temp.Path, "start", start);

        var backups = BackupsNewestFirst(temp.Path);
        // A start backs up what the start before it saved.
        Assert.Equal([4, 3, 2], backups.Select(backup => ReadBackup(backup, "start")));
    }

    private static void StartAndSave(string dataFolder, string key, int value)
    {
        using var folder = DataFolder.Open(dataFolder);
        var opened = folder.OpenPrefs();
        using var store = opened.Store;
        Assert.Null(opened.RecoveryNotice);
        store.SetInt(key, value);
        store.Flush();
    }

    private static string[] BackupsNewestFirst(string dataFolder) =>
        Directory.GetFiles(Path.Combine(dataFolder, "backups"), "*.db").OrderDescending(StringComparer.Ordinal).ToArray();

    private static int ReadBackup(string backup, string key)
    {
        using var temp = new TempFolder();
        var copy = temp.File("copy.db");
        File.Copy(backup, copy);
        using var store = new SqlitePrefsStore(copy);
        return store.GetInt(key, -1);
    }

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
                throw new ArgumentOutOfRangeException(nameof(how), how, null);
        }
    }

    private static void Replace(string database, string schema)
    {
        File.Delete(database);
        using var connection = new SqliteConnection($"Data Source={database};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = schema;
        command.ExecuteNonQuery();
    }
}
