namespace Cindral.Game.Platform;

/// <summary>What the game asks of the application around it: language, links, quitting.</summary>
public interface IApplicationShell
{
    /// <summary>The two-letter code of the system's language ("ru", "en", ...).</summary>
    string SystemLanguage { get; }

    /// <summary>The language asked for this run only ("ru" or "en"), above the stored one; null for none.</summary>
    string? LanguageOverride { get; }

    /// <summary>The application's store identifier.</summary>
    string ApplicationId { get; }

    string ActiveSceneName { get; }

    /// <summary>Opens a web page in the system's browser; anything but an https address is refused with a log line.</summary>
    void OpenUrl(string url);

    void Quit();
}
