using System.Diagnostics;

namespace Cindral.Desktop.Rendering;

/// <summary>Where the system keeps a sans-serif font with Cyrillic letters, best guesses first.</summary>
internal static class SystemFonts
{
    /// <summary>A regular face and, when one is known, its bold sibling.</summary>
    public readonly record struct Candidate(string Regular, string? Bold);

    private static readonly Candidate[] Common =
    [
        new("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf"),
        new("/usr/share/fonts/TTF/DejaVuSans.ttf", "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf"),
        new("/usr/share/fonts/dejavu/DejaVuSans.ttf", "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf"),
        new("/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf", "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf"),
        new("/usr/share/fonts/noto/NotoSans-Regular.ttf", "/usr/share/fonts/noto/NotoSans-Bold.ttf"),
        new("/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf", "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf"),
        new("/usr/share/fonts/liberation-sans/LiberationSans-Regular.ttf", "/usr/share/fonts/liberation-sans/LiberationSans-Bold.ttf"),
        new(@"C:\Windows\Fonts\segoeui.ttf", @"C:\Windows\Fonts\segoeuib.ttf"),
        new(@"C:\Windows\Fonts\arial.ttf", @"C:\Windows\Fonts\arialbd.ttf"),
        new("/System/Library/Fonts/Supplemental/Arial.ttf", "/System/Library/Fonts/Supplemental/Arial Bold.ttf"),
    ];

    /// <summary>What fontconfig picks, then the usual install places; only files that exist.</summary>
    public static IEnumerable<Candidate> Find()
    {
        var regular = AskFontconfig("sans-serif:lang=ru");
        if (regular is not null) yield return new Candidate(regular, AskFontconfig("sans-serif:bold:lang=ru"));
        foreach (var candidate in Common)
            if (File.Exists(candidate.Regular))
                yield return candidate with { Bold = File.Exists(candidate.Bold) ? candidate.Bold : null };
    }

    /// <summary>A file chosen by the player, with a bold sibling if one sits beside it ("Name-Bold.ttf").</summary>
    public static Candidate Chosen(string path)
    {
        var bold = Path.Combine(Path.GetDirectoryName(path) ?? "",
            Path.GetFileNameWithoutExtension(path).Replace("-Regular", "") + "-Bold" + Path.GetExtension(path));
        return new Candidate(path, File.Exists(bold) ? bold : null);
    }

    private static string? AskFontconfig(string pattern)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}");
        start.ArgumentList.Add(pattern);
        try
        {
            using var process = Process.Start(start);
            if (process is null) return null;
            var file = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(5000)) return null;
            return process.ExitCode == 0 && File.Exists(file) ? file : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No fontconfig on this system: the usual places are tried next.
            return null;
        }
    }
}
