namespace Cindral.Engine.Store;

/// <summary>What the rows of a progress store say about it, read with one store key.</summary>
/// <param name="HoldsProgress">Whether it holds anything besides the recorded key check.</param>
/// <param name="KeyRecorded">Whether it records a check of its key.</param>
/// <param name="ForeignKey">Whether it was saved under another key.</param>
/// <param name="Undecodable">The stored keys of protected values that fail to decode.</param>
internal sealed record ProgressCheck(bool HoldsProgress, bool KeyRecorded, bool ForeignKey, IReadOnlyList<string> Undecodable)
{
    /// <summary>Whether a copy with these rows may take the store's place.</summary>
    public bool IsGood => HoldsProgress && !ForeignKey && Undecodable.Count == 0;

    public static ProgressCheck Of(IReadOnlyDictionary<string, object> rows, StoreKey key)
    {
        var recorded = rows.TryGetValue(StoreKey.CheckKey, out var check);
        var holdsProgress = rows.Count > (recorded ? 1 : 0);
        if (recorded && !key.Matches(check)) return new ProgressCheck(holdsProgress, true, true, []);
        var undecodable = new List<string>();
        var protectedValues = 0;
        foreach (var (storedKey, value) in rows)
        {
            if (!StoreKey.IsProtected(storedKey)) continue;
            protectedValues++;
            if (value is not string text || !key.TryOpen(storedKey, text, out _)) undecodable.Add(storedKey);
        }
        // A store from before the check was recorded, none of whose protected values open, was saved under another key.
        var foreign = !recorded && protectedValues > 0 && undecodable.Count == protectedValues;
        return new ProgressCheck(holdsProgress, recorded, foreign, foreign ? [] : undecodable);
    }
}
