/*
 * Draws the small landmark that marks a level on the stage map, as a list of flat shapes in
 * picture units with y growing downwards. MapArt.Place asks Of for the shapes after it has laid
 * the island and its two roads, and adds a highlight over them. Of picks a builder by level index;
 * an index outside 0 to 10 gives an empty array, so such a place shows its roads and no landmark.
 * The builders keep no state, and later shapes cover earlier ones, so the order inside a list
 * decides what is in front. Some take colours from the LevelStyle passed in, the others from the
 * level classes' own colours.
 */
using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Game.Content.Art.Levels;

namespace Cindral.Game.Content.Art;

/// <summary>
/// The landmark each level shows on its place of the stage map, in the level's own colours,
/// standing in the middle of a 100-unit picture between its roads.
/// </summary>
internal static class MapPlaceMotifs
{
    /// <summary>
    /// Half transparent, so the edge darkens whatever lies under it instead of cutting a hard black
    /// line.
    /// </summary>
    private static readonly Color Outline = new(0.05f, 0.06f, 0.1f, 0.55f);

    /// <summary>The landmark of level <paramref name="index"/>, in the order the player meets the levels.</summary>
    public static Shape[] Of(int index, LevelStyle style) => index switch
    {
        0 => Castle(style),
        1 => Pyramid(),
        2 => Snowman(),
        3 => Spire(),
        4 => Galleon(),
        5 => Hut(),
        6 => Oak(),
        7 => Flower(style),
        8 => Dome(style),
        9 => Volcano(),
        10 => Pond(style),
        _ => [],
    };

    /// <summary>
    /// The wall comes first, then the two side towers with their roofs, and the central keep last
    /// so that it stands in front. The side towers mirror each other about x = 50, and a roof's tip
    /// sits over its tower's middle: 28 + 11 / 2 = 33.5. Move a tower and its roof polygon must
    /// move by the same amount.
    /// </summary>
    private static Shape[] Castle(LevelStyle style)
    {
        var stone = style.Pad.Top;
        var roof = style.Pad.Mark;
        return
        [
            new RoundedBox(33, 52, 34, 16, 2, stone, Palette.Shift(stone, -0.2f), Outline, 1.5f),
            new RoundedBox(28, 43, 11, 25, 2, stone, Palette.Shift(stone, -0.2f), Outline, 1.5f),
            new RoundedBox(61, 43, 11, 25, 2, stone, Palette.Shift(stone, -0.2f), Outline, 1.5f),
            new Polygon([new(27, 44), new(33.5f, 32), new(40, 44)], roof),
            new Polygon([new(60, 44), new(66.5f, 32), new(73, 44)], roof),
            new RoundedBox(43, 38, 14, 30, 2, Palette.Shift(stone, 0.1f), stone, Outline, 1.5f),
            new Polygon([new(42, 39), new(50, 25), new(58, 39)], Palette.Shift(roof, -0.15f)),
            new RoundedBox(46.5f, 57, 7, 11, 3.5f, style.Chest.Body),
            new Line(new(50, 25), new(50, 18), 1.5f, Outline),
            new Polygon([new(50, 18), new(57, 20), new(50, 22)], Palette.Ruby),
        ];
    }

    /// <summary>
    /// The steps are centred on x = 42, not 50, which leaves room on the right for the cactus.
    /// </summary>
    private static Shape[] Pyramid()
    {
        var stone = DesertLevel.Sandstone;
        var shapes = new List<Shape>();
        // Rows go from the ground up, 8 narrower and 7 higher each time: step 0 is 42 wide at x
        // 21, y 62, and step 4 is 10 wide at x 37, y 34. A row is 7.5 tall against a rise of 7, so
        // neighbours overlap by half a unit and no gap shows. Odd steps are darker, to keep the
        // courses apart.
        for (var step = 0; step < 5; step++)
        {
            var width = 42 - step * 8;
            shapes.Add(new RoundedBox(50 - width / 2f - 8, 62 - step * 7, width, 7.5f, 1, Palette.Shift(stone, step % 2 == 0 ? 0 : -0.12f), null, Outline, 1));
        }
        shapes.Add(new RoundedBox(66, 44, 6, 24, 3, DesertLevel.Cactus, null, Outline, 1));
        shapes.Add(new Line(new(69, 55), new(76, 55), 4, DesertLevel.Cactus));
        shapes.Add(new Line(new(76, 55), new(76, 47), 4, DesertLevel.Cactus));
        shapes.Add(new Line(new(69, 51), new(63, 51), 3.5f, DesertLevel.Cactus));
        return [.. shapes];
    }

