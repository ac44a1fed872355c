using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using Cindral.Game.Core;
using Cindral.Game.Platform;

namespace Cindral.Desktop.Platform;

/// <summary>
/// The desktop around the game: the system's language, the browser, the documents folder, closing
/// the window. Links and documents are handed to the desktop's opener without a shell in between,
/// and only three kinds: https addresses, the documents that ship in the game's folder, and the
/// player's documents folder.
/// </summary>
/// <param name="documents">The documents folder; by default the desktop's (<see cref="Platform.DocumentsFolder.Find"/>).</param>
public sealed class DesktopShell(string? forcedLanguage, string opener = "xdg-open", string? documents = null) : IApplicationShell
{
    /// <summary>An opener still running after this long is showing the page: some wait until the browser closes.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    public string SystemLanguage { get; } = SystemLocale();

    public string? LanguageOverride => forcedLanguage;

    public string ApplicationId => "com.cindral.game";

    public string ActiveSceneName => "Main";

    // Asked of the desktop the first time the game needs it.
    private readonly Lazy<string> _documents = new(() => documents ?? Platform.DocumentsFolder.Find());

    public string DocumentsFolder => _documents.Value;

    /// <summary>Set when the game asked to close the window.</summary>
    public bool QuitRequested { get; private set; }

    public Task<OpenResult> OpenUrl(string url) =>
        WebLink.Checked(url) is { } uri ? Open(uri.AbsoluteUri) : Task.FromResult(OpenResult.Failed($"not an https link, not opened: {url}"));

    public Task<OpenResult> OpenDocument(ShippedDocument document, Languages language)
    {
        var path = document.PathFor(language);
        return File.Exists(path) ? Open(new Uri(path).AbsoluteUri) : Task.FromResult(OpenResult.Failed($"{path} is missing"));
    }

    /// <summary>Only the documents folder, as a file address, so no name in it can be read as an option or a command.</summary>
    public Task<OpenResult> OpenDocumentsFolder() => Open(FolderAddress(DocumentsFolder));

    private static string FolderAddress(string folder) => new Uri(Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar).AbsoluteUri;

    public void Quit() => QuitRequested = true;

    private Task<OpenResult> Open(string address)
    {
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(address);
        try
        {
            return Process.Start(start) is { } process ? Watch(process, address) : Task.FromResult(OpenResult.Failed($"{opener} did not start"));
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            return Task.FromResult(OpenResult.Failed($"could not open {address}: {opener}: {e.Message}"));
        }
    }

    /// <summary>The opener's answer: it says by its exit status whether anything could show the address.</summary>
    private async Task<OpenResult> Watch(Process process, string address)
    {
        using (process)
        {
            using var patience = new CancellationTokenSource(Patience);
            try
            {
                await process.WaitForExitAsync(patience.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return OpenResult.Done;
            }
            return process.ExitCode == 0 ? OpenResult.Done : OpenResult.Failed($"could not open {address}: {opener} ended with status {process.ExitCode}");
        }
    }

    private static string SystemLocale()
    {
        foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
            if (Environment.GetEnvironmentVariable(variable) is { Length: >= 2 } value && value != "C" && value != "POSIX")
                return value[..2].ToLowerInvariant();
        return CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
    }
}
