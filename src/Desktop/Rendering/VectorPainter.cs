/*
 * Turns a sprite's list of shapes into antialiased fills and bands, later shapes covering earlier
 * ones. Drawing, measuring the touched area and finding the opaque parts go through the same
 * placement, so a change to how a shape is sized has to be carried into all the methods that
 * handle that shape. Shape outlines are built in two shared buffers and passed straight on to the
 * fill code, while captions go to the text painter. Because the next shape overwrites those
 * buffers, one painter cannot draw two pictures at once.
 */
using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Engine.UI;
using RaylibColor = Raylib_cs.Color;
using Rectangle = Raylib_cs.Rectangle;

namespace Cindral.Desktop.Rendering;

/// <summary>
/// Draws a vector picture stretched over a window rectangle: positions stretch with the
/// rectangle, corner radii, outlines and ring radii with its smaller stretch.
/// </summary>
internal sealed class VectorPainter(TextPainter text)
{
    private readonly OutlinePath _outer = new();
    private readonly OutlinePath _inner = new();

    public void Draw(Sprite sprite, Rectangle target, Color tint)
    {
        // The sprite's size is a divisor in the placement, so zero has to be turned away before it
        // is computed.
        if (sprite.width <= 0 || sprite.height <= 0 || target.Width <= 0 || target.Height <= 0) return;
        var place = Placement.Over(sprite, target);
        var shapes = sprite.shapes;
        for (var i = 0; i < shapes.Count; i++)
        {
            // A shape type without a case here is skipped silently; a new one needs a case in the
            // extent switch as well.
            switch (shapes[i])
            {
                case RoundedBox box: DrawBox(box, place, tint); break;
                case Ellipse ellipse: DrawEllipse(ellipse, place, tint); break;
                case Polygon polygon: DrawPolygon(polygon, place, tint); break;
                case Line line: DrawLine(line, place, tint); break;
                case Arc arc: DrawArc(arc, place, tint); break;
                case Caption caption: DrawCaption(caption, place, tint); break;
            }
        }
    }

    /// <summary>
    /// The window pixels a picture drawn over <paramref name="target"/> may touch, soft edges
    /// included: shapes may reach past the picture's board.
    /// </summary>
    public Rectangle Extent(Sprite sprite, Rectangle target)
    {
        // The target comes back as it is, without the soft-edge margin, since nothing would be
        // drawn.
        if (sprite.width <= 0 || sprite.height <= 0 || target.Width <= 0 || target.Height <= 0) return target;
        var place = Placement.Over(sprite, target);
        var min = new Vector2(target.X, target.Y);
        var max = min + new Vector2(target.Width, target.Height);
        // Widens the bounds by a box given as centre and half size. They start at the target
        // itself, so the result can grow past it but never shrink below it.
        void Cover(Vector2 centre, Vector2 half)
        {
            min = Vector2.Min(min, centre - half);
            max = Vector2.Max(max, centre + half);
        }
        var shapes = sprite.shapes;
        for (var i = 0; i < shapes.Count; i++)
        {
            switch (shapes[i])
            {
                case RoundedBox box:
                    var half = new Vector2(box.width, box.height) / 2;
                    // Outlines are drawn inward from the box's edge, so its own size already
                    // covers them.
                    Cover(place.Point(box.x + half.X, box.y + half.Y), half * place.Stretch);
                    break;
                case Ellipse ellipse: Cover(place.Point(ellipse.cx, ellipse.cy), new Vector2(ellipse.rx, ellipse.ry) * place.Stretch); break;
                case Polygon polygon:
                    foreach (var point in polygon.points) Cover(place.Point(point.X, point.Y), Vector2.Zero);
                    break;
                case Line line:
                    var thickness = new Vector2(line.width * place.Uniform / 2);
                    Cover(place.Point(line.from.X, line.from.Y), thickness);
                    Cover(place.Point(line.to.X, line.to.Y), thickness);
                    break;
                // Takes the full outer circle whatever the angles, so a short arc gets a larger
                // extent than it paints.
                case Arc arc: Cover(place.Point(arc.cx, arc.cy), new Vector2(arc.outerRadius * place.Uniform)); break;
                case Caption caption:
                    var (rect, _, step) = CaptionBox(caption, place);
                    // The outline copies of a caption are shifted by one step along an axis, hence
                    // the step on all sides.
                    Cover(new Vector2(rect.x + rect.width / 2, rect.y + rect.height / 2), new Vector2(rect.width / 2 + step, rect.height / 2 + step));
                    break;
            }
        }
        // One pixel more on all sides for the soft edges: bounds from 10 to 110 give a start of 9
        // and a size of 102.
        return new Rectangle(min.X - 1, min.Y - 1, max.X - min.X + 2, max.Y - min.Y + 2);
    }

