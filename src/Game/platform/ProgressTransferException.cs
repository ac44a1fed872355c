namespace Cindral.Game.Platform;

/// <summary>Progress could not be exported or imported; the message tells the player why, and that nothing was changed.</summary>
public sealed class ProgressTransferException(string message, Exception? cause = null) : Exception(message, cause);
