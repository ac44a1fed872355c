using Cindral.Engine.Logging;

namespace Cindral.Game.Platform;

/// <summary>
/// The shell of a game with no window (tests, the simulator): it remembers what it was
/// asked to do, so a test can check it.
/// </summary>
public sealed class HeadlessShell : IApplicationShell
{
    public string SystemLanguage { get; set; } = "en";

    public string? LanguageOverride { get; set; }

    public string ApplicationId { get; set; } = "com.cindral.game";

    public string ActiveSceneName { get; set; } = "Main";

    public List<string> OpenedUrls { get; } = [];

    public bool QuitRequested { get; private set; }

    public void OpenUrl(string url)
    {
        if (WebLink.Checked(url) is null) Log.Warning($"not an https link, not opened: {url}");
        else OpenedUrls.Add(url);
    }

    public void Quit() => QuitRequested = true;
}
