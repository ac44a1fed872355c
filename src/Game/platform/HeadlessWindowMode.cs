namespace Cindral.Game.Platform;

/// <summary>The window of a game that has none (tests, the simulator): it only remembers the state it was set to.</summary>
public sealed class HeadlessWindowMode : IWindowMode
{
    public bool FullScreen { get; private set; }

    public void SetFullScreen(bool on) => FullScreen = on;
}
