/*
 * Draws the gift box pictures from flat shapes on 100 by 100 boards, with y growing downwards. All
 * sprites are built once as static fields, and the public methods only pick one of them. Draw
 * stacks a box from back to front: shadow, body, lid, then sparkles on the grand wrap. Later
 * shapes cover earlier ones, so the order of the Add calls is part of the picture. The burst is a
 * sprite of its own and shares only Twinkle with the boxes.
 */
using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Engine.UI;

namespace Cindral.Game.Content.Art;

/// <summary>The gift boxes that drop towers onto the board, closed, opening, and the burst as they open.</summary>
public static class GiftBoxArt
{
    private static readonly Color Shadow = new(0, 0, 0, 0.3f);
    private static readonly Color Gleam = new(1, 1, 1, 0.3f);

    /// <summary>
    /// Static fields are initialised from top to bottom, so the colours and wraps must stay above
    /// the sprites. Moved below them, a wrap would still be null when Draw reads it.
    /// </summary>
    private static readonly Wrap Plain = new(Palette.Hex("#E8364F"), Palette.Gold, false);
    private static readonly Wrap Grand = new(Palette.Hex("#8E44D8"), Palette.Hex("#32E0C4"), true);

    private static readonly Sprite ClosedPlain = Draw("gift-box", Plain, false);
    private static readonly Sprite ClosedGrand = Draw("gift-box-grand", Grand, false);
    private static readonly Sprite OpenPlain = Draw("gift-box-open", Plain, true);
    private static readonly Sprite OpenGrand = Draw("gift-box-grand-open", Grand, true);
    private static readonly Sprite Rays = DrawBurst();

    /// <summary>The everyday box: red paper, gold ribbon and bow.</summary>
    public static Sprite Box1() => ClosedPlain;

    /// <summary>The grand box for the richer drops: violet paper, teal ribbon, a gem on the knot and sparkles.</summary>
    public static Sprite Box2() => ClosedGrand;

    /// <summary>The box as it opens: the lid flung up and aside, the inside glowing.</summary>
    public static Sprite LidOpen(bool grand) => grand ? OpenGrand : OpenPlain;

    /// <summary>Golden rays and sparkles, drawn behind and over a box while it opens.</summary>
    public static Sprite Burst() => Rays;

    /// <summary>
    /// The two colours are the base for the shades of paper and ribbon; Grand switches on the
    /// studs, the gem and the sparkles.
    /// </summary>
    private sealed record Wrap(Color Paper, Color Ribbon, bool Grand);

    private static Sprite Draw(string name, Wrap wrap, bool open)
    {
        var shapes = new List<Shape> { new Ellipse(50, 90, 38, 6, Shadow) };
        Body(shapes, wrap, open);
        // Closed, the lid spans x 12 to 88 and so overhangs the body, 17 to 83, by 5 on each side.
        // Open, the negative angle lifts its right end, because y grows downwards.
        if (open) Lid(shapes, wrap, new Vector2(34, 20), -0.5f);
        else Lid(shapes, wrap, new Vector2(50, 40), 0);
        if (wrap.Grand) Sparkles(shapes, open);
        return new Sprite(name, 100, 100, shapes);
    }

