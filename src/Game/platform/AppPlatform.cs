using Cindral.Engine.Hosting;

namespace Cindral.Game.Platform;

/// <summary>The services of the machine the running game is on; start-up (or a test) fills them in.</summary>
public static class AppPlatform
{
    public static IApplicationShell Shell
    {
        get => Find<IApplicationShell>(() => new HeadlessShell());
        set => GameHost.Current.Services.Set(value);
    }

    public static IAnalyticsService Analytics
    {
        get => Find<IAnalyticsService>(() => new HeadlessAnalytics());
        set => GameHost.Current.Services.Set(value);
    }

    public static INotificationService Notifications
    {
        get => Find<INotificationService>(() => new HeadlessNotifications());
        set => GameHost.Current.Services.Set(value);
    }

    /// <summary>The settings of this copy of the game; empty ones (no links) until a session reads them.</summary>
    public static AppSettings Settings
    {
        get => Find(() => new AppSettings());
        set => GameHost.Current.Services.Set(value);
    }

    /// <summary>Where rewarded videos and interstitials come from; with none set, a service that has nothing to show and says so at once.</summary>
    public static IAdvertService Adverts
    {
        get => Find<IAdvertService>(() => new HeadlessAdverts());
        set => GameHost.Current.Services.Set(value);
    }

    private static T Find<T>(Func<T> headless) where T : class =>
        GameHost.Current.Services.Find<T>() ?? GameHost.Current.Services.Set(headless());
}
