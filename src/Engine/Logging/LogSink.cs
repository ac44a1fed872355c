namespace Cindral.Engine.Logging;

/// <summary>Where a running game's log lines go: registered on its host by whoever starts it.</summary>
public delegate void LogSink(Log.Level level, string message);
