/*
 * Draws the pictures of the merge board as lists of simple shapes, ordered from back to front:
 * shadows, then bodies, then highlights. Fixed pictures are drawn once, when the class is
 * initialised, and the public methods hand out those same sprites on each call. Slabs depend on
 * the size of the grid, so each is drawn when first asked for and then kept. In picture
 * coordinates y grows downwards, which is why shadows have the larger y.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Engine.UI;

namespace Cindral.Game.Content.Art;

/// <summary>The merge board: its slab, the parking places, the glows that answer a drag, the bin and the buy button.</summary>
public static class BoardArt
{
    /// <summary>World units from one place to the next, and the slab's rim around the outer places.</summary>
    public const float PlacePitch = 1.2f, Margin = 0.35f;

    /// <summary>Picture units per world unit on the slab's board.</summary>
    private const float UnitsPerWorld = 100;

    /// <summary>
    /// Keyed by columns and rows in that order, so 4 × 3 and 3 × 4 are separate slabs. Two threads
    /// asking at once may both draw, but one result is kept and both receive it.
    /// </summary>
    private static readonly ConcurrentDictionary<(int, int), Sprite> Slabs = new();
    /// <summary>
    /// Static fields are initialised from top to bottom, so the drawing methods called here may use
    /// constants and Palette, but not a static field declared further down, which would still be
    /// null.
    /// </summary>
    private static readonly Sprite PlaceTile = DrawPlace();
    private static readonly Sprite Highlight = Glow("place-highlight", Palette.Gold, Palette.Mint.WithAlpha(0.16f));
    private static readonly Sprite Refused = Glow("refused-flash", Palette.Ruby, Palette.Ruby.WithAlpha(0.3f));
    private static readonly Sprite BinClosed = DrawBin(false);
    private static readonly Sprite BinOpen = DrawBin(true);
    /// <summary>
    /// The price plate in this 200 by 220 picture covers y 152 to 194, so a label meant to sit on
    /// it depends on those numbers.
    /// </summary>
    private static readonly Sprite Buy = DrawBuyButton();
    private static readonly Sprite Glint = DrawShine();

    /// <summary>The slab behind a grid of places, sized <paramref name="columns"/> × <paramref name="rows"/> pitches plus the rim.</summary>
    public static Sprite Board(int columns, int rows)
    {
        // Checked before the lookup so that an impossible size never gets a stored slab; without
        // the check, zero columns would still draw a strip as wide as the two margins.
        if (columns < 1 || rows < 1) throw new ArgumentOutOfRangeException(nameof(columns), $"A board needs at least one place, not {columns} × {rows}.");
        return Slabs.GetOrAdd((columns, rows), size => DrawSlab(size.Item1, size.Item2));
    }

    /// <summary>Width and height in world units of the slab for that grid.</summary>
    public static Vector2 BoardSize(int columns, int rows) =>
        new(columns * PlacePitch + 2 * Margin, rows * PlacePitch + 2 * Margin);

    public static Sprite Place() => PlaceTile;

    public static Sprite PlaceHighlight() => Highlight;

    public static Sprite RefusedFlash() => Refused;

    public static Sprite Bin(bool open) => open ? BinOpen : BinClosed;

    public static Sprite BuyButton() => Buy;

    public static Sprite Shine() => Glint;

    private static Sprite DrawSlab(int columns, int rows)
    {
        // For 4 columns and 3 rows, BoardSize gives 4 × 1.2 + 0.7 = 5.5 by 4.3 world units, which
        // makes a picture of 550 by 430. The insets below are fixed picture units, so the rim
        // keeps its thickness on any grid.
        var size = BoardSize(columns, rows) * UnitsPerWorld;
        var (w, h) = (size.X, size.Y);
        var rim = Palette.Hex("#5B4636");
        var face = Palette.SlateLight;
        // From back to front: drop shadow, rim, dark recess, face and a light strip along the top.
        // The face begins 18 units in from the sides and the outer places 35 units in, so 17 units
        // of face show beside them.
        var shapes = new List<Shape>
        {
            new RoundedBox(0, 14, w, h - 14, 40, new Color(0, 0, 0, 0.4f)),
            new RoundedBox(0, 0, w, h - 8, 40, Palette.Shift(rim, 0.15f), Palette.Shift(rim, -0.35f), Palette.Shift(rim, -0.6f), 3),
            new RoundedBox(14, 12, w - 28, h - 36, 30, Palette.Shift(face, -0.35f)),
            new RoundedBox(18, 17, w - 36, h - 44, 27, Palette.Shift(face, 0.04f), Palette.Shift(face, -0.18f)),
            new RoundedBox(40, 4, w - 80, 5, 2.5f, new Color(1, 1, 1, 0.18f)),
        };
        // Brass studs at the corners of the rim.
        foreach (var (x, y) in new[] { (26f, 24f), (w - 26, 24f), (26f, h - 40), (w - 26, h - 40) })
        {
            // Each stud is three ellipses: a dark one slightly lower as its shadow, the brass
            // disc, and a small glint towards the upper left.
            shapes.Add(new Ellipse(x, y + 1.5f, 6, 6, Palette.Shift(Palette.GoldDeep, -0.5f)));
            shapes.Add(new Ellipse(x, y, 6, 6, Palette.GoldDeep, Palette.Shift(Palette.GoldDeep, -0.4f), 1.2f));
            shapes.Add(new Ellipse(x - 1.5f, y - 1.5f, 2, 2, new Color(1, 1, 1, 0.5f)));
        }
        return new Sprite($"board-{columns}x{rows}", w, h, shapes);
    }

    private static Sprite DrawPlace()
    {
        // The well looks sunken because its dark box starts at y 4 and the lighter floor only at
        // 9, leaving a shadow along the top edge. The four ticks of the mark stay inside the ring
        // and leave its centre open.
        var well = Palette.Shift(Palette.Slate, -0.1f);
        var mark = Palette.SlateEdge.WithAlpha(0.45f);
        return new Sprite("place", 100, 100,
        [
            new RoundedBox(4, 4, 92, 92, 18, Palette.Shift(well, -0.45f)),
            new RoundedBox(6, 9, 88, 85, 16, Palette.Shift(well, -0.15f), Palette.Shift(well, 0.1f)),
            new RoundedBox(6, 90, 88, 4, 2, Palette.SlateEdge.WithAlpha(0.5f)),
            new Arc(50, 54, 22, 25, 0, 360, mark),
            new Line(new(50, 38), new(50, 46), 3, mark),
            new Line(new(50, 62), new(50, 70), 3, mark),
            new Line(new(34, 54), new(42, 54), 3, mark),
            new Line(new(58, 54), new(66, 54), 3, mark),
        ]);
    }

    /// <summary>A tile-sized glow: soft outer rings fading out, a bright edge, a faint wash inside.</summary>
    private static Sprite Glow(string name, Color edge, Color wash)
    {
        var shapes = new List<Shape>();
        // The four outlines step inwards by 2 units while their alpha rises from 0.12 through 0.20
        // and 0.28 to 0.36, so the glow strengthens towards the bright edge drawn next at inset 8.
        for (var i = 0; i < 4; i++)
            shapes.Add(new RoundedBox(i * 2, i * 2, 100 - i * 4, 100 - i * 4, 22 - i * 2, Color.Clear, null, edge.WithAlpha(0.12f + i * 0.08f), 3));
        shapes.Add(new RoundedBox(8, 8, 84, 84, 16, wash, null, edge, 4));
        shapes.Add(new RoundedBox(11, 11, 78, 78, 13, Color.Clear, null, Palette.Shift(edge, 0.6f).WithAlpha(0.8f), 1.5f));
        return new Sprite(name, 100, 100, shapes);
    }

    private static Sprite DrawBin(bool open)
    {
        var body = Palette.Hex("#5E6A8C");
        var shapes = new List<Shape> { new Ellipse(50, 92, 30, 5, new Color(0, 0, 0, 0.3f)) };
        // The raised lid goes in before the body because it stands behind it; the opening added
        // later then covers the lid's lower edge.
        if (open)
        {
            // The lid flipped back behind the opening, its underside towards us.
            shapes.Add(new Polygon([new(18, 36), new(82, 36), new(76, 8), new(24, 8)], Palette.RubyDeep));
            shapes.Add(new Polygon([new(23, 33), new(77, 33), new(72, 12), new(28, 12)], Palette.Shift(Palette.Ruby, -0.25f)));
            shapes.Add(new RoundedBox(41, 2, 18, 8, 3, Palette.Shift(Palette.Ruby, -0.35f)));
        }
        shapes.AddRange(
        [
            new Polygon([new(22, 38), new(78, 38), new(72, 92), new(28, 92)], Palette.Shift(body, -0.5f)),
            new Polygon([new(22, 36), new(78, 36), new(72, 89), new(28, 89)], body),
            new Polygon([new(64, 36), new(78, 36), new(72, 89), new(62, 89)], Palette.Shift(body, -0.2f)),
            new Polygon([new(26, 36), new(34, 36), new(36, 89), new(30, 89)], new Color(1, 1, 1, 0.14f)),
        ]);
        foreach (var x in new[] { 40f, 50f, 60f })
            shapes.Add(new Line(new(x, 46), new(x + (x - 50) * 0.1f, 80), 4.5f, Palette.Shift(body, -0.35f)));
        // Comes after the body so that it lies on top. The open bin gets a light ellipse with a
        // smaller dark one inside, leaving a lip about 3 units wide at the sides; the closed bin
        // gets a lid overlapping the body's top.
        if (open)
        {
            shapes.Add(new Ellipse(50, 37, 29, 5, Palette.Shift(body, 0.2f)));
            shapes.Add(new Ellipse(50, 37.5f, 26, 3.8f, Palette.Ink));
        }
        else
        {
            shapes.Add(new RoundedBox(16, 27, 68, 11, 4, Palette.Shift(Palette.Ruby, -0.5f)));
            shapes.Add(new RoundedBox(16, 24, 68, 11, 4, Palette.Shift(Palette.Ruby, 0.15f), Palette.Shift(Palette.Ruby, -0.1f), Palette.RubyDeep, 1.5f));
            shapes.Add(new RoundedBox(41, 17, 18, 8, 3, Palette.Shift(Palette.Ruby, -0.2f), null, Palette.RubyDeep, 1.5f));
        }
        // Both states share the same canvas size and body, so swapping one picture for the other
        // does not make the bin jump.
        return new Sprite(open ? "bin-open" : "bin", 100, 100, shapes);
    }

    /// <summary>A rounded square of ember with a dark plate along the bottom for the price.</summary>
    private static Sprite DrawBuyButton() => new("buy-button", 200, 220,
    [
        new RoundedBox(0, 16, 200, 204, 44, Palette.Shift(Palette.EmberDeep, -0.5f)),
        new RoundedBox(0, 0, 200, 206, 44, Palette.Shift(Palette.Ember, 0.25f), Palette.EmberDeep, Palette.Shift(Palette.EmberDeep, -0.35f), 4),
        new RoundedBox(18, 10, 164, 30, 15, new Color(1, 1, 1, 0.22f)),
        new Ellipse(100, 92, 70, 62, Palette.Shift(Palette.Ember, 0.35f).WithAlpha(0.35f)),
        new RoundedBox(16, 152, 168, 42, 21, Palette.Shift(Palette.EmberDeep, -0.55f).WithAlpha(0.75f)),
    ]);

    /// <summary>A soft white glow, brightest at the centre, fading to nothing at the edge.</summary>
    private static Sprite DrawShine()
    {
        var shapes = new List<Shape>();
        // Ten faint discs are stacked, with radii from 50 down to 8.6. Only the largest reaches
        // the edge, where alpha is 0.09; at the centre all ten overlap, and ordinary blending
        // gives 1 − 0.91^10, about 0.61.
        for (var i = 0; i < 10; i++)
        {
            var r = 50 - i * 4.6f;
            shapes.Add(new Ellipse(50, 50, r, r, Color.White.WithAlpha(0.09f)));
        }
        return new Sprite("shine", 100, 100, shapes);
    }
}
