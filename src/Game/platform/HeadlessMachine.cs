using Cindral.Engine.Audio;
using Cindral.Engine.Logging;
using Cindral.Engine.Timing;
using Cindral.Engine.UI;

namespace Cindral.Game.Platform;

/// <summary>
/// The machine a game plays on without a window: a shell that asks nothing and quits nothing,
/// adverts with nothing to show that say so at once, analytics and reminders kept in memory,
/// silence, text widths estimated from the letters, the system's clock and a log on standard
/// error. The simulator plays on it, and so do the tests and the benchmarks; the window never
/// does, it names each service of its own.
/// </summary>
public static class HeadlessMachine
{
    /// <summary><paramref name="options"/>, with every service of the machine they do not give taken from this one.</summary>
    public static GameSessionOptions Fill(GameSessionOptions options) => options with
    {
        Shell = options.Shell ?? new HeadlessShell(),
        Clock = options.Clock ?? new SystemWallClock(),
        Audio = options.Audio ?? new SilentAudioDevice(),
        Text = options.Text ?? TextMeasurer.Estimate,
        Analytics = options.Analytics ?? (_ => new HeadlessAnalytics()),
        Notifications = options.Notifications ?? new HeadlessNotifications(),
        WindowMode = options.WindowMode ?? new HeadlessWindowMode(),
        Adverts = options.Adverts ?? (_ => new HeadlessAdverts()),
        LogSink = options.LogSink ?? Log.WriteToStandardError,
    };

    /// <summary>
    /// Opens a game on this machine and makes its host current from here on in this flow of
    /// control, for whoever opens it reads and changes the game between its frames.
    /// </summary>
    public static GameSession Open(GameSessionOptions options)
    {
        var session = GameSession.Open(Fill(options));
        session.Host.Enter();
        return session;
    }
}
