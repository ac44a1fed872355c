using Microsoft.Data.Sqlite;
using Cindral.Engine.Store;
using Cindral.Engine.Timing;

namespace Cindral.Engine.Tests.Store;

/// <summary>Starts of a game on a data folder, and a look at what they left there.</summary>
internal static class SavedGame
{
    public const string Key = "test store key 51c2";

    /// <summary>One start that saves <paramref name="value"/> under <paramref name="key"/> and ends; its clock is the system's unless given.</summary>
    public static void StartAndSave(string dataFolder, string key, int value, IWallClock? clock = null)
    {
        using var folder = DataFolder.Open(dataFolder, clock);
        var opened = folder.OpenPrefs(Key);
        using var store = opened.Store;
        Assert.Null(opened.RecoveryNotice);
        store.SetInt(key, value);
        store.Flush();
    }

    /// <summary>One start that saves a protected text and ends.</summary>
    public static void StartAndProtect(string dataFolder, string key, string value)
    {
        using var folder = DataFolder.Open(dataFolder);
        var opened = folder.OpenPrefs(Key);
        using var store = opened.Store;
        Assert.Null(opened.RecoveryNotice);
        opened.Protected.SetString(key, value);
        store.Flush();
    }

    public static string Prefs(string dataFolder) => Path.Combine(dataFolder, DataFolder.PrefsFileName);

    /// <summary>The backups in the order the game itself takes them for newest.</summary>
    public static string[] BackupsNewestFirst(string dataFolder) =>
        [.. new PrefsBackups(Path.Combine(dataFolder, "backups"), new SystemWallClock()).Newest()];

    /// <summary>The integer under <paramref name="key"/> in a database file, -1 when absent or the file holds no prefs; the file is left as it was.</summary>
    public static int ReadInt(string database, string key)
    {
        try
        {
            return SqlitePrefsStore.ReadCopy(database).TryGetValue(key, out var value) && value is int i ? i : -1;
        }
        catch (InvalidDataException)
        {
            return -1;
        }
    }

    public static void Execute(string database, string sql, params (string Name, object Value)[] parameters)
    {
        using var connection = new SqliteConnection($"Data Source={database};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value);
        command.ExecuteNonQuery();
    }

    /// <summary>The names and bytes of every file under the folder, to show that nothing was written.</summary>
    public static Dictionary<string, byte[]> Snapshot(string dataFolder) =>
        Directory.GetFiles(dataFolder, "*", SearchOption.AllDirectories)
            .Where(path => !path.EndsWith(".lock", StringComparison.Ordinal))
            .ToDictionary(path => path, File.ReadAllBytes);
}
