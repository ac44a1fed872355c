using Cindral.Engine.Hosting;

namespace Cindral.Engine.Timing;

/// <summary>The wall clock the running game reads: the one registered on its host.</summary>
public static class WallClock
{
    public static IWallClock Current => GameHost.Current.Services.Require<IWallClock>();

    public static DateTime LocalNow => Current.LocalNow;
}
