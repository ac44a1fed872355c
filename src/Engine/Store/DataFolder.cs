using System.Globalization;
using Cindral.Engine.Logging;
using Microsoft.Data.Sqlite;

namespace Cindral.Engine.Store;

/// <summary>
/// The folder where the player's progress is kept. Only one running game may own it at a
/// time: it holds an exclusive lock on a file inside for as long as it is open, and the
/// operating system lets go of the lock when the game ends, however it ends.
/// </summary>
public sealed class DataFolder : IDisposable
{
    public const string PrefsFileName = "prefs.db";
    private const string LockFileName = "cindral.lock";
    private const string BackupsFolderName = "backups";
    // SQLite's companions of a database file; they belong with it wherever it goes.
    private static readonly string[] CompanionSuffixes = ["-wal", "-shm"];

    private readonly FileStream _lock;
    private readonly PrefsBackups _backups;

    private DataFolder(string path, FileStream lockFile)
    {
        Path = path;
        _lock = lockFile;
        _backups = new PrefsBackups(System.IO.Path.Combine(path, BackupsFolderName));
    }

    public string Path { get; }

    public string PrefsPath => System.IO.Path.Combine(Path, PrefsFileName);

    /// <summary>Creates the folder if needed and takes it; throws <see cref="DataFolderInUseException"/> when another game has it.</summary>
    public static DataFolder Open(string path)
    {
        var fullPath = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(fullPath);
        try
        {
            var lockFile = new FileStream(System.IO.Path.Combine(fullPath, LockFileName),
                FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolder(fullPath, lockFile);
        }
        // A sharing violation comes as a plain IOException; its subclasses (not found and the like) are other troubles.
        catch (IOException e) when (e.GetType() == typeof(IOException))
        {
            throw new DataFolderInUseException(fullPath, e);
        }
    }

    /// <summary>
    /// Opens the progress store. A damaged database is moved aside (never deleted) and the
    /// newest good backup takes its place; then the opened state is backed up for next time.
    /// </summary>
    public OpenedPrefs OpenPrefs()
    {
        var store = TryOpenStore(PrefsPath, out var damage);
        string? notice = null;
        DateTime? restoredFrom = null;
        if (store is null)
        {
            var setAside = SetAside(PrefsPath);
            // Mended here and told to the player: a warning, not a fault of the game.
            Log.Warning($"saved progress was damaged ({damage}); kept as {setAside}");
            (store, notice, restoredFrom) = RestoreNewestGoodBackup();
        }
        TakeBackup(store);
        return new OpenedPrefs(store, notice, restoredFrom);
    }

    public void Dispose() => _lock.Dispose();

    private (SqlitePrefsStore Store, string Notice, DateTime? RestoredFrom) RestoreNewestGoodBackup()
    {
        foreach (var backup in _backups.Newest())
        {
            File.Copy(backup, PrefsPath);
            var restored = TryOpenStore(PrefsPath, out var damage);
            if (restored is not null)
            {
                Log.Warning($"saved progress restored from {backup}");
                var takenAt = PrefsBackups.TakenAt(backup);
                return (restored, $"Your saved progress was damaged and has been restored from the copy of {takenAt.ToString("d MMMM yyyy, HH:mm", CultureInfo.InvariantCulture)}.", takenAt);
            }
            // Only the copy goes; the backup itself stays where it was.
            Log.Warning($"backup {backup} is damaged too ({damage})");
            DeleteWithCompanions(PrefsPath);
        }
        return (new SqlitePrefsStore(PrefsPath), "Your saved progress was damaged and could not be recovered, so the game starts anew.", null);
    }

    private void TakeBackup(SqlitePrefsStore store)
    {
        try
        {
            _backups.Take(store);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            // The game can run without a fresh backup; the older ones stay.
            Log.Error($"could not back up saved progress: {e.Message}");
        }
    }

    /// <summary>The store, or null with the reason when the file is damaged. A disk that fails is not damage and throws.</summary>
    private static SqlitePrefsStore? TryOpenStore(string path, out string damage)
    {
        try
        {
            damage = "";
            return new SqlitePrefsStore(path);
        }
        catch (Exception e) when (e is InvalidDataException || e is SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB })
        {
            damage = e.Message;
            return null;
        }
    }

    private static string SetAside(string path)
    {
        var suffix = ".damaged-" + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        // A stale log left next to a restored database would be replayed into it, so it goes too.
        foreach (var companion in CompanionSuffixes)
            if (File.Exists(path + companion)) File.Move(path + companion, path + companion + suffix);
        File.Move(path, path + suffix);
        return path + suffix;
    }

    private static void DeleteWithCompanions(string path)
    {
        File.Delete(path);
        foreach (var companion in CompanionSuffixes) File.Delete(path + companion);
    }
}