    /// <summary>
    /// The ice shard is drawn whole, then its right half again in a darker shade to give it a fold.
    /// The three balls overlap: the lowest reaches up to y 51.5 while the middle one reaches down
    /// to 55. The ruby scarf is drawn after them because it hides the joint between head and body.
    /// </summary>
    private static Shape[] Snowman()
    {
        var snow = WinterLevel.Snow;
        var ice = WinterLevel.Ice;
        return
        [
            new Polygon([new(28, 44), new(33, 34), new(38, 44), new(33, 62)], ice),
            new Polygon([new(33, 34), new(38, 44), new(33, 62)], Palette.Shift(ice, -0.15f)),
            new Ellipse(52, 61, 11, 9.5f, snow, ice, 2),
            new Ellipse(52, 47.5f, 8, 7.5f, snow, ice, 2),
            new Ellipse(52, 36.5f, 6, 6, snow, ice, 2),
            new RoundedBox(45.5f, 41.5f, 13, 3.2f, 1.6f, Palette.Ruby),
            new Polygon([new(52, 36), new(60, 37.5f), new(52, 39)], Palette.Ember),
            new RoundedBox(47.5f, 25, 9, 7, 1, Palette.Ink),
            new RoundedBox(45, 31, 14, 2.2f, 1, Palette.Ink),
            new Ellipse(50, 35, 0.9f, 0.9f, Palette.Ink),
            new Ellipse(54, 35, 0.9f, 0.9f, Palette.Ink),
        ];
    }

    /// <summary>
    /// Both roofs start one unit below the top of their marble shafts, so no seam shows between
    /// them. The tree on the left draws its trunk after its crown, which lets the trunk run up into
    /// the leaves.
    /// </summary>
    private static Shape[] Spire()
    {
        var marble = ElvesLevel.Marble;
        var violet = ElvesLevel.Violet;
        return
        [
            new Ellipse(33, 50, 8, 7, Palette.Shift(violet, 0.45f)),
            new RoundedBox(31.8f, 54, 2.5f, 12, 1, Palette.Shift(violet, -0.45f)),
            new RoundedBox(58, 46, 9, 22, 2, marble, Palette.Shift(marble, -0.12f), Outline, 1.2f),
            new Polygon([new(57, 47), new(62.5f, 33), new(68, 47)], violet),
            new RoundedBox(42, 36, 12, 32, 2, marble, Palette.Shift(marble, -0.12f), Outline, 1.2f),
            new Polygon([new(41, 37), new(48, 15), new(55, 37)], violet),
            new Ellipse(48, 45, 2, 3, Palette.Gold),
            new Ellipse(62.5f, 53, 1.6f, 2.4f, Palette.Gold),
            new Ellipse(48, 15, 1.8f, 1.8f, Palette.Gold),
        ];
    }

    /// <summary>
    /// Sea, hull, deck, masts, sails: in this order the hull stands in the water and the sails hang
    /// in front of their masts. The masts end at y 54, inside the deck plank that spans 53 to 56,
    /// so they meet the ship without a gap.
    /// </summary>
    private static Shape[] Galleon()
    {
        var hull = ShipLevel.Hull;
        var sail = ShipLevel.Sail;
        return
        [
            new Ellipse(50, 67, 27, 5, ShipLevel.Sea),
            new Polygon([new(26, 55), new(74, 55), new(67, 67), new(33, 67)], hull),
            new RoundedBox(27, 53, 46, 3, 1, ShipLevel.Planks),
            new Line(new(43, 54), new(43, 26), 2.2f, Palette.Shift(hull, -0.2f)),
            new Line(new(57, 54), new(57, 31), 2.2f, Palette.Shift(hull, -0.2f)),
            new RoundedBox(35, 30, 16, 18, 3, sail, Palette.Shift(sail, -0.1f), Outline, 1),
            new RoundedBox(50, 34, 14, 15, 3, sail, Palette.Shift(sail, -0.1f), Outline, 1),
            new Polygon([new(43, 26), new(51, 28), new(43, 30)], Palette.Ruby),
            new Ellipse(36, 60, 1.6f, 1.6f, Palette.Gold),
            new Ellipse(50, 60, 1.6f, 1.6f, Palette.Gold),
            new Ellipse(64, 60, 1.6f, 1.6f, Palette.Gold),
        ];
    }

