using System.Diagnostics;
using System.Globalization;
using Cindral.Engine.Logging;
using Cindral.Game.Platform;

namespace Cindral.Desktop.Platform;

/// <summary>The desktop around the game: the system's language, the browser, closing the window.</summary>
public sealed class DesktopShell(string? forcedLanguage) : IApplicationShell
{
    public string SystemLanguage { get; } = SystemLocale();

    public string? LanguageOverride => forcedLanguage;

    public string ApplicationId => "com.cindral.game";

    public string ActiveSceneName => "Main";

    /// <summary>Set when the game asked to close the window.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Opens https links only, in the player's browser, without a shell in between.</summary>
    public void OpenUrl(string url)
    {
        if (WebLink.Checked(url) is not { } uri)
        {
            Log.Warning($"not an https link, not opened: {url}");
            return;
        }
        try
        {
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            Process.Start(start)?.Dispose();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"could not open {uri}: {e.Message}");
        }
    }

    public void Quit() => QuitRequested = true;

    private static string SystemLocale()
    {
        foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
            if (Environment.GetEnvironmentVariable(variable) is { Length: >= 2 } value && value != "C" && value != "POSIX")
                return value[..2].ToLowerInvariant();
        return CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
    }
}
