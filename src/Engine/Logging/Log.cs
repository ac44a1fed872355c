using Cindral.Engine.Hosting;

namespace Cindral.Engine.Logging;

/// <summary>
/// The debug log. Nothing in the game depends on what it says, but tests and the
/// simulator listen to it, so every line goes through the running game's one sink
/// (<see cref="Fallback"/> when no game runs).
/// </summary>
public static class Log
{
    public enum Level { Info, Warning, Error }

    public static Action<Level, string> Sink
    {
        get => GameHost.CurrentOrNone?.LogSink ?? Fallback;
        set => GameHost.Current.LogSink = value;
    }

    /// <summary>Where lines go while no game runs here: standard error, or the program's own log.</summary>
    public static Action<Level, string> Fallback { get; set; } = WriteToStandardError;

    public static void Info(string message) => Sink(Level.Info, message);

    public static void Warning(string message) => Sink(Level.Warning, message);

    public static void Error(string message) => Sink(Level.Error, message);

    public static void Exception(Exception exception, string context) =>
        Sink(Level.Error, $"{context}: {exception}");

    public static void WriteToStandardError(Level level, string message) =>
        Console.Error.WriteLine($"[{level.ToString().ToLowerInvariant()}] {message}");
}
