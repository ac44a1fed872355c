namespace Cindral.Desktop.Rendering;

/// <summary>
/// A text broken into lines and glyphs at one font size, in canvas units: where each
/// glyph sits along its line and how wide each line is. Built once, drawn many times.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>Distance between baselines, in font sizes.</summary>
    public const float LineSpacing = 1.18f;

    private const float ShrinkStep = 0.92f;

    public readonly record struct Line(int Start, int Count, float Width);

    private TextLayout(float fontSize, Line[] lines, int[] glyphs, float[] x)
    {
        FontSize = fontSize;
        Lines = lines;
        Glyphs = glyphs;
        X = x;
        foreach (var line in lines) Width = MathF.Max(Width, line.Width);
        Height = fontSize * (1 + (lines.Length - 1) * LineSpacing);
    }

    public float FontSize { get; }

    public Line[] Lines { get; }

    /// <summary>Glyph indices of the face, line after line.</summary>
    public int[] Glyphs { get; }

    /// <summary>Each glyph's distance from the start of its line.</summary>
    public float[] X { get; }

    public float Width { get; }

    public float Height { get; }

    /// <summary>
    /// Lays the text out at <paramref name="fontSize"/>, wrapping at <paramref name="wrapWidth"/> when
    /// it is positive, and shrinks it until it fits <paramref name="fitWidth"/> × <paramref name="fitHeight"/>
    /// when those are positive.
    /// </summary>
    public static TextLayout Fit(FontFace face, string text, float fontSize, float wrapWidth, float fitWidth, float fitHeight)
    {
        var layout = Build(face, text, fontSize, wrapWidth);
        if (fitWidth <= 0 || fitHeight <= 0) return layout;
        var smallest = MathF.Max(fontSize * 0.3f, 6f);
        if (wrapWidth <= 0)
        {
            // Unwrapped text scales exactly with its size, so one step finds the fit.
            var shrink = MathF.Min(fitWidth / MathF.Max(layout.Width, 1e-3f), fitHeight / layout.Height);
            return shrink >= 1f ? layout : Build(face, text, MathF.Max(fontSize * shrink, smallest), 0);
        }
        var size = fontSize;
        while ((layout.Width > fitWidth || layout.Height > fitHeight) && size > smallest)
        {
            size = MathF.Max(size * ShrinkStep, smallest);
            layout = Build(face, text, size, wrapWidth);
        }
        return layout;
    }

    private static TextLayout Build(FontFace face, string text, float fontSize, float wrapWidth)
    {
        var scale = fontSize / face.BaseSize;
        var glyphs = new List<int>(text.Length);
        var xs = new List<float>(text.Length);
        var lines = new List<Line>();
        var lineStart = 0;
        var pen = 0f;
        var lastSpace = -1;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\r') continue;
            if (rune.Value == '\n')
            {
                lines.Add(new Line(lineStart, glyphs.Count - lineStart, pen));
                lineStart = glyphs.Count;
                pen = 0;
                continue;
            }
            var index = face.IndexOf(rune.Value);
            var advance = face.Advance(index) * scale;
            var isSpace = rune.Value == ' ';
            if (wrapWidth > 0 && !isSpace && pen + advance > wrapWidth && glyphs.Count > lineStart)
            {
                if (lastSpace >= lineStart)
                {
                    // Break at the last space: the word in progress moves down whole.
                    lines.Add(new Line(lineStart, lastSpace - lineStart, xs[lastSpace]));
                    lineStart = lastSpace + 1;
                    var shift = lineStart < xs.Count ? xs[lineStart] : pen;
                    for (var i = lineStart; i < xs.Count; i++) xs[i] -= shift;
                    pen -= shift;
                }
                else
                {
                    // A word longer than the line breaks where it overflows.
                    lines.Add(new Line(lineStart, glyphs.Count - lineStart, pen));
                    lineStart = glyphs.Count;
                    pen = 0;
                }
            }
            if (isSpace) lastSpace = glyphs.Count;
            glyphs.Add(index);
            xs.Add(pen);
            pen += advance;
        }
        lines.Add(new Line(lineStart, glyphs.Count - lineStart, pen));
        return new TextLayout(fontSize, [.. lines], [.. glyphs], [.. xs]);
    }
}
