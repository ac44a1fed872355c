using Cindral.Engine.Hosting;

namespace Cindral.Game.Platform;

/// <summary>The services of the machine the running game is on; start-up (or a test) fills them in.</summary>
public static class AppPlatform
{
    public static IApplicationShell Shell
    {
        get => GameHost.Current.Services.Find<IApplicationShell>() ?? GameHost.Current.Services.Set<IApplicationShell>(new HeadlessShell());
        set => GameHost.Current.Services.Set(value);
    }
}
