using Cindral.Engine.Store;
using Cindral.Engine.Timing;

namespace Cindral.Game.Platform;

/// <summary>
/// The desktop's analytics: every moment goes into the event journal of the progress store,
/// stamped with the local time, and is written with the next flush. Nothing leaves the machine.
/// </summary>
public sealed class JournalAnalytics(EventJournal journal) : IAnalyticsService
{
    public void LogEvent(string name) => journal.Add(new EventJournal.Row(WallClock.LocalNow, name, null, null));

    public void LogEvent(string name, string parameter, int value) =>
        journal.Add(new EventJournal.Row(WallClock.LocalNow, name, parameter, value));
}
