using Cindral.Engine.Store;
using Cindral.Game.Content;
using Microsoft.Data.Sqlite;

namespace Cindral.Game.Platform;

/// <summary>
/// Carries the player's progress to another machine without a window: export writes it to one
/// file, import takes such a file in place of the progress of a data folder, once that is backed up.
/// Both hold the folder as a running game does, so they never write under a game that plays; only an
/// export from a folder that cannot be written reads it without taking it, so its progress can be rescued.
/// </summary>
public static class ProgressTransfer
{
    /// <returns>What was done, in the player's words.</returns>
    /// <exception cref="GameStartException">The settings, the folder or its store cannot be used.</exception>
    /// <exception cref="ProgressTransferException">There is no progress to export, or the file may not or cannot be written; nothing was written.</exception>
    public static string Export(string dataFolder, string file)
    {
        var settings = GameSession.ReadAuthored(() => AppSettings.Load(ContentFiles.Settings));
        var folderPath = Path.GetFullPath(dataFolder);
        var target = ExportTarget(folderPath, file);
        // Looked at before the folder is taken, which would make it and a new game in it.
        if (!File.Exists(Path.Combine(folderPath, DataFolder.PrefsFileName))) throw NothingToExport(folderPath);
        DataFolder folder;
        try
        {
            folder = GameSession.OpenFolder(folderPath);
        }
        catch (GameStartException e) when (e.InnerException is DataFolderNotWritableException)
        {
            var key = new StoreKey(settings.storeKey);
            var values = ReadUnwritable(folderPath, key, out var notice);
            return Told($"The data folder {folderPath} cannot be written, so its progress was read as it was last saved, without taking the folder.")
                + Told(notice) + Exported(values, key, folderPath, target);
        }
        using (folder)
        {
            // Not a start of the game: the store is not backed up.
            var opened = GameSession.OpenPrefs(folder, settings.storeKey, backUp: false);
            using var store = opened.Store;
            return Told(opened.RecoveryNotice) + Exported(store.Values, opened.Key, folder.Path, target);
        }
    }

    /// <returns>What was done, in the player's words.</returns>
    /// <exception cref="GameStartException">The settings, the folder or its store cannot be used.</exception>
    /// <exception cref="ProgressTransferException">The file is not a good progress file of this game, or the progress here cannot be backed up; nothing was changed.</exception>
    public static string Import(string dataFolder, string file)
    {
        var settings = GameSession.ReadAuthored(() => AppSettings.Load(ContentFiles.Settings));
        var path = Path.GetFullPath(file);
        // Checked before the folder is taken or made: a refused file leaves nothing behind, and no file can keep the folder held.
        var values = ReadDocument(path, new StoreKey(settings.storeKey)).Values;
        using var folder = GameSession.OpenFolder(dataFolder);
        var opened = GameSession.OpenPrefs(folder, settings.storeKey, backUp: false);
        using var store = opened.Store;
        var backup = ImportInto(folder, opened, values);
        var kept = backup is null ? "there was no progress there to back up" : $"the progress it replaced was backed up as {backup}";
        return Told(opened.RecoveryNotice) + $"Imported {ValueCount(values)} saved values from {path} into {folder.Path}; {kept}.";
    }

    /// <summary>
    /// Backs up the progress of <paramref name="opened"/> (its flushed state), then puts
    /// <paramref name="values"/> in its place in one save. Refused, the store holds what it held.
    /// </summary>
    /// <returns>The backup taken, or null when there was no progress to back up.</returns>
    /// <exception cref="ProgressTransferException">The progress cannot be backed up, or the imported progress cannot be saved; nothing was changed.</exception>
    internal static string? ImportInto(DataFolder folder, OpenedPrefs opened, Dictionary<string, object> values)
    {
        var store = opened.Store;
        string? backup;
        try
        {
            backup = folder.BackUp(opened);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SqliteException)
        {
            throw new ProgressTransferException($"The progress in {folder.Path} cannot be backed up ({e.Message}), so nothing was imported.", e);
        }
        var before = new Dictionary<string, object>(store.Values, StringComparer.Ordinal);
        Replace(store, values, opened.Key);
        if (store.LastFlushError is { } error)
        {
            // A game playing on must not save the import later, once there is room, after being told it was refused.
            Replace(store, before, opened.Key);
            throw new ProgressTransferException($"The imported progress cannot be saved in {folder.Path}: {error}. The progress there is unchanged.");
        }
        return backup;
    }

