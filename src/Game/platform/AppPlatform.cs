using Cindral.Engine.Hosting;

namespace Cindral.Game.Platform;

/// <summary>
/// The services of the machine the running game is on, as whoever started it registered them
/// on its host (the window its own, the simulator and the tests ones that answer at once).
/// </summary>
public static class AppPlatform
{
    public static IApplicationShell Shell => GameHost.Current.Services.Require<IApplicationShell>();

    public static IAnalyticsService Analytics => GameHost.Current.Services.Require<IAnalyticsService>();

    public static INotificationService Notifications => GameHost.Current.Services.Require<INotificationService>();

    /// <summary>The settings of this copy of the game, read from its authored file as it starts.</summary>
    public static AppSettings Settings => GameHost.Current.Services.Require<AppSettings>();

    /// <summary>How the game's window stands on the screen, which the settings switch.</summary>
    public static IWindowMode WindowMode => GameHost.Current.Services.Require<IWindowMode>();

    /// <summary>Where rewarded videos and interstitials come from.</summary>
    public static IAdvertService Adverts => GameHost.Current.Services.Require<IAdvertService>();
}
