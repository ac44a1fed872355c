/*
 * Reads the system's local time afresh on every access, so two reads can differ.
 */
namespace Cindral.Engine.Timing;

public sealed class SystemWallClock : IWallClock
{
    public DateTime LocalNow => DateTime.Now;
}
