using Cindral.Engine.Hosting;

namespace Cindral.Engine.Logging;

/// <summary>
/// The debug log. Nothing in the game depends on what it says, but tests and the
/// simulator listen to it, so every line goes through the sink registered on the running
/// game's host (<see cref="Fallback"/> when no game runs).
/// </summary>
public static class Log
{
    public enum Level { Info, Warning, Error }

    public static LogSink Sink => GameHost.CurrentOrNone is { } host ? host.Services.Require<LogSink>() : Fallback;

    /// <summary>Where lines go while no game runs here: standard error, or the program's own log.</summary>
    public static LogSink Fallback { get; set; } = WriteToStandardError;

    public static void Info(string message) => Sink(Level.Info, message);

    public static void Warning(string message) => Sink(Level.Warning, message);

    public static void Error(string message) => Sink(Level.Error, message);

    public static void Exception(Exception exception, string context) =>
        Sink(Level.Error, $"{context}: {exception}");

    public static void WriteToStandardError(Level level, string message) =>
        Console.Error.WriteLine($"[{level.ToString().ToLowerInvariant()}] {message}");
}
