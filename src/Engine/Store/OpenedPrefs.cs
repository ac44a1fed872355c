namespace Cindral.Engine.Store;

/// <summary>The opened progress store, and what to tell the player when it had to be recovered.</summary>
/// <param name="RestoredCopyTime">When progress was restored, the local time of the copy it came from.</param>
public sealed record OpenedPrefs(SqlitePrefsStore Store, string? RecoveryNotice, DateTime? RestoredCopyTime = null);
