namespace Cindral.Engine.Timing;

/// <summary>The player's local date and time.</summary>
public interface IWallClock
{
    DateTime LocalNow { get; }
}
