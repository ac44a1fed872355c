namespace Cindral.Desktop.Rendering;

/// <summary>
/// The game's two faces, regular and bold: Latin, Russian and the few symbols the game writes,
/// drawn large so text stays crisp when shrunk. Their letters are drawn while the window
/// opens and sent to it once it is open.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private const int AtlasPixelSize = 96;

    private static readonly int[] Codepoints = BuildCodepoints();

    private FontLibrary(FontFace regular, FontFace bold)
    {
        Regular = regular;
        Bold = bold;
    }

    internal FontFace Regular { get; }

    internal FontFace Bold { get; }

    internal FontFace Face(bool bold) => bold ? Bold : Regular;

    /// <summary>
    /// Reads the font at <paramref name="fontPath"/> when given, else the system's sans-serif
    /// with Cyrillic letters, and draws its atlases; needs no window (see <see cref="Upload"/>).
    /// </summary>
    /// <exception cref="FontNotFoundException">No font with Cyrillic letters could be loaded.</exception>
    public static FontLibrary Rasterise(string? fontPath)
    {
        if (!string.IsNullOrWhiteSpace(fontPath))
            return TryLoad(SystemFonts.Chosen(fontPath))
                ?? throw new FontNotFoundException($"The font '{fontPath}' could not be read or has no Cyrillic letters. {FontNotFoundException.InstallHint}");
        foreach (var candidate in SystemFonts.Find())
            if (TryLoad(candidate) is { } library) return library;
        throw new FontNotFoundException($"No font with Cyrillic letters was found. {FontNotFoundException.InstallHint}");
    }

    /// <summary>
    /// As <see cref="Rasterise(string?)"/>, with the system's font drawn beforehand in
    /// <paramref name="system"/> (the settings name none unless the player chose one): it is
    /// taken when no font is chosen and let go when one is.
    /// </summary>
    /// <exception cref="FontNotFoundException">No font with Cyrillic letters could be loaded.</exception>
    public static FontLibrary Rasterise(string? fontPath, Task<FontLibrary> system)
    {
        if (string.IsNullOrWhiteSpace(fontPath)) return system.GetAwaiter().GetResult();
        system.ContinueWith(drawn => drawn.Result.Dispose(), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
        return Rasterise(fontPath);
    }

    /// <summary>Sends both atlases to the window, which must be open.</summary>
    public FontLibrary Upload()
    {
        Regular.Upload();
        Bold.Upload();
        return this;
    }

    private static FontLibrary? TryLoad(SystemFonts.Candidate candidate)
    {
        // The two faces are drawn side by side; each takes as long as the other.
        var drawingBold = candidate.Bold is { } boldPath ? Task.Run(() => LoadCyrillic(boldPath)) : null;
        var regular = LoadCyrillic(candidate.Regular);
        var bold = drawingBold?.GetAwaiter().GetResult();
        if (regular is null)
        {
            bold?.Dispose();
            return null;
        }
        return new FontLibrary(regular, bold ?? regular);
    }

    private static FontFace? LoadCyrillic(string path)
    {
        var face = FontFace.Rasterise(path, AtlasPixelSize, Codepoints);
        if (face is null) return null;
        if (face.Has('Ж') && face.Has('я')) return face;
        face.Dispose();
        return null;
    }

    /// <summary>
    /// Only letters the game writes: the atlas holds every one at full size, and one letter
    /// too many can double it. Of Latin-1 the no-break space (Russian numbers are grouped with
    /// it) and a few signs; of Cyrillic the Russian alphabet.
    /// </summary>
    private static int[] BuildCodepoints()
    {
        var codepoints = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++) codepoints.Add(c);
        codepoints.AddRange([0xA0, 0xA9, 0xAB, 0xB0, 0xB1, 0xB7, 0xBB, 0xD7]);
        codepoints.AddRange([0x401, 0x451]);
        for (var c = 0x410; c <= 0x44F; c++) codepoints.Add(c);
        codepoints.AddRange([
            0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x2116, 0x20BD, 0x2212,
            0x2190, 0x2191, 0x2192, 0x2193, 0x221E, 0x2605, 0x2606, 0x25B6, 0x25C0, 0x25CF, 0x2665, 0x2713,
        ]);
        return [.. codepoints];
    }

    public void Dispose()
    {
        if (Bold != Regular) Bold.Dispose();
        Regular.Dispose();
    }
}
