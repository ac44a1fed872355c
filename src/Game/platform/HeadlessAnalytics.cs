namespace Cindral.Game.Platform;

/// <summary>The analytics of a game with no window (tests, the simulator): it keeps what was reported, in order.</summary>
public sealed class HeadlessAnalytics : IAnalyticsService
{
    public List<AnalyticsEvent> Events { get; } = [];

    public void LogEvent(string name) => Events.Add(new AnalyticsEvent(name));

    public void LogEvent(string name, string parameter, int value) => Events.Add(new AnalyticsEvent(name, parameter, value));
}
