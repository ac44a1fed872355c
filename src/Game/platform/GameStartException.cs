namespace Cindral.Game.Platform;

/// <summary>The game cannot start; the message tells the player why and what to do.</summary>
public sealed class GameStartException(string message, Exception? cause = null) : Exception(message, cause);