    /// <summary>
    /// Adds to <paramref name="into"/> window rectangles the picture drawn over <paramref name="target"/>
    /// hides: the parts of its opaque boxes clear of their round corners, each box giving a wide and
    /// a tall one, kept <paramref name="edge"/> pixels inside the boxes' outlines.
    /// </summary>
    public static void OpaqueCores(Sprite sprite, Rectangle target, Color tint, float edge, List<Rectangle> into)
    {
        // A translucent tint lets the background through the whole picture, so nothing in it can
        // hide what lies behind.
        if (tint.a < 1f || sprite.width <= 0 || sprite.height <= 0 || target.Width <= 0 || target.Height <= 0) return;
        var place = Placement.Over(sprite, target);
        var shapes = sprite.shapes;
        for (var i = 0; i < shapes.Count; i++)
        {
            if (shapes[i] is not RoundedBox box || !Opaque(box)) continue;
            var topLeft = place.Point(box.x, box.y);
            var width = box.width * place.Stretch.X;
            var height = box.height * place.Stretch.Y;
            var radius = MathF.Min(box.radius * place.Uniform, MathF.Min(width, height) / 2);
            // The two rectangles form a cross that leaves out the corners. A 100 × 60 pixel box at
            // (0, 0) with radius 10 and edge 1 gives (1, 11, 98, 38) and (11, 1, 78, 58). With
            // square corners both would be equal, so the second is skipped.
            AddInside(into, topLeft.X + edge, topLeft.Y + radius + edge, width - 2 * edge, height - 2 * (radius + edge));
            if (radius > 0) AddInside(into, topLeft.X + radius + edge, topLeft.Y + edge, width - 2 * (radius + edge), height - 2 * edge);
        }
    }

    /// <summary>
    /// Both ends of the gradient must be solid. A translucent outline also rules the box out,
    /// because the fill stops at the outline's inner edge and the background would show through the
    /// band.
    /// </summary>
    private static bool Opaque(RoundedBox box) =>
        box.fill.a >= 1f && (box.fillBottom ?? box.fill).a >= 1f && (box.outline is null || box.outlineWidth <= 0 || box.outline.Value.a >= 1f);

    /// <summary>
    /// Drops rectangles that radius and edge have used up: a box 20 pixels high with radius 10 and
    /// edge 1 leaves a height of -2.
    /// </summary>
    private static void AddInside(List<Rectangle> into, float x, float y, float width, float height)
    {
        if (width > 0 && height > 0) into.Add(new Rectangle(x, y, width, height));
    }

    /// <summary>From picture units to window pixels.</summary>
    private readonly record struct Placement(Vector2 Origin, Vector2 Stretch, float Uniform)
    {
        public static Placement Over(Sprite sprite, Rectangle target)
        {
            // A 100 × 50 sprite over a 200 × 200 target stretches by (2, 4) with a uniform scale
            // of 2, so a corner radius of 10 becomes 20 pixels.
            var stretch = new Vector2(target.Width / sprite.width, target.Height / sprite.height);
            return new Placement(new Vector2(target.X, target.Y), stretch, MathF.Min(stretch.X, stretch.Y));
        }

        public Vector2 Point(float x, float y) => Origin + new Vector2(x, y) * Stretch;
    }

    /// <summary>A caption keeps its letters' shape: its size follows the smaller stretch, centred on its point.</summary>
    private (Rect Box, TextLayout Layout, float OutlineStep) CaptionBox(Caption caption, Placement place)
    {
        // Laid out in picture units and scaled afterwards, so the cached layout serves any target
        // size. The outline step is at least one pixel, or it would vanish on small pictures.
        var layout = text.Layout(caption.text, caption.size, caption.bold);
        var centre = place.Point(caption.cx, caption.cy);
        var size = new Vector2(layout.Width, layout.Height) * place.Uniform;
        var step = caption.outline is null ? 0 : MathF.Max(1f, caption.size * place.Uniform * 0.06f);
        return (new Rect(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y), layout, step);
    }

    private void DrawCaption(Caption caption, Placement place, Color tint)
    {
        var (box, layout, step) = CaptionBox(caption, place);
        var pixelScale = place.Uniform;
        // The caption's box is already in window pixels, so the transform must leave it unchanged;
        // the enlargement comes from the scale argument alone.
        var pixels = new CanvasTransform(Vector2.Zero, 1f);
        // The outline is four shifted copies under the real text, so an outlined caption counts as
        // five texts in the tally.
        if (caption.outline is { } outline)
        {
            var edge = outline.Times(tint).ToRaylib();
            foreach (var offset in OutlineOffsets)
                text.Draw(layout, caption.bold, box with { x = box.x + offset.X * step, y = box.y + offset.Y * step }, pixelScale, TextAnchor.MiddleCenter, pixels, edge, false);
        }
        text.Draw(layout, caption.bold, box, pixelScale, TextAnchor.MiddleCenter, pixels, caption.color.Times(tint).ToRaylib(), false);
    }

    private static readonly Vector2[] OutlineOffsets = [new(-1, 0), new(1, 0), new(0, -1), new(0, 1)];

