using System.Diagnostics;
using Cindral.Engine.Logging;

namespace Cindral.Desktop.Platform;

/// <summary>The player's documents folder as the desktop names it, where exports of progress go.</summary>
internal static class DocumentsFolder
{
    private static readonly TimeSpan AskingFor = TimeSpan.FromSeconds(2);

    /// <summary>$XDG_DOCUMENTS_DIR, else what xdg-user-dir says of DOCUMENTS, else the home folder: the first that is a folder.</summary>
    public static string Find() => Choose(Environment.GetEnvironmentVariable("XDG_DOCUMENTS_DIR"), AskUserDirs, Home());

    /// <summary>The first of the named folder and the desktop's answer (asked only when needed) that is an existing folder, else <paramref name="home"/>.</summary>
    internal static string Choose(string? named, Func<string?> desktopAnswer, string home)
    {
        if (IsFolder(named)) return Path.GetFullPath(named!);
        var answer = desktopAnswer();
        return IsFolder(answer) ? Path.GetFullPath(answer!) : home;
    }

    private static bool IsFolder(string? path) => !string.IsNullOrWhiteSpace(path) && Path.IsPathFullyQualified(path) && Directory.Exists(path);

    private static string Home() => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);

    /// <summary>The documents folder of the desktop's user-dirs, or null when the tool is missing or says nothing.</summary>
    private static string? AskUserDirs()
    {
        try
        {
            var start = new ProcessStartInfo("xdg-user-dir") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            start.ArgumentList.Add("DOCUMENTS");
            using var process = Process.Start(start);
            if (process is null) return null;
            var answer = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(AskingFor))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 ? answer.Result.Trim() : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Info($"xdg-user-dir cannot be asked for the documents folder ({e.Message})");
            return null;
        }
    }
}
