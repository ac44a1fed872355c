namespace Cindral.Desktop.Rendering;

/// <summary>
/// A text broken into lines and glyphs at one font size, in canvas units: where each
/// glyph sits along its line and how wide each line is. Built once, drawn many times; a
/// label's own layout is built again in place when its text changes, keeping its arrays.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>Distance between baselines, in font sizes.</summary>
    public const float LineSpacing = 1.18f;

    private const float ShrinkStep = 0.92f;

    public readonly record struct Line(int Start, int Count, float Width);

    private Line[] _lines = new Line[1];
    private int _lineCount;
    private int[] _glyphs = [];
    private float[] _x = [];
    private int _glyphCount;

    public float FontSize { get; private set; }

    public ReadOnlySpan<Line> Lines => _lines.AsSpan(0, _lineCount);

    /// <summary>Glyph indices of the face, line after line; read within the lines' ranges.</summary>
    public int[] Glyphs => _glyphs;

    /// <summary>Each glyph's distance from the start of its line; read within the lines' ranges.</summary>
    public float[] X => _x;

    public float Width { get; private set; }

    public float Height { get; private set; }

    /// <summary>A new layout of <paramref name="text"/>; see <see cref="Refit"/> for the sizes.</summary>
    public static TextLayout Fit(FontFace face, ReadOnlySpan<char> text, float fontSize, float wrapWidth, float fitWidth, float fitHeight)
    {
        var layout = new TextLayout();
        layout.Refit(face, text, fontSize, wrapWidth, fitWidth, fitHeight);
        return layout;
    }

    /// <summary>
    /// Lays the text out at <paramref name="fontSize"/>, wrapping at <paramref name="wrapWidth"/> when
    /// it is positive, and shrinks it until it fits <paramref name="fitWidth"/> × <paramref name="fitHeight"/>
    /// when those are positive; in place, in the arrays it already has while they are long enough.
    /// </summary>
    public void Refit(FontFace face, ReadOnlySpan<char> text, float fontSize, float wrapWidth, float fitWidth, float fitHeight)
    {
        Build(face, text, fontSize, wrapWidth);
        if (fitWidth <= 0 || fitHeight <= 0) return;
        var smallest = MathF.Max(fontSize * 0.3f, 6f);
        if (wrapWidth <= 0)
        {
            // Unwrapped text scales exactly with its size, so one step finds the fit.
            var shrink = MathF.Min(fitWidth / MathF.Max(Width, 1e-3f), fitHeight / Height);
            if (shrink < 1f) Build(face, text, MathF.Max(fontSize * shrink, smallest), 0);
            return;
        }
        var size = fontSize;
        while ((Width > fitWidth || Height > fitHeight) && size > smallest)
        {
            size = MathF.Max(size * ShrinkStep, smallest);
            Build(face, text, size, wrapWidth);
        }
    }

    private void Build(FontFace face, ReadOnlySpan<char> text, float fontSize, float wrapWidth)
    {
        var scale = fontSize / face.BaseSize;
        if (_glyphs.Length < text.Length)
        {
            _glyphs = new int[text.Length];
            _x = new float[text.Length];
        }
        _lineCount = 0;
        _glyphCount = 0;
        var lineStart = 0;
        var pen = 0f;
        var lastSpace = -1;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\r') continue;
            if (rune.Value == '\n')
            {
                AddLine(new Line(lineStart, _glyphCount - lineStart, pen));
                lineStart = _glyphCount;
                pen = 0;
                continue;
            }
            var index = face.IndexOf(rune.Value);
            var advance = face.Advance(index) * scale;
            var isSpace = rune.Value == ' ';
            if (wrapWidth > 0 && !isSpace && pen + advance > wrapWidth && _glyphCount > lineStart)
            {
                if (lastSpace >= lineStart)
                {
                    // Break at the last space: the word in progress moves down whole.
                    AddLine(new Line(lineStart, lastSpace - lineStart, _x[lastSpace]));
                    lineStart = lastSpace + 1;
                    var shift = lineStart < _glyphCount ? _x[lineStart] : pen;
                    for (var i = lineStart; i < _glyphCount; i++) _x[i] -= shift;
                    pen -= shift;
                }
                else
                {
                    // A word longer than the line breaks where it overflows.
                    AddLine(new Line(lineStart, _glyphCount - lineStart, pen));
                    lineStart = _glyphCount;
                    pen = 0;
                }
            }
            if (isSpace) lastSpace = _glyphCount;
            _glyphs[_glyphCount] = index;
            _x[_glyphCount] = pen;
            _glyphCount++;
            pen += advance;
        }
        AddLine(new Line(lineStart, _glyphCount - lineStart, pen));
        FontSize = fontSize;
        Width = 0;
        foreach (var line in Lines) Width = MathF.Max(Width, line.Width);
        Height = fontSize * (1 + (_lineCount - 1) * LineSpacing);
    }

    private void AddLine(Line line)
    {
        if (_lineCount == _lines.Length) Array.Resize(ref _lines, _lines.Length * 2);
        _lines[_lineCount++] = line;
    }
}
