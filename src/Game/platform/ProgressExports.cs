using System.Globalization;
using Cindral.Engine.Store;
using Cindral.Game.Core;

namespace Cindral.Game.Platform;

/// <summary>
/// The files the settings export progress to, each named by the moment it was made, and the
/// finding of them again for an import: newest first, each read and checked as an import checks it.
/// </summary>
public static class ProgressExports
{
    public const string Prefix = "cindral-progress-";
    public const string Extension = ".json";

    // Far more than a player keeps; reading each costs a few milliseconds, and the newest are the ones wanted.
    public const int MaxListed = 50;

    /// <summary>The name of an export made at <paramref name="localTime"/>: the date and time of day, to the second.</summary>
    public static string FileName(DateTime localTime) => Prefix + localTime.ToString("yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture) + Extension;

    /// <summary>The exports in <paramref name="folder"/>, newest first; a file that would be refused is listed with the reason.</summary>
    public static List<ProgressExport> Find(string folder, StoreKey key)
    {
        List<FileInfo> files;
        try
        {
            files = [.. new DirectoryInfo(folder).EnumerateFiles(Prefix + "*" + Extension).OrderByDescending(file => file.LastWriteTimeUtc).Take(MaxListed)];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            return [];
        }
        return [.. files.Select(file => Read(file, key)).OrderByDescending(export => export.ExportedAt).ThenByDescending(export => export.Path, StringComparer.Ordinal)];
    }

    private static ProgressExport Read(FileInfo file, StoreKey key)
    {
        try
        {
            var export = ProgressDocument.ReadExport(file.FullName, key);
            var prefs = new ObfuscatedPrefs(StoreOf(export.Values), key);
            var stage = export.Values.TryGetValue(StoredKeys.StageIndex.Name, out var stored) && stored is int index ? index : StoredKeys.StageIndex.Absent;
            var coins = CPlayerPrefs.FloatIn(prefs, StoredKeys.Balances[Currency.Coins].Name);
            return new ProgressExport(file.FullName, export.ExportedAt ?? file.LastWriteTimeUtc, stage, coins, null);
        }
        catch (Exception e) when (e is ProgressDocumentException or StoreKeyMismatchException)
        {
            return new ProgressExport(file.FullName, file.LastWriteTimeUtc, 0, null, e);
        }
    }

    private static MemoryPrefsStore StoreOf(Dictionary<string, object> values)
    {
        var store = new MemoryPrefsStore();
        foreach (var (name, value) in values)
        {
            if (value is int number) store.SetInt(name, number);
            else store.SetString(name, (string)value);
        }
        return store;
    }
}
