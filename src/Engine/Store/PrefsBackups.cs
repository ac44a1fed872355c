using System.Globalization;
using Cindral.Engine.Timing;

namespace Cindral.Engine.Store;

/// <summary>
/// Copies of the progress database taken at each start, named by their UTC time so the
/// newest sorts first. Only the newest few good ones are kept: a damaged or empty copy never
/// pushes out an older one that holds progress.
/// </summary>
internal sealed class PrefsBackups(string folder, IWallClock clock)
{
    public const int Kept = 3;
    private const string Prefix = "prefs-";
    private const string Extension = ".db";
    private const string TimeFormat = "yyyyMMdd'T'HHmmssfffffff'Z'";
    private const string PartialSuffix = ".partial";

    /// <summary>The backups, newest first.</summary>
    public IReadOnlyList<string> Newest()
    {
        if (!Directory.Exists(folder)) return [];
        return Directory.GetFiles(folder, Prefix + "*" + Extension)
            .Where(path => TryTakenAt(path, out _))
            .OrderDescending(StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>
    /// Copies the flushed state of <paramref name="store"/> into a new backup and returns its path,
    /// then drops the backups older than the newest <see cref="Kept"/> that <paramref name="isGood"/> accepts.
    /// </summary>
    public string Take(SqlitePrefsStore store, Func<string, bool> isGood)
    {
        PrivateFiles.CreateFolder(folder);
        var path = NewPath();
        // Written under another name first, so a crash mid-copy never leaves a half backup among the good ones.
        var partial = path + PartialSuffix;
        File.Delete(partial);
        PrivateFiles.CreateEmpty(partial);
        store.BackupTo(partial);
        File.Move(partial, path);
        var good = 0;
        foreach (var backup in Newest())
        {
            if (good == Kept) File.Delete(backup);
            else if (isGood(backup)) good++;
        }
        return path;
    }

    /// <summary>Removes copies that a crash interrupted before they were complete.</summary>
    public void RemoveLeftovers()
    {
        if (!Directory.Exists(folder)) return;
        foreach (var partial in Directory.GetFiles(folder, Prefix + "*" + Extension + PartialSuffix)) File.Delete(partial);
    }

    /// <summary>When the backup at <paramref name="path"/> was taken, in local time.</summary>
    public static DateTime TakenAt(string path) =>
        TryTakenAt(path, out var utc) ? utc.ToLocalTime() : throw new ArgumentException($"not a backup: {path}", nameof(path));

    private string NewPath()
    {
        var time = clock.LocalNow.ToUniversalTime();
        string path;
        // Two starts within one tick must not share a name.
        while (File.Exists(path = System.IO.Path.Combine(folder, Prefix + time.ToString(TimeFormat, CultureInfo.InvariantCulture) + Extension)))
            time = time.AddTicks(1);
        return path;
    }

    private static bool TryTakenAt(string path, out DateTime utc)
    {
        var name = System.IO.Path.GetFileName(path);
        utc = default;
        return name.StartsWith(Prefix, StringComparison.Ordinal)
            && name.EndsWith(Extension, StringComparison.Ordinal)
            && DateTime.TryParseExact(name[Prefix.Length..^Extension.Length], TimeFormat, CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out utc);
    }
}
