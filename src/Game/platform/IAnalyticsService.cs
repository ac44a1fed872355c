namespace Cindral.Game.Platform;

/// <summary>Where the game reports its moments: a name, or a name with one named whole number.</summary>
public interface IAnalyticsService
{
    void LogEvent(string name);

    void LogEvent(string name, string parameter, int value);
}
