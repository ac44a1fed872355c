namespace Cindral.Engine.Store;

/// <summary>The opened progress store, and what to tell the player when it had to be recovered.</summary>
public sealed record OpenedPrefs(SqlitePrefsStore Store, string? RecoveryNotice);