    private static void Body(List<Shape> shapes, Wrap wrap, bool open)
    {
        var paper = wrap.Paper;
        // This dark copy ends at y 90 and the front at 86, which leaves a strip 4 high as the
        // bottom edge.
        shapes.Add(new RoundedBox(17, 48, 66, 42, 6, Palette.Shift(paper, -0.55f)));
        shapes.Add(new RoundedBox(17, 44, 66, 42, 6, Palette.Shift(paper, 0.12f), Palette.Shift(paper, -0.2f), Palette.Shift(paper, -0.5f), 1.5f));
        // The side turned from the light, so the box reads as a cube.
        shapes.Add(new RoundedBox(66, 46, 15, 38, 4, Palette.Shift(paper, -0.18f)));
        if (wrap.Grand)
            for (var i = 0; i < 3; i++)
                shapes.Add(new Ellipse(28 + i * 26, 76, 3, 3, Palette.Shift(paper, 0.3f)));
        shapes.Add(new RoundedBox(43, 44, 14, 42, 2, wrap.Ribbon, Palette.Shift(wrap.Ribbon, -0.2f), Palette.Shift(wrap.Ribbon, -0.5f), 1.2f));
        shapes.Add(new RoundedBox(45, 46, 3, 38, 1.5f, Gleam));
        if (!open) return;
        // The opening comes last to cover the top of the front and its ribbon; its radius of 33 is
        // half the body's width of 66.
        shapes.Add(new Ellipse(50, 45, 33, 6, Palette.Shift(paper, -0.7f)));
        shapes.Add(new Ellipse(50, 44, 24, 4, Palette.Shift(wrap.Ribbon, 0.5f).WithAlpha(0.85f)));
    }

    /// <summary>The lid with its bow, its bottom centre at <paramref name="at"/>, turned by <paramref name="angle"/> radians.</summary>
    private static void Lid(List<Shape> shapes, Wrap wrap, Vector2 at, float angle)
    {
        // Rotation comes first so the lid turns about its own bottom centre; the other way round,
        // the turn would swing its position about the picture's corner as well.
        var turn = Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(at);
        Vector2 P(float x, float y) => Vector2.Transform(new Vector2(x, y), turn);
        var paper = wrap.Paper;
        shapes.Add(new Polygon(Rounded(0, -8, 76, 16, 4, turn, 3), Palette.Shift(paper, -0.55f)));
        shapes.Add(new Polygon(Rounded(0, -8, 76, 16, 4, turn, 0), Palette.Shift(paper, 0.15f)));
        shapes.Add(new Polygon(Rounded(-8, -12, 52, 4, 2, turn, 0), Gleam));
        shapes.Add(new Polygon(Rounded(0, -8, 15, 16, 1, turn, 0), wrap.Ribbon));

        // Bow: two loops, their holes, two tails and the knot.
        foreach (var side in new[] { -1f, 1f })
        {
            shapes.Add(new Polygon([P(side * 2, -14), P(side * 7, -14), P(side * 11, -4), P(side * 5, -6)], Palette.Shift(wrap.Ribbon, -0.3f)));
            // Only the centre of a loop follows the lid's turn. The ellipses take no angle, so
            // they stay level and their small offsets are in picture space.
            var loop = P(side * 12, -22);
            shapes.Add(new Ellipse(loop.X, loop.Y + 1.5f, 12, 8, Palette.Shift(wrap.Ribbon, -0.45f)));
            shapes.Add(new Ellipse(loop.X, loop.Y, 12, 8, wrap.Ribbon, Palette.Shift(wrap.Ribbon, -0.4f), 1.2f));
            shapes.Add(new Ellipse(loop.X + side * 1.5f, loop.Y + 0.5f, 5, 3.2f, Palette.Shift(wrap.Ribbon, -0.35f)));
        }
        var knot = P(0, -17);
        shapes.Add(new Ellipse(knot.X, knot.Y, 6.5f, 6, Palette.Shift(wrap.Ribbon, -0.1f), Palette.Shift(wrap.Ribbon, -0.45f), 1.2f));
        if (wrap.Grand)
        {
            // The offsets are added after the turn, so the gem stays upright on a tilted lid.
            shapes.Add(new Polygon([knot + new Vector2(0, -6), knot + new Vector2(5, 0), knot + new Vector2(0, 6), knot + new Vector2(-5, 0)], Palette.Ruby));
            shapes.Add(new Polygon([knot + new Vector2(0, -6), knot + new Vector2(-5, 0), knot + new Vector2(-1, 0)], Palette.Shift(Palette.Ruby, 0.55f)));
        }
        else shapes.Add(new Ellipse(knot.X - 2, knot.Y - 2, 2, 1.5f, Gleam));
    }

