/*
 * Draws four vector sprites from code and keeps them for the life of the program. The static
 * fields call the Draw methods once, and the public methods return those stored sprites, so
 * callers share one instance of each; the flag, for one, appears on both the stage badge and the
 * career dialog. A sprite is a list of shapes painted in order, later ones over earlier ones, on a
 * canvas where y grows downwards.
 */
using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Engine.UI;

namespace Cindral.Game.Content.Progress;

/// <summary>The pictures of the player's progress: the level star, the shooting slot prize, the stage flag and the career cup.</summary>
public static class ProgressArt
{
    /// <summary>
    /// Shared by whoever asks for it, so a change to the sprite itself would show wherever it is
    /// used.
    /// </summary>
    private static readonly Sprite LevelStar = DrawStar();
    private static readonly Sprite Slot = DrawSlot();
    private static readonly Sprite StageFlag = DrawFlag();
    private static readonly Sprite Cup = DrawCup();

    /// <summary>The big star that carries the new level's number.</summary>
    public static Sprite Star() => LevelStar;

    /// <summary>A shooting slot's pad seen from above, as the prize of a level.</summary>
    public static Sprite ShootingSlot() => Slot;

    public static Sprite Flag() => StageFlag;

    /// <summary>The career button's cup.</summary>
    public static Sprite Trophy() => Cup;

    private static Sprite DrawStar()
    {
        var shapes = new List<Shape>();
        // Three stars stacked: a dark one 8 lower gives thickness, a deep gold one makes the rim,
        // and a smaller gold one on top leaves that rim visible.
        AddStar(shapes, new Vector2(100, 108), 96, 48, Palette.Shift(Palette.GoldDeep, -0.45f));
        AddStar(shapes, new Vector2(100, 100), 96, 48, Palette.GoldDeep);
        AddStar(shapes, new Vector2(100, 100), 84, 42, Palette.Gold);
        shapes.Add(new Ellipse(72, 64, 16, 9, new Color(1, 1, 1, 0.45f)));
        return new Sprite("level-star", 200, 200, shapes);
    }

    /// <summary>A five-pointed star as convex pieces: the middle pentagon and one triangle per point.</summary>
    private static void AddStar(List<Shape> shapes, Vector2 c, float outer, float inner, Color color)
    {
        // Ten steps of 36 degrees go round the star: even steps are the points, odd ones the
        // notches between them.
        Vector2 At(float radius, int step)
        {
            // Starts at -90 degrees, which is straight up. With centre (100, 100) and radius 96,
            // step 0 gives (100, 4).
            var a = -MathF.PI / 2 + step * MathF.PI / 5;
            return c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        // Joins the notches at steps 1, 3, 5, 7 and 9.
        shapes.Add(new Polygon([.. Enumerable.Range(0, 5).Select(i => At(inner, i * 2 + 1))], color));
        // A point's triangle stands on the pentagon's edge between its two neighbouring notches.
        // The first uses steps -1, 0 and 1, and -1 is the same notch as 9 because the angle wraps.
        for (var i = 0; i < 5; i++)
            shapes.Add(new Polygon([At(inner, i * 2 - 1), At(outer, i * 2), At(inner, i * 2 + 1)], color));
    }

    /// <summary>
    /// Depth comes from flat ellipses stacked upwards: the shadow at y 60, a darker side at 56, the
    /// rim at 50 and the surface at 47. Moving one without the others changes how thick the pad
    /// looks.
    /// </summary>
    private static Sprite DrawSlot()
    {
        var rim = Palette.Shift(Palette.SkyDeep, -0.2f);
        var top = Palette.Hex("#E6EEF7");
        var mark = Palette.SkyDeep;
        var shapes = new List<Shape>
        {
            new Ellipse(50, 60, 46, 34, new Color(0, 0, 0, 0.3f)),
            new Ellipse(50, 56, 46, 34, Palette.Shift(rim, -0.3f)),
            new Ellipse(50, 50, 46, 34, rim),
            new Ellipse(50, 47, 40, 29, top, Palette.Shift(top, -0.15f), 2),
            new Ellipse(50, 47, 19, 14, mark, Palette.Shift(mark, -0.35f), 2),
            new Ellipse(45, 44, 7, 4, new Color(1, 1, 1, 0.5f)),
        };
        // Four studs round the mark where the tower stands.
        foreach (var (x, y) in new[] { (24f, 47f), (76f, 47f), (50f, 27f), (50f, 67f) })
            shapes.Add(new Ellipse(x, y, 5, 4, Palette.SlateEdge));
        return new Sprite("shooting-slot", 100, 100, shapes);
    }

    /// <summary>
    /// The cloth is painted whole in the deep colour, then its upper part again in the lighter one,
    /// leaving a darker band below y 38.
    /// </summary>
    private static Sprite DrawFlag() => new("stage-flag", 100, 100,
    [
        new Line(new(26, 14), new(26, 90), 7, Palette.Shift(Palette.Dirt, -0.2f)),
        new Ellipse(26, 12, 7, 7, Palette.Gold),
        new Polygon([new(29, 18), new(82, 24), new(82, 54), new(29, 58)], Palette.EmberDeep),
        new Polygon([new(29, 18), new(82, 24), new(82, 38), new(29, 38)], Palette.Ember),
        new Ellipse(26, 90, 16, 5, new Color(0, 0, 0, 0.3f)),
    ]);

    /// <summary>
    /// The handles are half rings, one facing left and one right, drawn first so the bowl covers
    /// their ends. The stem runs from y 60 to 74, overlapping the bowl, which ends at 62, and the
    /// foot, which starts at 72, so no gap shows.
    /// </summary>
    private static Sprite DrawCup() => new("career-cup", 100, 100,
    [
        new Arc(24, 36, 10, 17, 90, 270, Palette.GoldDeep),
        new Arc(76, 36, 10, 17, -90, 90, Palette.GoldDeep),
        new Polygon([new(24, 16), new(76, 16), new(70, 50), new(58, 62), new(42, 62), new(30, 50)], Palette.GoldDeep),
        new Polygon([new(28, 18), new(72, 18), new(67, 48), new(57, 58), new(43, 58), new(33, 48)], Palette.Gold),
        new Polygon([new(33, 20), new(42, 20), new(44, 50), new(38, 46)], new Color(1, 1, 1, 0.4f)),
        new RoundedBox(44, 60, 12, 14, 2, Palette.GoldDeep),
        new RoundedBox(30, 72, 40, 14, 5, Palette.Shift(Palette.GoldDeep, -0.25f), Palette.Shift(Palette.GoldDeep, -0.45f)),
    ]);
}
