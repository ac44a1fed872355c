namespace Cindral.Engine.Store;

/// <summary>The opened progress store, and what to tell the player when it had to be recovered.</summary>
/// <param name="Protected">The protected layer over the store.</param>
/// <param name="Key">The key the store was checked against.</param>
public sealed record OpenedPrefs(SqlitePrefsStore Store, ObfuscatedPrefs Protected, StoreKey Key)
{
    /// <summary>What the player is told when the store had to be recovered; null when it opened in good order.</summary>
    public string? RecoveryNotice { get; init; }

    /// <summary>When progress was restored, the local time of the copy it came from.</summary>
    public DateTime? RestoredCopyTime { get; init; }

    /// <summary>How many protected values failed to decode, with no copy to restore them from, and were kept aside.</summary>
    public int KeptAsideValues { get; init; }
}
