using System.Globalization;
using Cindral.Engine.Logging;
using Cindral.Engine.Timing;

namespace Cindral.Engine.Store;

/// <summary>
/// Copies of the progress database taken at each start. Each is named by its number in the order
/// taken, one more than the highest there, and the UTC time it was taken: the number orders them,
/// so a clock set wrong and then right cannot make an old copy look newer; the time only tells the
/// player which copy it was. Copies of earlier versions, named by the time alone, count as older
/// than every numbered one and among themselves by their time. Only the newest few good ones are
/// kept: a damaged or empty copy never pushes out an older one that holds progress.
/// </summary>
internal sealed class PrefsBackups(string folder, IWallClock clock)
{
    public const int Kept = 3;
    private const string Prefix = "prefs-";
    private const string Extension = ".db";
    private const string TimeFormat = "yyyyMMdd'T'HHmmssfffffff'Z'";
    private const string NumberFormat = "D6";
    private const string PartialSuffix = ".partial";

    /// <summary>Whether there is anything where the backups are kept: a backup, or a file in the folder's place.</summary>
    public bool AnyFound() => File.Exists(folder) || Newest().Count > 0;

    /// <summary>The backups, newest first.</summary>
    public IReadOnlyList<string> Newest() =>
        [.. Named().OrderByDescending(backup => backup.Number).ThenByDescending(backup => backup.TakenAt).Select(backup => backup.Path)];

    /// <summary>
    /// Copies the flushed state of <paramref name="store"/> into a new backup and returns its path,
    /// then drops the backups older than the newest <see cref="Kept"/> that <paramref name="isGood"/> accepts.
    /// </summary>
    public string Take(SqlitePrefsStore store, Func<string, bool> isGood)
    {
        if (File.Exists(folder)) KeepAside(folder);
        PrivateFiles.CreateFolder(folder);
        var path = NewPath();
        // Written under another name first, so a crash mid-copy never leaves a half backup among the good ones.
        var partial = path + PartialSuffix;
        File.Delete(partial);
        PrivateFiles.CreateEmpty(partial);
        store.BackupTo(partial);
        File.Move(partial, path);
        // The copy just taken is the newest and counts as the first good one, whatever is found.
        var good = 1;
        foreach (var backup in Newest().Where(backup => backup != path))
        {
            if (good == Kept) File.Delete(backup);
            else if (isGood(backup)) good++;
        }
        return path;
    }

    /// <summary>Moves every backup, or the file in the folder's place, out of the way, untouched: none may take the store's place, and none will be pruned.</summary>
    public void KeepAllAside()
    {
        if (File.Exists(folder)) KeepAside(folder);
        foreach (var backup in Newest()) KeepAside(backup);
    }

    /// <summary>Removes copies that a crash interrupted before they were complete.</summary>
    public void RemoveLeftovers()
    {
        if (!Directory.Exists(folder)) return;
        foreach (var partial in Directory.GetFiles(folder, Prefix + "*" + Extension + PartialSuffix)) File.Delete(partial);
    }

    /// <summary>When the backup at <paramref name="path"/> was taken, in local time.</summary>
    public static DateTime TakenAt(string path) =>
        TryParse(path, out _, out var utc) ? utc.ToLocalTime() : throw new ArgumentException($"not a backup: {path}", nameof(path));

    private void KeepAside(string path) => Log.Warning($"{path} cannot be a backup; kept as {DamagedFile.SetAside(path, clock)}");

    private IEnumerable<(string Path, long Number, DateTime TakenAt)> Named()
    {
        if (!Directory.Exists(folder)) yield break;
        foreach (var path in Directory.GetFiles(folder, Prefix + "*" + Extension))
            if (TryParse(path, out var number, out var utc)) yield return (path, number, utc);
    }

    private string NewPath()
    {
        var number = Named().Select(backup => backup.Number).DefaultIfEmpty(0).Max() + 1;
        var time = clock.LocalNow.ToUniversalTime().ToString(TimeFormat, CultureInfo.InvariantCulture);
        return System.IO.Path.Combine(folder, $"{Prefix}{number.ToString(NumberFormat, CultureInfo.InvariantCulture)}-{time}{Extension}");
    }

    /// <summary>Reads a backup's name: its number (0 for a copy named by its time alone) and when it was taken.</summary>
    private static bool TryParse(string path, out long number, out DateTime utc)
    {
        var name = System.IO.Path.GetFileName(path);
        number = 0;
        utc = default;
        if (!name.StartsWith(Prefix, StringComparison.Ordinal) || !name.EndsWith(Extension, StringComparison.Ordinal)) return false;
        var stem = name[Prefix.Length..^Extension.Length];
        var dash = stem.IndexOf('-');
        if (dash >= 0)
        {
            if (!long.TryParse(stem[..dash], NumberStyles.None, CultureInfo.InvariantCulture, out number) || number == 0) return false;
            stem = stem[(dash + 1)..];
        }
        return DateTime.TryParseExact(stem, TimeFormat, CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out utc);
    }
}
