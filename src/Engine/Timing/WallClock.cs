namespace Cindral.Engine.Timing;

/// <summary>The wall clock the game reads; the system's unless replaced.</summary>
public static class WallClock
{
    public static IWallClock Current { get; private set; } = new SystemWallClock();

    public static void Use(IWallClock clock) => Current = clock;

    public static DateTime LocalNow => Current.LocalNow;
}
