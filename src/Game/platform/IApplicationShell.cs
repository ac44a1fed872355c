namespace Cindral.Game.Platform;

/// <summary>What the game asks of the application around it: language, links, quitting.</summary>
public interface IApplicationShell
{
    /// <summary>The two-letter code of the system's language ("ru", "en", ...).</summary>
    string SystemLanguage { get; }

    /// <summary>The application's store identifier.</summary>
    string ApplicationId { get; }

    string ActiveSceneName { get; }

    void OpenUrl(string url);

    void Quit();
}
