using Cindral.Engine.Hosting;
using Cindral.Engine.Logging;

namespace Cindral.Game.Core;

/// <summary>
/// A stored number checked against what the game can hold. One out of range is damage: the
/// nearest sound value stands in for it and the log says so, once per key; the store keeps
/// what it holds, so nothing is lost should the damage be understood later.
/// </summary>
internal static class StoredRange
{
    // What the running game has told already; a new game tells afresh.
    private static HashSet<string> Reported => GameHost.Current.Shared.Get<ReportedKeys>().keys;

    public static int Check(string key, int value, int min, int max = int.MaxValue)
    {
        if (value >= min && value <= max) return value;
        var used = Math.Clamp(value, min, max);
        Report(key, value, used);
        return used;
    }

    /// <summary>Tells once per key that what is stored under it cannot be used and what is used instead.</summary>
    public static void Report(string key, object stored, object used)
    {
        if (Reported.Add(key)) Log.Warning($"the stored {key} is {stored}, which cannot be; {used} is used instead");
    }

    private sealed class ReportedKeys
    {
        public readonly HashSet<string> keys = new(StringComparer.Ordinal);
    }
}
