using Cindral.Game.Core;

namespace Cindral.Game.Platform;

/// <summary>
/// The shell of a game with no window (tests, the simulator): it remembers what it was
/// asked to open and answers as it is told, so a test can check both.
/// </summary>
public sealed class HeadlessShell : IApplicationShell
{
    public string SystemLanguage { get; set; } = "en";

    public string? LanguageOverride { get; set; }

    public string ApplicationId { get; set; } = "com.cindral.game";

    public string ActiveSceneName { get; set; } = "Main";

    /// <summary>The pages opened, the documents by their file names, and the documents folder by its path.</summary>
    public List<string> OpenedUrls { get; } = [];

    /// <summary>How each opening ends; at once and opened unless a test says otherwise.</summary>
    public Func<Task<OpenResult>> Answer { get; set; } = () => Task.FromResult(OpenResult.Done);

    public string DocumentsFolder { get; set; } = Path.GetTempPath();

    public bool QuitRequested { get; private set; }

    public Task<OpenResult> OpenUrl(string url)
    {
        if (WebLink.Checked(url) is null) return Task.FromResult(OpenResult.Failed($"not an https link, not opened: {url}"));
        OpenedUrls.Add(url);
        return Answer();
    }

    public Task<OpenResult> OpenDocument(ShippedDocument document, Languages language)
    {
        OpenedUrls.Add(document.FileName(language));
        return Answer();
    }

    public Task<OpenResult> OpenDocumentsFolder()
    {
        OpenedUrls.Add(DocumentsFolder);
        return Answer();
    }

    public void Quit() => QuitRequested = true;
}