    private void DrawBox(RoundedBox box, Placement place, Color tint)
    {
        var topLeft = place.Point(box.x, box.y);
        var rect = new Rectangle(topLeft.X, topLeft.Y, box.width * place.Stretch.X, box.height * place.Stretch.Y);
        // Capped at half the shorter side: a 200 × 40 box with radius 30 gets 20, which makes its
        // ends half circles.
        var radius = MathF.Min(box.radius * place.Uniform, MathF.Min(rect.Width, rect.Height) / 2);
        var segments = OutlinePath.Segments(radius, 90);
        // The gradient spans the full box even when an outline narrows the filled part, so outline
        // width does not shift the colours.
        var paint = new AntialiasedFill.Paint(
            box.fill.Times(tint).ToRaylib(), (box.fillBottom ?? box.fill).Times(tint).ToRaylib(), rect.Y, rect.Y + rect.Height);
        var width = box.outline is null ? 0 : MathF.Min(box.outlineWidth * place.Uniform, MathF.Min(rect.Width, rect.Height) / 2);
        _outer.RoundedBox(rect, radius, segments);
        if (width <= 0)
        {
            if (Visible(paint)) AntialiasedFill.Convex(_outer.Points, paint);
            return;
        }
        var inset = new Rectangle(rect.X + width, rect.Y + width, rect.Width - 2 * width, rect.Height - 2 * width);
        // Taking the width off the radius keeps the band equally thick round the corners; an
        // outline wider than the radius gets square inner corners. The segment count is the outer
        // one, so that both outlines are divided alike.
        _inner.RoundedBox(inset, MathF.Max(radius - width, 0), segments);
        if (Visible(paint)) AntialiasedFill.Convex(_inner.Points, paint);
        AntialiasedFill.Band(_outer.Points, _inner.Points, true, box.outline!.Value.Times(tint).ToRaylib());
    }

    private void DrawEllipse(Ellipse ellipse, Placement place, Color tint)
    {
        var center = place.Point(ellipse.cx, ellipse.cy);
        var rx = ellipse.rx * place.Stretch.X;
        var ry = ellipse.ry * place.Stretch.Y;
        var segments = OutlinePath.Segments(MathF.Max(rx, ry), 360);
        var fill = AntialiasedFill.Paint.Flat(ellipse.fill.Times(tint).ToRaylib());
        // Capped at the smaller radius so the inner ellipse never turns negative: radii 30 and 10
        // with a width of 15 give a width of 10 and inner radii 20 and 0.
        var width = ellipse.outline is null ? 0 : MathF.Min(ellipse.outlineWidth * place.Uniform, MathF.Min(rx, ry));
        _outer.Ellipse(center, rx, ry, segments);
        if (width <= 0)
        {
            if (Visible(fill)) AntialiasedFill.Convex(_outer.Points, fill);
            return;
        }
        _inner.Ellipse(center, rx - width, ry - width, segments);
        if (Visible(fill)) AntialiasedFill.Convex(_inner.Points, fill);
        AntialiasedFill.Band(_outer.Points, _inner.Points, true, ellipse.outline!.Value.Times(tint).ToRaylib());
    }

    private void DrawPolygon(Polygon polygon, Placement place, Color tint)
    {
        var fill = AntialiasedFill.Paint.Flat(polygon.fill.Times(tint).ToRaylib());
        if (!Visible(fill)) return;
        // Points are appended one at a time here, so those of the previous shape must go first.
        _outer.Clear();
        foreach (var point in polygon.points) _outer.Add(place.Point(point.X, point.Y));
        AntialiasedFill.Convex(_outer.Points, fill);
    }

    private void DrawLine(Line line, Placement place, Color tint)
    {
        var fill = AntialiasedFill.Paint.Flat(line.color.Times(tint).ToRaylib());
        if (!Visible(fill)) return;
        // Thickness follows the uniform scale while the end points stretch freely, so a line keeps
        // an even width in a distorted picture.
        var half = line.width * place.Uniform / 2;
        _outer.Stadium(place.Point(line.from.X, line.from.Y), place.Point(line.to.X, line.to.Y), half, OutlinePath.Segments(half, 180));
        AntialiasedFill.Convex(_outer.Points, fill);
    }

    private void DrawArc(Arc arc, Placement place, Color tint)
    {
        var color = arc.color.Times(tint).ToRaylib();
        if (color.A == 0) return;
        var center = place.Point(arc.cx, arc.cy);
        var outer = arc.outerRadius * place.Uniform;
        // An inner radius of zero brings the band to the centre, giving a pie slice.
        var inner = MathF.Max(arc.innerRadius * place.Uniform, 0);
        var sweep = arc.endAngle - arc.startAngle;
        var segments = OutlinePath.Segments(outer, sweep);
        _outer.Arc(center, outer, arc.startAngle, arc.endAngle, segments);
        _inner.Arc(center, inner, arc.startAngle, arc.endAngle, segments);
        // A full turn in either direction is joined into a ring; a sweep of 270 degrees stays open
        // at its two ends.
        AntialiasedFill.Band(_outer.Points, _inner.Points, MathF.Abs(sweep) >= 360, color);
    }

    /// <summary>
    /// A gradient that fades out at one end still has to be drawn, so both ends must be fully
    /// transparent to skip it.
    /// </summary>
    private static bool Visible(AntialiasedFill.Paint paint) => paint.Top.A > 0 || paint.Bottom.A > 0;
}