    /// <summary>A rounded rectangle as a turned polygon, centred on (<paramref name="cx"/>, <paramref name="cy"/>) in the lid's own space.</summary>
    private static Vector2[] Rounded(float cx, float cy, float width, float height, float radius, Matrix3x2 turn, float drop)
    {
        const int steps = 4;
        // Each corner gives five points, both ends of its arc included, and the polygon's own
        // edges form the straight sides. The radius must not exceed half the shorter side.
        var points = new Vector2[4 * (steps + 1)];
        var corners = new[] { new Vector2(1, 1), new Vector2(-1, 1), new Vector2(-1, -1), new Vector2(1, -1) };
        for (var c = 0; c < 4; c++)
        {
            var centre = new Vector2(cx + corners[c].X * (width / 2 - radius), cy + corners[c].Y * (height / 2 - radius));
            for (var i = 0; i <= steps; i++)
            {
                // Corner c covers the quarter turn from c × 90 degrees, which is why the corners
                // are listed in that order. For the 76 by 16 lid with radius 4, the first arc runs
                // from (38, -4) to (34, 0). Without the float cast the division would give 0 until
                // the last step.
                var a = (c + i / (float)steps) * MathF.PI / 2;
                // The drop is added after the turn, so the dark lower edge falls straight down
                // even when the lid is tilted.
                points[c * (steps + 1) + i] = Vector2.Transform(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius, turn) + new Vector2(0, drop);
            }
        }
        return points;
    }

    private static void Sparkles(List<Shape> shapes, bool open)
    {
        // The open lid fills the upper left, so the large sparkle moves from there to the right.
        var spots = open
            ? new[] { (70f, 18f, 6f), (84f, 36f, 4f), (16f, 46f, 4f) }
            : [(12f, 30f, 6f), (86f, 24f, 5f), (84f, 60f, 3.5f)];
        foreach (var (x, y, size) in spots) Twinkle(shapes, new Vector2(x, y), size, Color.White);
    }

    /// <summary>A four-pointed glint.</summary>
    private static void Twinkle(List<Shape> shapes, Vector2 c, float size, Color color)
    {
        // Two thin diamonds cross at the centre; size is the reach of a point, so 6 gives a glint
        // 12 across.
        var thin = size * 0.28f;
        shapes.Add(new Polygon([c + new Vector2(0, -size), c + new Vector2(thin, 0), c + new Vector2(0, size), c + new Vector2(-thin, 0)], color));
        shapes.Add(new Polygon([c + new Vector2(-size, 0), c + new Vector2(0, -thin), c + new Vector2(size, 0), c + new Vector2(0, thin)], color));
    }

    private static Sprite DrawBurst()
    {
        var shapes = new List<Shape>();
        var c = new Vector2(50, 50);
        // An even count keeps long and short rays alternating where the circle closes.
        const int rays = 14;
        for (var i = 0; i < rays; i++)
        {
            var a = i * MathF.Tau / rays;
            // The long rays reach 48 from the centre at 50, which keeps their tips inside the
            // board.
            var length = i % 2 == 0 ? 48f : 34f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-dir.Y, dir.X) * (i % 2 == 0 ? 7f : 5f);
            var color = i % 2 == 0 ? Palette.Gold.WithAlpha(0.8f) : Palette.Ember.WithAlpha(0.7f);
            shapes.Add(new Polygon([c + dir * 8 - side, c + dir * length, c + dir * 8 + side], color));
        }
        // The discs have radii 24, 19, 14 and 9, so their faint white adds up towards the middle
        // and covers the blunt inner ends of the rays.
        for (var i = 0; i < 4; i++)
            shapes.Add(new Ellipse(c.X, c.Y, 24 - i * 5, 24 - i * 5, Color.White.WithAlpha(0.25f)));
        foreach (var (x, y, size) in new[] { (20f, 18f, 6f), (82f, 22f, 7f), (86f, 76f, 5f), (16f, 80f, 6.5f), (50f, 8f, 4f) })
            Twinkle(shapes, new Vector2(x, y), size, Color.White);
        return new Sprite("gift-burst", 100, 100, shapes);
    }
}