    /// <summary>
    /// Roof tip and door share the wall's middle, x = 36 + 26 / 2 = 49. A second, darker triangle
    /// over the right part of the thatch shades that slope, so its tip and right corner must match
    /// the roof's own.
    /// </summary>
    private static Shape[] Hut()
    {
        var log = GoblinsLevel.Log;
        return
        [
            new RoundedBox(36, 49, 26, 18, 3, Palette.Shift(log, 0.15f), log, Outline, 1.2f),
            new Polygon([new(31, 51), new(49, 29), new(67, 51)], GoblinsLevel.Thatch),
            new Polygon([new(49, 29), new(67, 51), new(58, 51)], Palette.Shift(GoblinsLevel.Thatch, -0.15f)),
            new RoundedBox(45, 55, 8, 12, 4, Palette.Ink),
            new RoundedBox(67, 38, 8, 29, 2, log, null, Outline, 1),
            new Ellipse(69.5f, 44, 1.6f, 1.6f, GoblinsLevel.Goblin),
            new Ellipse(72.5f, 44, 1.6f, 1.6f, GoblinsLevel.Goblin),
            new Polygon([new(66, 38), new(71, 31), new(76, 38)], Palette.Shift(log, -0.25f)),
            new Line(new(30, 67), new(28, 52), 2, log),
            new Line(new(26, 67), new(23, 54), 2, log),
        ];
    }

    /// <summary>
    /// Two darker firs go in first and stay behind the oak. The crown is one outlined ellipse with
    /// lighter, unoutlined lumps over it; the trunk's top at y 48 lies inside the crown, whose
    /// lower edge is at 52, and is covered by it.
    /// </summary>
    private static Shape[] Oak()
    {
        var leaves = Palette.Shift(ForestLevel.Moss, -0.3f);
        var bark = ForestLevel.Bark;
        return
        [
            new Polygon([new(23, 64), new(30, 42), new(37, 64)], Palette.Shift(leaves, -0.2f)),
            new Polygon([new(63, 64), new(71, 38), new(79, 64)], Palette.Shift(leaves, -0.2f)),
            new RoundedBox(46, 48, 8, 20, 2, bark),
            new Ellipse(50, 40, 15, 12, leaves, Outline, 1.2f),
            new Ellipse(40, 46, 9, 8, Palette.Shift(leaves, 0.08f)),
            new Ellipse(60, 46, 9, 8, Palette.Shift(leaves, 0.08f)),
            new Ellipse(47, 35, 6, 4, Palette.Shift(leaves, 0.2f)),
            new Ellipse(56, 42, 1.8f, 1.8f, Palette.Ember),
        ];
    }

    /// <summary>
    /// The stalk is drawn up to y 44, inside the ring of petals, so the bloom added later hides its
    /// end.
    /// </summary>
    private static Shape[] Flower(LevelStyle style)
    {
        var stem = Palette.Shift(SummerLevel.Lawn, -0.35f);
        var shapes = new List<Shape>
        {
            new Line(new(50, 67), new(50, 44), 3, stem),
            new Ellipse(44, 58, 6, 3, stem),
            new Ellipse(56, 54, 6, 3, stem),
        };
        // Six petals a sixth of a turn apart, 8 units from the centre (50, 38): the first lies at
        // (58, 38), the next near (54, 45). Their centres are 8 apart and their radius is 6, so
        // they overlap into a closed ring. Two colours alternate, which works out round the ring
        // because six is even; SummerLevel.Petals must hold at least three entries, as index 2 is
        // read.
        for (var i = 0; i < 6; i++)
        {
            var angle = i * MathF.Tau / 6;
            shapes.Add(new Ellipse(50 + 8 * MathF.Cos(angle), 38 + 8 * MathF.Sin(angle), 6, 6, SummerLevel.Petals[i % 2 == 0 ? 0 : 2], Outline, 0.8f));
        }
        // The heart has to follow the petals, since it covers their inner ends.
        shapes.Add(new Ellipse(50, 38, 5.5f, 5.5f, style.Chest.Trim, Palette.GoldDeep, 1.2f));
        shapes.Add(new Ellipse(72, 28, 6, 6, style.Pad.Mark));
        shapes.Add(new Ellipse(71, 27, 3, 3, Palette.Shift(style.Pad.Mark, 0.4f)));
        return [.. shapes];
    }

