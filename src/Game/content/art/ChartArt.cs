using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Engine.UI;

namespace Cindral.Game.Content.Art;

/// <summary>
/// The career's charts, drawn from shapes on a board the size of the chart in canvas units:
/// the grid, the area under the line in a deep shade, and the line itself.
/// </summary>
public static class ChartArt
{
    private const float LineWidth = 6;
    private const float GridWidth = 2;
    private static readonly Color Grid = Palette.SlateEdge.WithAlpha(0.6f);

    /// <summary>The income per second over play time, in mint.</summary>
    public static Sprite Income(Vector2 size, IReadOnlyList<Vector2> line, IReadOnlyList<float> marks) =>
        Draw("income-chart", size, line, marks, Palette.Mint, Palette.Shift(Palette.MintDeep, -0.55f));

    /// <summary>The best tower over play time, a step at each new level, in gold.</summary>
    public static Sprite Towers(Vector2 size, IReadOnlyList<Vector2> line, IReadOnlyList<float> marks) =>
        Draw("tower-chart", size, line, marks, Palette.Gold, Palette.Shift(Palette.GoldDeep, -0.6f));

    private static Sprite Draw(string name, Vector2 size, IReadOnlyList<Vector2> line, IReadOnlyList<float> marks, Color color, Color shade)
    {
        var shapes = new List<Shape>(line.Count * 2 + marks.Count);
        for (var i = 1; i < line.Count; i++)
        {
            var (from, to) = (line[i - 1], line[i]);
            if (to.X <= from.X) continue;
            // Each piece reaches a unit into the next, so no seam shows between them.
            var right = i + 1 < line.Count ? to.X + 1 : to.X;
            shapes.Add(new Polygon([from, to with { X = right }, new Vector2(right, size.Y), new Vector2(from.X, size.Y)], shade));
        }
        foreach (var y in marks) shapes.Add(new Line(new Vector2(0, y), new Vector2(size.X, y), GridWidth, Grid));
        for (var i = 1; i < line.Count; i++) shapes.Add(new Line(line[i - 1], line[i], LineWidth, color));
        return new Sprite(name, size.X, size.Y, shapes);
    }
}
