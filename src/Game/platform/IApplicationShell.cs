using Cindral.Game.Core;

namespace Cindral.Game.Platform;

/// <summary>What the game asks of the application around it: language, links, the player's documents, quitting.</summary>
public interface IApplicationShell
{
    /// <summary>The two-letter code of the system's language ("ru", "en", ...).</summary>
    string SystemLanguage { get; }

    /// <summary>The language asked for this run only ("ru" or "en"), above the stored one; null for none.</summary>
    string? LanguageOverride { get; }

    /// <summary>The application's store identifier.</summary>
    string ApplicationId { get; }

    string ActiveSceneName { get; }

    /// <summary>
    /// Opens a web page in the system's browser; anything but an https address is refused.
    /// Ends once it is known whether the page opened, which may take a moment.
    /// </summary>
    Task<OpenResult> OpenUrl(string url);

    /// <summary>Opens a document that comes with the game, in <paramref name="language"/>, as <see cref="OpenUrl"/> opens a page.</summary>
    Task<OpenResult> OpenDocument(ShippedDocument document, Languages language);

    /// <summary>The player's documents folder, where progress is exported to and imported from.</summary>
    string DocumentsFolder { get; }

    /// <summary>Shows <see cref="DocumentsFolder"/> in the system's file manager, as <see cref="OpenUrl"/> opens a page; it opens no other place.</summary>
    Task<OpenResult> OpenDocumentsFolder();

    void Quit();
}