    /// <summary>
    /// The mast goes in before the dome, which then hides its foot at (63, 50). The bright patch at
    /// the upper left is a lighter steel ellipse, and the rim box with its glowing strip crosses
    /// the dome's lower part.
    /// </summary>
    private static Shape[] Dome(LevelStyle style)
    {
        var steel = SciFiLevel.Steel;
        return
        [
            new Line(new(63, 50), new(70, 27), 2, steel),
            new Ellipse(70, 27, 2.6f, 2.6f, SciFiLevel.Neon),
            new Ellipse(50, 58, 17, 16, steel, Palette.Shift(steel, -0.3f), 1.5f),
            new Ellipse(45, 52, 6, 5, Palette.Shift(steel, 0.5f)),
            new RoundedBox(31, 58, 38, 10, 2, style.Pad.Rim, null, SciFiLevel.Glow, 1.2f),
            new Line(new(38, 63), new(62, 63), 2, SciFiLevel.Glow),
            new Ellipse(50, 46, 2.4f, 2.4f, SciFiLevel.Glow),
        ];
    }

    /// <summary>
    /// Smoke lies behind the cone. The right flank is painted again in a darker shade, sharing the
    /// corners (58, 35) and (75, 67) with the full cone, and the lava follows the crater so that it
    /// seems to spill over the front edge.
    /// </summary>
    private static Shape[] Volcano()
    {
        var rock = Palette.Shift(LavaLevel.Basalt, 0.12f);
        return
        [
            new Ellipse(44, 24, 6, 4, new Color(0.6f, 0.55f, 0.6f, 0.6f)),
            new Ellipse(53, 19, 7, 4.5f, new Color(0.6f, 0.55f, 0.6f, 0.45f)),
            new Polygon([new(25, 67), new(42, 35), new(58, 35), new(75, 67)], rock),
            new Polygon([new(50, 35), new(58, 35), new(75, 67), new(58, 67)], Palette.Shift(rock, -0.2f)),
            new Ellipse(50, 35, 8, 2.5f, LavaLevel.Molten),
            new Polygon([new(46, 36), new(54, 36), new(56, 50), new(51, 60), new(45, 50)], LavaLevel.Lava),
            new Line(new(50, 38), new(50, 52), 2, LavaLevel.Molten),
        ];
    }

    /// <summary>
    /// The reed heads take the level's road edge colour and are centred on the tops of their
    /// stalks: 66.6 + 3 / 2 is about 68. The bare tree on the left is four lines in the pad's rim
    /// colour, with each branch starting on the line it grows from.
    /// </summary>
    private static Shape[] Pond(LevelStyle style)
    {
        var reed = SwampLevel.Reed;
        var wood = style.Pad.Rim;
        return
        [
            new Ellipse(48, 60, 20, 8, SwampLevel.Water, Palette.Shift(SwampLevel.Water, -0.3f), 1.2f),
            new Ellipse(42, 60, 4.5f, 2.6f, style.Pad.Mark),
            new Ellipse(54, 62, 3.5f, 2, style.Pad.Mark),
            new Ellipse(43, 58.6f, 1.4f, 1.1f, Palette.Ruby),
            new Line(new(66, 64), new(68, 40), 1.6f, reed),
            new Line(new(71, 64), new(72, 44), 1.6f, reed),
            new RoundedBox(66.6f, 40, 3, 8, 1.5f, style.RoadEdge),
            new RoundedBox(70.6f, 44, 3, 7, 1.5f, style.RoadEdge),
            new Line(new(32, 63), new(32, 38), 3, wood),
            new Line(new(32, 48), new(24, 40), 2, wood),
            new Line(new(32, 44), new(39, 36), 2, wood),
            new Line(new(24, 40), new(22, 42), 1.5f, wood),
        ];
    }
}
