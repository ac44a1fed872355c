using Cindral.Engine.Store;
using Cindral.Game.Content;
using Microsoft.Data.Sqlite;

namespace Cindral.Game.Platform;

/// <summary>
/// Carries the player's progress to another machine without a window: export writes it to one
/// file, import takes such a file in place of the progress of a data folder, once that is backed up.
/// Both hold the folder as a running game does, so they never write under a game that plays.
/// </summary>
public static class ProgressTransfer
{
    /// <returns>What was done, in the player's words.</returns>
    /// <exception cref="GameStartException">The settings, the folder or its store cannot be used.</exception>
    /// <exception cref="ProgressTransferException">The file cannot be written.</exception>
    public static string Export(string dataFolder, string file)
    {
        var path = Path.GetFullPath(file);
        var (folder, opened) = OpenStore(dataFolder);
        using var folderHeld = folder;
        using var store = opened.Store;
        try
        {
            ProgressDocument.Write(path, store.Values, opened.Key);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ProgressTransferException($"The progress cannot be written to {path}: {e.Message}", e);
        }
        return Told(opened) + $"Exported {ValueCount(store.Values)} saved values from {folder.Path} to {path}.";
    }

    /// <returns>What was done, in the player's words.</returns>
    /// <exception cref="GameStartException">The settings, the folder or its store cannot be used.</exception>
    /// <exception cref="ProgressTransferException">The file is not a good progress file of this game, or the progress here cannot be backed up; nothing was changed.</exception>
    public static string Import(string dataFolder, string file)
    {
        var path = Path.GetFullPath(file);
        var (folder, opened) = OpenStore(dataFolder);
        using var folderHeld = folder;
        using var store = opened.Store;
        Dictionary<string, object> values;
        try
        {
            values = ProgressDocument.Read(path, opened.Key);
        }
        catch (StoreKeyMismatchException e)
        {
            throw new ProgressTransferException(AppSettings.ForeignKeyMessage($"The progress in {path}"), e);
        }
        catch (ProgressDocumentException e)
        {
            throw new ProgressTransferException($"{e.Message} Nothing was imported.", e);
        }
        string? backup;
        try
        {
            backup = folder.BackUp(opened);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SqliteException)
        {
            throw new ProgressTransferException($"The progress in {folder.Path} cannot be backed up ({e.Message}), so nothing was imported.", e);
        }
        Replace(store, values, opened.Key);
        if (store.LastFlushError is { } error)
            throw new ProgressTransferException($"The imported progress cannot be saved in {folder.Path}: {error}. The progress there is unchanged.");
        var kept = backup is null ? "there was no progress there to back up" : $"the progress it replaced was backed up as {backup}";
        return Told(opened) + $"Imported {ValueCount(values)} saved values from {path} into {folder.Path}; {kept}.";
    }

    private static (DataFolder Folder, OpenedPrefs Opened) OpenStore(string dataFolder)
    {
        var settings = GameSession.ReadAuthored(() => AppSettings.Load(ContentFiles.Settings));
        var folder = GameSession.OpenFolder(dataFolder);
        try
        {
            // Not a start of the game: the store is backed up only before an import changes it.
            return (folder, GameSession.OpenPrefs(folder, settings.storeKey, backUp: false));
        }
        catch
        {
            folder.Dispose();
            throw;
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

    /// <summary>What the opening of the store had to recover, said first.</summary>
    private static string Told(OpenedPrefs opened) => opened.RecoveryNotice is { } notice ? notice + Environment.NewLine : "";

    private static int ValueCount(IReadOnlyDictionary<string, object> values) => values.Keys.Count(stored => stored != StoreKey.CheckKey);
}
