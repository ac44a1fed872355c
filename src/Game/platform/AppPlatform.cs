namespace Cindral.Game.Platform;

/// <summary>The services of the machine the game runs on; start-up (or a test) fills them in.</summary>
public static class AppPlatform
{
    public static IApplicationShell Shell { get; set; } = new HeadlessShell();
}
