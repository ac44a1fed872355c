namespace Cindral.Game.Platform;

/// <summary>
/// One full-screen advert held by the advertising service: loaded ahead, then shown on
/// request. Its events come on the game's own thread.
/// </summary>
public interface IAdvert
{
    event Action? Loaded;

    /// <summary>With the service's reason.</summary>
    event Action<string>? FailedToLoad;

    event Action? Opening;

    event Action? Closed;

    event Action? LeftApplication;

    bool IsLoaded();

    void Show();
}
