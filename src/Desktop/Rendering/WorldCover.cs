using Cindral.Engine.UI;
using Raylib_cs;
using EngineColor = Cindral.Engine.Graphics.Color;

namespace Cindral.Desktop.Rendering;

/// <summary>
/// The parts of the letterbox that opaque flat pictures drawn after the models will hide
/// (the board's shelf under the battlefield), laid into the depth buffer before the models so
/// the renderer never shades the ground and towers behind them.
/// </summary>
internal sealed class WorldCover
{
    // Inside the soft edge, and over the half pixel a picture may move to land on whole pixels.
    private const float Margin = 2f;

    private readonly List<Rectangle> _rects = [];

    public void Clear() => _rects.Clear();

    /// <summary>A picture that will be drawn over <paramref name="target"/>, in window points, after the models.</summary>
    public void Add(Sprite sprite, Rectangle target, EngineColor tint) => VectorPainter.OpaqueCores(sprite, target, tint, Margin, _rects);

    /// <summary>
    /// Leaves out the rectangles that lie inside another: the board's many places stand on its
    /// shelf, and every one drawn would cost the renderer its pixels again.
    /// </summary>
    private void DropCovered()
    {
        _rects.Sort(LargestFirst);
        var kept = 0;
        for (var i = 0; i < _rects.Count; i++)
        {
            var rect = _rects[i];
            var inside = false;
            for (var k = 0; k < kept && !inside; k++) inside = Contains(_rects[k], rect);
            if (!inside) _rects[kept++] = rect;
        }
        _rects.RemoveRange(kept, _rects.Count - kept);
    }

    private static readonly Comparison<Rectangle> LargestFirst = static (a, b) => (b.Width * b.Height).CompareTo(a.Width * a.Height);

    private static bool Contains(Rectangle outer, Rectangle inner) =>
        outer.X <= inner.X && outer.Y <= inner.Y && outer.X + outer.Width >= inner.X + inner.Width && outer.Y + outer.Height >= inner.Y + inner.Height;

    /// <summary>Writes the nearest depth over the hidden parts, leaving the colours alone; inside a 3D view over <paramref name="area"/>.</summary>
    public void Lay(Rectangle area)
    {
        if (_rects.Count == 0 || area.Width <= 0 || area.Height <= 0) return;
        DropCovered();
        ViewQuads.Begin();
        foreach (var rect in _rects) ViewQuads.Quad(rect, area, ViewQuads.Nearest, Unseen, Unseen);
        // Only the depth is written: the colours stay as they are, and no pixel is blended.
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.DisableColorBlend();
        ViewQuads.End();
        Rlgl.EnableColorBlend();
        Rlgl.ColorMask(true, true, true, true);
    }

    private static readonly Color Unseen = new(0, 0, 0, 0);
}
