namespace Cindral.Game.Platform;

/// <summary>How the game's window stands on the screen: the settings' full-screen switch and the desktop's F11 change the same state.</summary>
public interface IWindowMode
{
    bool FullScreen { get; }

    /// <summary>Fills the screen, or goes back to the window as it was; the state is kept for the next start.</summary>
    void SetFullScreen(bool on);
}
