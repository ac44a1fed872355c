using System.Globalization;
using Cindral.Engine.Timing;

namespace Cindral.Engine.Store;

/// <summary>Moves a damaged file out of the game's way, untouched, under a name that tells when; nothing damaged is ever deleted.</summary>
internal static class DamagedFile
{
    // SQLite's companions of a database file; they belong with it wherever it goes.
    private static readonly string[] CompanionSuffixes = ["-wal", "-shm"];

    /// <summary>Renames <paramref name="path"/>, and any companions beside it, with a suffix of the time; returns the new path.</summary>
    public static string SetAside(string path, IWallClock clock)
    {
        var stamp = ".damaged-" + clock.LocalNow.ToUniversalTime().ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        var suffix = stamp;
        // A clock set back may give a time already used.
        for (var again = 2; Taken(path, suffix); again++) suffix = stamp + "~" + again.ToString(CultureInfo.InvariantCulture);
        // A stale log left next to a restored database would be replayed into it, so it goes too.
        foreach (var companion in CompanionSuffixes)
            if (File.Exists(path + companion)) File.Move(path + companion, path + companion + suffix);
        File.Move(path, path + suffix);
        return path + suffix;
    }

    private static bool Taken(string path, string suffix) =>
        Path.Exists(path + suffix) || CompanionSuffixes.Any(companion => Path.Exists(path + companion + suffix));
}
