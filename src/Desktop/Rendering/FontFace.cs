using System.Numerics;
using Raylib_cs;

namespace Cindral.Desktop.Rendering;

/// <summary>
/// One loaded face: its glyph atlas and a managed index of its glyphs, so laying out and
/// drawing text never walks raylib's glyph list letter by letter.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    // What raylib pads each glyph of a TrueType atlas with.
    private const int GlyphPadding = 4;

    private Font _font;
    private Image? _atlas;
    private readonly Dictionary<int, int> _indexOf;
    private readonly Rectangle[] _source;
    private readonly Vector2[] _offset;
    private readonly float[] _advance;
    private readonly int _fallback;

    private FontFace(Font font, Image atlas)
    {
        _font = font;
        _atlas = atlas;
        var count = font.GlyphCount;
        _indexOf = new Dictionary<int, int>(count);
        _source = new Rectangle[count];
        _offset = new Vector2[count];
        _advance = new float[count];
        float padding = font.GlyphPadding;
        for (var i = 0; i < count; i++)
        {
            var glyph = font.Glyphs[i];
            var rec = font.Recs[i];
            // A letter the file lacks comes back empty; leaving it out sends it to the fallback.
            if (rec.Width > 0 || char.IsWhiteSpace((char)glyph.Value)) _indexOf.TryAdd(glyph.Value, i);
            // The atlas keeps padding around each glyph; drawing it keeps the soft edge.
            _source[i] = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + 2 * padding, rec.Height + 2 * padding);
            _offset[i] = new Vector2(glyph.OffsetX - padding, glyph.OffsetY - padding);
            _advance[i] = glyph.AdvanceX != 0 ? glyph.AdvanceX : rec.Width;
        }
        _fallback = _indexOf.TryGetValue('?', out var question) ? question : 0;
    }

    /// <summary>The pixel height the atlas was drawn at: one em of line box.</summary>
    public float BaseSize => _font.BaseSize;

    /// <summary>
    /// Reads a face from a TrueType or OpenType file and draws its letters into an atlas on the
    /// processor, so it needs no window and may run on any thread; null when the file gives no
    /// usable font. <see cref="Upload"/> sends the atlas once the window is open.
    /// </summary>
    public static FontFace? Rasterise(string path, int pixelSize, int[] codepoints)
    {
        if (!File.Exists(path) || Path.GetExtension(path).ToLowerInvariant() is not (".ttf" or ".otf")) return null;
        var size = 0;
        var data = Raylib.LoadFileData(path, ref size);
        if (data is null) return null;
        GlyphInfo* glyphs;
        fixed (int* letters = codepoints) glyphs = Raylib.LoadFontData(data, size, pixelSize, letters, codepoints.Length, FontType.Default);
        Raylib.UnloadFileData(data);
        if (glyphs is null) return null;
        var font = new Font { BaseSize = pixelSize, GlyphCount = codepoints.Length, GlyphPadding = GlyphPadding, Glyphs = glyphs };
        Rectangle* recs;
        var drawn = Raylib.GenImageFontAtlas(glyphs, &recs, font.GlyphCount, pixelSize, GlyphPadding, 0);
        font.Recs = recs;
        var atlas = Coverage(drawn);
        Raylib.UnloadImage(drawn);
        // Only the atlas is drawn from: each letter's own picture would stay in memory for nothing.
        for (var i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        // Mipmaps let a large atlas shrink to small text without shimmering. They are made on
        // the processor and sent with it: the driver's own mipmap pass costs a software
        // renderer tens of milliseconds at start to set up.
        Raylib.ImageMipmaps(&atlas);
        return new FontFace(font, atlas);
    }

    /// <summary>
    /// The atlas's coverage alone, one byte a pixel: its letters are white throughout, so their
    /// grey is the same everywhere and only how much of each pixel they cover tells anything.
    /// </summary>
    private static Image Coverage(Image drawn)
    {
        var pixels = drawn.Width * drawn.Height;
        var coverage = new Image { Width = drawn.Width, Height = drawn.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale, Data = Raylib.MemAlloc((uint)pixels) };
        var from = (byte*)drawn.Data;
        var to = (byte*)coverage.Data;
        for (var i = 0; i < pixels; i++) to[i] = from[2 * i + 1];
        return coverage;
    }

    /// <summary>Sends the atlas to the window, which must be open, and lets the processor's copy go.</summary>
    public void Upload()
    {
        if (_atlas is not { } atlas) return;
        _font.Texture = Raylib.LoadTextureFromImage(atlas);
        // Read as white letters covering what they cover, as the grey and alpha atlas read.
        WhiteCoverage.Apply(_font.Texture.Id);
        Raylib.SetTextureFilter(_font.Texture, TextureFilter.Trilinear);
        Raylib.UnloadImage(atlas);
        _atlas = null;
    }

    /// <summary>Whether the file really has this letter, rather than the fallback.</summary>
    public bool Has(int codepoint) => _indexOf.ContainsKey(codepoint);

    /// <summary>The glyph drawn for a letter: its own, or the question mark when the face lacks it.</summary>
    public int IndexOf(int codepoint) => _indexOf.TryGetValue(codepoint, out var index) ? index : _fallback;

    /// <summary>How far a glyph moves the pen, in atlas pixels.</summary>
    public float Advance(int index) => _advance[index];

    /// <summary>Draws a glyph whose line box starts at <paramref name="penTopLeft"/>, <paramref name="pixelSize"/> high.</summary>
    public void DrawGlyph(int index, Vector2 penTopLeft, float pixelSize, Color color)
    {
        var source = _source[index];
        if (source.Width <= 2 * _font.GlyphPadding) return;
        var scale = pixelSize / _font.BaseSize;
        var offset = _offset[index];
        var target = new Rectangle(penTopLeft.X + offset.X * scale, penTopLeft.Y + offset.Y * scale, source.Width * scale, source.Height * scale);
        Raylib.DrawTexturePro(_font.Texture, source, target, Vector2.Zero, 0f, color);
    }

    public void Dispose()
    {
        if (_atlas is { } atlas) Raylib.UnloadImage(atlas);
        _atlas = null;
        Raylib.UnloadFont(_font);
    }
}
