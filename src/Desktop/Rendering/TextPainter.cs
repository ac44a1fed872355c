using System.Numerics;
using Cindral.Engine.UI;
using RaylibColor = Raylib_cs.Color;
using EngineColor = Cindral.Engine.Graphics.Color;

namespace Cindral.Desktop.Rendering;

/// <summary>
/// Draws texts at their size in window pixels (never a scaled bitmap of them), aligned in
/// a rectangle by one of nine anchors, wrapped and shrunk as the label asks.
/// </summary>
internal sealed class TextPainter(FontLibrary fonts, DrawTally tally)
{
    private static readonly RaylibColor ShadowColor = new(0, 0, 0, 120);

    private readonly TextLayoutCache _layouts = new(fonts);
    private readonly LabelLayouts _labels = new(fonts);

    /// <summary>Where the last line of a drawn text ends, in window pixels: where a caret goes.</summary>
    public readonly record struct TextEnd(Vector2 Top, float Height);

    public TextLayout Layout(string text, float fontSize, bool bold, float wrapWidth = 0) =>
        _layouts.Get(text, fontSize, bold, wrapWidth, 0, 0);

    /// <summary>Draws a label laid out in its own rectangle, then placed over its scaled one.</summary>
    public TextEnd Draw(Label label, RectTransform rectTransform, Rect screenRect, CanvasTransform transform, EngineColor tint)
    {
        var own = rectTransform.rect;
        var layout = _labels.Of(label, label.wrap ? own.width : 0, label.shrinkToFit ? own.width : 0, label.shrinkToFit ? own.height : 0);
        var scale = own.height > 0 ? screenRect.height / own.height : own.width > 0 ? screenRect.width / own.width : 1f;
        var outline = label is RichLabel rich ? rich.outlineColor.Times(tint).ToRaylib() : default;
        return Draw(layout, label.bold, screenRect, scale, label.alignment, transform, label.color.Times(tint).ToRaylib(), label.shadow, outline);
    }

    /// <summary>Draws a laid-out text, <paramref name="scale"/> times its size, aligned inside a canvas rectangle.</summary>
    public TextEnd Draw(TextLayout layout, bool bold, Rect rect, float scale, TextAnchor alignment, CanvasTransform transform, RaylibColor color, bool shadow, RaylibColor outline = default)
    {
        tally.Text();
        var face = fonts.Face(bold);
        var horizontal = (int)alignment % 3 / 2f;
        var vertical = (int)alignment / 3 / 2f;
        var size = layout.FontSize * scale;
        var pixelSize = size * transform.Scale;
        var top = rect.y + (rect.height - layout.Height * scale) * vertical;
        var shadowOffset = new Vector2(0, MathF.Max(1.5f, pixelSize * 0.06f));
        var shadowColor = ShadowColor.Faded(color.A / 255f);
        var end = Vector2.Zero;
        var lines = layout.Lines;
        for (var l = 0; l < lines.Length; l++)
        {
            var line = lines[l];
            var lineTop = top + l * size * TextLayout.LineSpacing;
            var start = transform.Apply(new Vector2(rect.x + (rect.width - line.Width * scale) * horizontal, lineTop));
            // Whole-pixel lines keep small text sharp.
            start = new Vector2(MathF.Round(start.X), MathF.Round(start.Y));
            if (color.A > 0)
            {
                // The whole line's shadow first, so no shadow falls across a letter beside it.
                if (shadow) DrawLine(face, layout, line, start + shadowOffset, scale * transform.Scale, pixelSize, shadowColor);
                if (outline.A > 0) DrawOutline(face, layout, line, start, scale * transform.Scale, pixelSize, outline);
                DrawLine(face, layout, line, start, scale * transform.Scale, pixelSize, color);
            }
            end = start + new Vector2(line.Width * scale * transform.Scale, 0);
        }
        return new TextEnd(end, pixelSize);
    }

    /// <summary>The line drawn eight times round its place, so the letters stand out of any background.</summary>
    private void DrawOutline(FontFace face, TextLayout layout, TextLayout.Line line, Vector2 start, float unitToPixel, float pixelSize, RaylibColor color)
    {
        var width = MathF.Max(1f, pixelSize * 0.05f);
        for (var i = 0; i < 8; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.PI / 4);
            DrawLine(face, layout, line, start + new Vector2(cos, sin) * width, unitToPixel, pixelSize, color);
        }
    }

    private void DrawLine(FontFace face, TextLayout layout, TextLayout.Line line, Vector2 start, float unitToPixel, float pixelSize, RaylibColor color)
    {
        tally.Glyphs(line.Count, line.Width * unitToPixel, pixelSize);
        for (var g = line.Start; g < line.Start + line.Count; g++)
            face.DrawGlyph(layout.Glyphs[g], start + new Vector2(layout.X[g] * unitToPixel, 0), pixelSize, color);
    }
}
