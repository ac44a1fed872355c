namespace Cindral.Engine.Timing;

/// <summary>A wall clock that only moves when told: for tests and the simulator.</summary>
public sealed class ManualWallClock(DateTime start) : IWallClock
{
    public DateTime LocalNow { get; private set; } = start;

    public void Advance(TimeSpan by) => LocalNow += by;

    public void Set(DateTime now) => LocalNow = now;
}
