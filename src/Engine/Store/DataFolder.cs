using System.Globalization;
using Cindral.Engine.Logging;
using Cindral.Engine.Timing;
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
    internal const string LockFileName = "cindral.lock";
    internal const string BackupsFolderName = "backups";
    private const string WriteCheckPrefix = ".write-check-";

    private readonly FileStream _lock;
    private readonly IWallClock _clock;
    private readonly PrefsBackups _backups;

    private DataFolder(string path, FileStream lockFile, IWallClock clock)
    {
        Path = path;
        _lock = lockFile;
        _clock = clock;
        _backups = new PrefsBackups(System.IO.Path.Combine(path, BackupsFolderName), clock);
    }

    public string Path { get; }

    public string PrefsPath => System.IO.Path.Combine(Path, PrefsFileName);

    /// <summary>Creates the folder (private to the player) if needed and takes it.</summary>
    /// <param name="clock">The clock that dates backups and files kept aside; the system's when not given.</param>
    /// <exception cref="DataFolderInUseException">Another game has it.</exception>
    /// <exception cref="DataFolderNotWritableException">It cannot be created or written.</exception>
    public static DataFolder Open(string path, IWallClock? clock = null)
    {
        var fullPath = System.IO.Path.GetFullPath(path);
        FileStream lockFile;
        try
        {
            PrivateFiles.CreateFolder(fullPath);
            lockFile = PrivateFiles.OpenExclusive(System.IO.Path.Combine(fullPath, LockFileName));
        }
        catch (UnauthorizedAccessException e)
        {
            throw new DataFolderNotWritableException(fullPath, e);
        }
        // A lock held by another game comes as a plain IOException (its subclasses, not found and the like, are
        // other troubles); so does a read-only disk, which is told apart by trying to write there.
        catch (IOException e) when (e.GetType() == typeof(IOException))
        {
            if (WriteFailure(fullPath) is not null) throw new DataFolderNotWritableException(fullPath, e);
            throw new DataFolderInUseException(fullPath, e);
        }
        // The lock file of an earlier run still opens in a folder made read-only since, where the store cannot be written.
        if (WriteFailure(fullPath) is { } failure)
        {
            lockFile.Dispose();
            throw new DataFolderNotWritableException(fullPath, failure);
        }
        return new DataFolder(fullPath, lockFile, clock ?? new SystemWallClock());
    }

    /// <summary>
    /// Opens the progress store saved under <paramref name="storeKey"/>. A damaged store (one that does not
    /// open, is empty while there are backups, or holds protected values that do not decode) is moved aside,
    /// never deleted, and the newest good backup takes its place; protected values that no backup holds whole
    /// are kept aside in the store instead. When no backup is good, they are all moved aside too and the game
    /// starts anew, saying so. A store in good order is then backed up for next time.
    /// </summary>
    /// <param name="backUp">Whether to back up a store in good order, as each start of the game does.</param>
    /// <exception cref="StoreKeyMismatchException">The progress was saved under another key; nothing was written.</exception>
    public OpenedPrefs OpenPrefs(string storeKey, bool backUp = true)
    {
        var opened = OpenChecked(new StoreKey(storeKey), backUp);
        _backups.RemoveLeftovers();
        return opened;
    }

    /// <summary>Backs up the flushed state of the opened store; returns the backup, or null when it holds no progress to keep.</summary>
    /// <exception cref="IOException">The copy could not be made.</exception>
    /// <exception cref="SqliteException">The copy could not be made.</exception>
    public string? BackUp(OpenedPrefs opened) =>
        ProgressCheck.Of(opened.Store.Values, opened.Key).HoldsProgress ? _backups.Take(opened.Store, IsGoodBackup(opened.Key)) : null;

    public void Dispose() => _lock.Dispose();

    private OpenedPrefs OpenChecked(StoreKey key, bool backUp)
    {
        if (!File.Exists(PrefsPath))
        {
            // A new game: nothing to check, and nothing yet worth a backup.
            PrivateFiles.CreateEmpty(PrefsPath);
            return Ready(new SqlitePrefsStore(PrefsPath), key);
        }
        if (new FileInfo(PrefsPath).Length == 0)
        {
            // Emptied by a crash or a tool: damage when there are backups, only ever taken of progress; otherwise
            // a new game that ended before its first save.
            const string empty = "the file is empty";
            if (FindNewestGood(key, keyConfirmed: false) is { } copy) return Restore(copy, empty, key);
            return _backups.AnyFound() ? StartAnew(empty, key) : Ready(new SqlitePrefsStore(PrefsPath), key);
        }
        var store = TryOpenStore(PrefsPath, out var damage);
        if (store is null)
            return FindNewestGood(key, keyConfirmed: false) is { } copy ? Restore(copy, damage, key) : StartAnew(damage, key);

        var check = ProgressCheck.Of(store.Values, key);
        if (check.ForeignKey)
        {
            store.Dispose();
            throw new StoreKeyMismatchException(PrefsPath);
        }
        if (check.IsGood)
        {
            var opened = Ready(store, key);
            if (backUp) TakeBackup(store, key);
            return opened;
        }
        var reason = check.HoldsProgress ? $"{check.Undecodable.Count} protected values do not decode" : "it holds no progress";
        if (FindNewestGood(key, keyConfirmed: check.KeyRecorded || check.HoldsProgress) is { } good)
        {
            store.Dispose();
            return Restore(good, reason, key);
        }
        if (check.HoldsProgress) return KeepAside(store, check.Undecodable, key, backUp);
        if (!_backups.AnyFound()) return Ready(store, key);
        store.Dispose();
        return StartAnew(reason, key);
    }

    private string? FindNewestGood(StoreKey key, bool keyConfirmed) => FindNewestGood(_backups, PrefsPath, key, keyConfirmed);

    /// <summary>The newest of <paramref name="backups"/> that may take the place of the store at <paramref name="prefsPath"/>, or null.</summary>
    /// <param name="keyConfirmed">Whether the store itself showed it was saved under this key; if not, a copy saved under another key tells that the key changed.</param>
    internal static string? FindNewestGood(PrefsBackups backups, string prefsPath, StoreKey key, bool keyConfirmed)
    {
        foreach (var backup in backups.Newest())
        {
            var check = CheckCopy(backup, key, out var damage);
            if (check is { IsGood: true }) return backup;
            if (check is { ForeignKey: true } && !keyConfirmed) throw new StoreKeyMismatchException(prefsPath);
            Log.Warning($"backup {backup} cannot take the store's place ({damage ?? Describe(check!)})");
        }
        return null;
    }

    private static ProgressCheck? CheckCopy(string backup, StoreKey key, out string? damage)
    {
        damage = null;
        try
        {
            return ProgressCheck.Of(SqlitePrefsStore.ReadCopy(backup), key);
        }
        catch (Exception e) when (e is InvalidDataException or SqliteException)
        {
            damage = "damaged: " + e.Message;
            return null;
        }
    }

    private static string Describe(ProgressCheck check) =>
        check.ForeignKey ? "saved under another store key"
        : !check.HoldsProgress ? "it holds no progress"
        : $"{check.Undecodable.Count} protected values do not decode";

    private OpenedPrefs Restore(string backup, string damage, StoreKey key)
    {
        var setAside = DamagedFile.SetAside(PrefsPath, _clock);
        // Mended here and told to the player: a warning, not a fault of the game.
        Log.Warning($"saved progress was damaged ({damage}); kept as {setAside}");
        File.Copy(backup, PrefsPath);
        PrivateFiles.MakePrivate(PrefsPath);
        Log.Warning($"saved progress restored from {backup}");
        var takenAt = PrefsBackups.TakenAt(backup);
        // Not backed up again: the copy it came from is still there.
        return Ready(new SqlitePrefsStore(PrefsPath), key) with
        {
            RecoveryNotice = $"Your saved progress was damaged and has been restored from the copy of {takenAt.ToString("d MMMM yyyy, HH:mm", CultureInfo.InvariantCulture)}.",
            RestoredCopyTime = takenAt,
        };
    }

    private OpenedPrefs StartAnew(string damage, StoreKey key)
    {
        var setAside = DamagedFile.SetAside(PrefsPath, _clock);
        Log.Warning($"saved progress was damaged ({damage}) and no backup is good; kept as {setAside}");
        // Out of the way of the new game's own backups, which would otherwise prune them.
        _backups.KeepAllAside();
        PrivateFiles.CreateEmpty(PrefsPath);
        return Ready(new SqlitePrefsStore(PrefsPath), key) with
        {
            RecoveryNotice = "Your saved progress was damaged and could not be recovered, so the game starts anew.",
        };
    }

    private OpenedPrefs KeepAside(SqlitePrefsStore store, IReadOnlyList<string> undecodable, StoreKey key, bool backUp)
    {
        store.KeepAside(undecodable);
        Log.Warning($"{undecodable.Count} protected values of {PrefsPath} do not decode and no backup holds them whole; kept aside in its table prefs_kept_aside");
        var opened = Ready(store, key) with
        {
            RecoveryNotice = "Part of your saved progress was damaged and no good copy was found; the damaged values were kept aside and the game goes on without them.",
            KeptAsideValues = undecodable.Count,
        };
        if (backUp) TakeBackup(store, key);
        return opened;
    }

    /// <summary>The store for the game, recording the check of its key if it was saved before checks were recorded.</summary>
    private static OpenedPrefs Ready(SqlitePrefsStore store, StoreKey key)
    {
        if (!store.HasKey(StoreKey.CheckKey))
        {
            store.SetString(StoreKey.CheckKey, key.Check);
            store.Flush();
        }
        return new OpenedPrefs(store, new ObfuscatedPrefs(store, key), key);
    }

    private void TakeBackup(SqlitePrefsStore store, StoreKey key)
    {
        try
        {
            _backups.Take(store, IsGoodBackup(key));
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            // The game can run without a fresh backup; the older ones stay.
            Log.Error($"could not back up saved progress: {e.Message}");
        }
    }

    private static Func<string, bool> IsGoodBackup(StoreKey key) => backup => CheckCopy(backup, key, out _) is { IsGood: true };

    private static Exception? WriteFailure(string folder)
    {
        try
        {
            new FileStream(System.IO.Path.Combine(folder, WriteCheckPrefix + Environment.ProcessId), FileMode.Create,
                FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose).Dispose();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e;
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
}
