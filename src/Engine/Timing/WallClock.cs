using Cindral.Engine.Hosting;

namespace Cindral.Engine.Timing;

/// <summary>The wall clock the running game reads; the system's unless its host was given another.</summary>
public static class WallClock
{
    public static IWallClock Current => GameHost.Current.WallClock;

    public static void Use(IWallClock clock) => GameHost.Current.WallClock = clock;

    public static DateTime LocalNow => GameHost.Current.WallClock.LocalNow;
}