    /// <summary>Writes the progress a game plays to <paramref name="file"/>, checked as an export from the folder is.</summary>
    /// <returns>Where the file was written.</returns>
    /// <exception cref="ProgressTransferException">The file may not or cannot be written; nothing was written.</exception>
    internal static string ExportPlayed(SqlitePrefsStore store, StoreKey key, string dataFolder, string file)
    {
        var target = ExportTarget(Path.GetFullPath(dataFolder), file);
        Exported(store.Values, key, dataFolder, target);
        return target;
    }

    /// <summary>Where the export of <paramref name="file"/> really goes: a new file, or an earlier export to replace, outside the data folder.</summary>
    private static string ExportTarget(string dataFolder, string file)
    {
        string target;
        try
        {
            // The path as given: a ".." after a link leads on from where the link led, which the full path would hide.
            target = PhysicalPath.Of(file);
        }
        catch (IOException e)
        {
            throw new ProgressTransferException($"The progress cannot be written to {file}: {e.Message}. Nothing was written.", e);
        }
        if (PhysicalPath.IsWithin(target, dataFolder))
            throw new ProgressTransferException($"{target} is inside the data folder {dataFolder}, among the game's own files: export the progress to a file outside it. Nothing was written.");
        if (Directory.Exists(target))
            throw new ProgressTransferException($"{target} is a folder: name a file to export the progress to. Nothing was written.");
        if (File.Exists(target) && !ProgressDocument.IsOne(target))
            throw new ProgressTransferException($"{target} already exists and is not a progress file the game exported, so it was left as it is: name a new file, or an earlier export to replace. Nothing was written.");
        return target;
    }

    private static string Exported(IReadOnlyDictionary<string, object> values, StoreKey key, string folder, string target)
    {
        if (ValueCount(values) == 0) throw NothingToExport(folder);
        try
        {
            ProgressDocument.Write(target, values, key);
        }
        catch (DirectoryNotFoundException e)
        {
            throw new ProgressTransferException($"The progress cannot be written to {target}: there is no folder {Path.GetDirectoryName(target)}.", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ProgressTransferException($"The progress cannot be written to {target}: {e.Message}", e);
        }
        return $"Exported {ValueCount(values)} saved values from {folder} to {target}.";
    }

    private static ProgressTransferException NothingToExport(string folder) =>
        new($"There is no saved progress in {folder} to export; nothing was written.");

    private static Dictionary<string, object> ReadUnwritable(string folder, StoreKey key, out string? notice)
    {
        try
        {
            return UnwritableFolder.Read(folder, key, out notice);
        }
        catch (DataFolderInUseException e)
        {
            throw new GameStartException(e.Message, e);
        }
        catch (StoreKeyMismatchException e)
        {
            throw new GameStartException(AppSettings.ForeignKeyMessage($"The saved progress in {folder}"), e);
        }
        catch (InvalidDataException e)
        {
            throw new GameStartException($"{e.Message} Nothing was written.", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new GameStartException($"The saved progress in {folder} cannot be read: {e.Message}", e);
        }
    }

    /// <summary>The progress file at <paramref name="path"/>, every value of it checked.</summary>
    /// <exception cref="ProgressTransferException">It is refused: its cause says why.</exception>
    internal static ProgressDocument.Export ReadDocument(string path, StoreKey key)
    {
        try
        {
            return ProgressDocument.ReadExport(path, key);
        }
        catch (StoreKeyMismatchException e)
        {
            throw new ProgressTransferException(AppSettings.ForeignKeyMessage($"The progress in {path}"), e);
        }
        catch (ProgressDocumentException e)
        {
            throw new ProgressTransferException($"{e.Message} Nothing was imported.", e);
        }
    }

    /// <summary>Puts <paramref name="values"/> in place of everything in the store, in one save.</summary>
    private static void Replace(SqlitePrefsStore store, Dictionary<string, object> values, StoreKey key)
    {
        foreach (var stored in store.Values.Keys.Where(stored => !values.ContainsKey(stored)).ToList()) store.DeleteKey(stored);
        foreach (var (stored, value) in values)
        {
            if (value is int number) store.SetInt(stored, number);
            else store.SetString(stored, (string)value);
        }
        store.SetString(StoreKey.CheckKey, key.Check);
        store.Flush();
    }

    /// <summary>A line of what had to be told first, if anything.</summary>
    private static string Told(string? notice) => notice is null ? "" : notice + Environment.NewLine;

    private static int ValueCount(IReadOnlyDictionary<string, object> values) => values.Keys.Count(stored => stored != StoreKey.CheckKey);
}
