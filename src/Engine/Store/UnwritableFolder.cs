using Cindral.Engine.Timing;
using Microsoft.Data.Sqlite;

namespace Cindral.Engine.Store;

/// <summary>
/// The progress of a data folder that cannot be written, as on a disk gone read-only, read so that the
/// player can still rescue it: without taking the folder (its lock wants writing) and without writing
/// anything there. A game still playing on the folder keeps it from being read half saved.
/// </summary>
public static class UnwritableFolder
{
    /// <summary>The values of the folder's store by stored key; those of its newest good backup when the store is damaged.</summary>
    /// <param name="recoveryNotice">What to tell the player when the values are not the store's own, or not all of them; null when they are.</param>
    /// <exception cref="DataFolderInUseException">A game plays on the folder.</exception>
    /// <exception cref="StoreKeyMismatchException">The progress was saved under another key.</exception>
    /// <exception cref="InvalidDataException">The store is damaged and no backup is good.</exception>
    /// <exception cref="IOException">The folder cannot be read.</exception>
    public static Dictionary<string, object> Read(string path, StoreKey key, out string? recoveryNotice)
    {
        var folder = Path.GetFullPath(path);
        var prefs = Path.Combine(folder, DataFolder.PrefsFileName);
        using var held = HoldAgainstGames(folder);
        recoveryNotice = null;
        var rows = TryReadStore(prefs, out var damage);
        var check = rows is null ? null : ProgressCheck.Of(rows, key);
        if (check is { ForeignKey: true }) throw new StoreKeyMismatchException(prefs);
        if (check is { IsGood: true }) return rows!;
        var reason = damage ?? (check!.HoldsProgress ? $"{check.Undecodable.Count} protected values do not decode" : "it holds no progress");
        var backups = new PrefsBackups(Path.Combine(folder, DataFolder.BackupsFolderName), new SystemWallClock());
        if (DataFolder.FindNewestGood(backups, prefs, key, keyConfirmed: check is { KeyRecorded: true } or { HoldsProgress: true }) is { } backup)
        {
            recoveryNotice = $"The saved progress in {folder} is damaged ({reason}) and the folder cannot be written to mend it, so its newest good backup, {backup}, was read instead.";
            return SqlitePrefsStore.ReadCopy(backup);
        }
        if (check is null) throw new InvalidDataException($"The saved progress in {folder} is damaged ({reason}) and no backup of it is good.");
        if (check.Undecodable.Count > 0)
        {
            // As a start of the game would keep them aside: the rest is still the player's progress.
            foreach (var undecodable in check.Undecodable) rows!.Remove(undecodable);
            recoveryNotice = $"{check.Undecodable.Count} protected values of the saved progress in {folder} do not decode and no backup holds them whole; the rest was read without them.";
        }
        return rows!;
    }

    /// <summary>A shared hold on the folder's lock, which a game starting there is refused while it lasts; none where no game ever played.</summary>
    private static FileStream? HoldAgainstGames(string folder)
    {
        try
        {
            return new FileStream(Path.Combine(folder, DataFolder.LockFileName), FileMode.Open, FileAccess.Read, FileShare.Read);
        }
        catch (Exception e) when (e is FileNotFoundException or UnauthorizedAccessException)
        {
            return null;
        }
        // A lock held by a game comes as a plain IOException.
        catch (IOException e) when (e.GetType() == typeof(IOException))
        {
            throw new DataFolderInUseException(folder, e);
        }
    }

    /// <summary>Every row of the store as last saved, or null with the reason when it is damaged.</summary>
    private static Dictionary<string, object>? TryReadStore(string prefs, out string? damage)
    {
        damage = null;
        try
        {
            var log = prefs + "-wal";
            if (!File.Exists(log) || new FileInfo(log).Length == 0) return SqlitePrefsStore.ReadCopy(prefs);
            // The log holds the last saves, and SQLite reads a log only where it may keep the log's index beside it.
            var copy = Directory.CreateTempSubdirectory("cindral-rescue-");
            try
            {
                var copied = Path.Combine(copy.FullName, DataFolder.PrefsFileName);
                File.Copy(prefs, copied);
                File.Copy(log, copied + "-wal");
                using var store = new SqlitePrefsStore(copied);
                return new Dictionary<string, object>(store.Values, StringComparer.Ordinal);
            }
            finally
            {
                copy.Delete(recursive: true);
            }
        }
        catch (Exception e) when (e is InvalidDataException or SqliteException or FileNotFoundException)
        {
            damage = e.Message.TrimEnd('.');
            return null;
        }
    }
}
