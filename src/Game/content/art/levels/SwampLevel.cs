/*
 * Supplies the swamp's plan and draws its ground. Plan bundles roads, slots and Style with
 * Decorate, which works on the Terrain it is given: bog slab, then ponds, then scatters. The order
 * matters because Place ignores other scenery while Scatter avoids it, so ponds laid last could
 * cover reeds already standing. Pond splits its work between the Terrain's own parts and its
 * Flowing list.
 */
using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Game.Locale;

namespace Cindral.Game.Content.Art.Levels;

/// <summary>A murky swamp of dark pools, reeds, lily pads and dead trees; the slots sit on stepping stones.</summary>
internal static class SwampLevel
{
    /// <summary>
    /// Read by Style below, so it has to be initialised first.
    /// </summary>
    private static readonly Color Bog = Palette.Hex("#74A352");
    internal static readonly Color Water = Palette.Hex("#36B0A4");
    internal static readonly Color Reed = Palette.Hex("#9AB04A");

    private static readonly LevelStyle Style = new(
        Sky: Palette.Hex("#A9D9B4"), Ground: Bog, Road: Palette.Hex("#C2A36A"), RoadEdge: Palette.Hex("#7A5E3A"),
        Pad: new PadStyle(PadShape.Round, Palette.Hex("#A8B0A0"), Palette.Hex("#5F6A5A"), Palette.Hex("#C6F25A")),
        Chest: new ChestStyle(Palette.Hex("#5A4632"), Palette.Hex("#C6F25A")));

    public static LevelPlan Plan() => new()
    {
        NameKey = TextKeys.levelSwamp,
        Style = Style,
        TopRoad = [new(-11, 13), new(-7, 13), new(-5.5f, 14.3f), new(-3.5f, 14.7f), new(-1, 14.7f), new(1, 14.3f), new(2.5f, 13.2f), new(4.5f, 12.8f), new(6.5f, 14.2f), new(11, 14.2f)],
        BottomRoad = [new(-11, 4.8f), new(-6, 4.8f), new(-3, 4.2f), new(0, 4.6f), new(3, 4), new(11, 4)],
        LongRoad = 0,
        Slots =
        [
            new(-5.4f, 8.7f), new(-3.6f, 9.6f), new(-1.6f, 8.6f), new(0.2f, 9.8f),
            new(2.1f, 8.7f), new(4, 9.5f), new(5.8f, 8.6f), new(-1.4f, 11.2f),
            new(-6.4f, 10.6f), new(6.2f, 10.7f),
        ],
        CoinBox = new(4.9f, 1.8f),
        FlyPoints = [new(-5, 0, 1.8f), new(2.4f, 0, 1.6f), new(-7.4f, 0, 7.4f), new(7.4f, 0, 7.4f), new(-7.8f, 0, 17), new(7.8f, 0, 17.4f)],
        Scenery = Decorate,
    };

    private static void Decorate(Terrain t)
    {
        t.Slab(Bog);
        Pond(t, 4, 2, 3.5f, 18.4f);
        Pond(t, 2.6f, 1.3f, -8, 17.2f);
        Pond(t, 2.6f, 1.4f, -1.8f, 1.6f);
        // Radius 1.35 plus the 1.05 kept round a slot needs 2.4, and the slot at (5.8, 8.6) is 2.6
        // away. Place throws if a move or a wider pond uses up that 0.2.
        Pond(t, 2.4f, 1.2f, 8.4f, 8.6f);
        // Props are picked evenly from the list, so naming DeadTree twice makes two picks in three
        // a tree.
        t.Scatter([DeadTree(), DeadTree(), Scenery.Mushroom(Palette.Hex("#C6F25A"), Palette.Hex("#6E8A3A"))], 12, (-12, 12), (13, 21), 101, 0.8f, 1.2f);
        t.Scatter([Reeds(), Reeds(), LilyPad(), Scenery.Rock(Palette.Hex("#6F7A64")), Scenery.Bush(Palette.Hex("#4E6B36"))], 22, (-9, 9), (0.5f, 19), 102, 0.8f, 1.2f);
        t.Scatter([Scenery.Patch(Palette.Shift(Bog, -0.15f), 2.2f, 1.3f), Scenery.Patch(Palette.Hex("#6E8A4E"), 1.8f, 1.2f)], 14, (-9, 9), (0.5f, 19), 103, 0.8f, 1.5f);
    }

    /// <summary>A pond of slowly flowing water under two lily pads.</summary>
    private static void Pond(Terrain t, float width, float depth, float x, float z)
    {
        // The heights stack rim 0.012, water 0.02, pads 0.028; at equal heights the flat discs
        // would flicker through each other.
        t.Place(Prop.Of(MathF.Max(width, depth) / 2 + 0.15f, new PartList()
            .Disc(0, 0.012f, 0, width + 0.3f, depth + 0.25f, Palette.Hex("#557A3A"))
            .Disc(width * 0.2f, 0.028f, 0, 0.5f, 0.32f, Palette.Hex("#6FBF4A"))
            .Disc(-width * 0.25f, 0.028f, depth * 0.15f, 0.4f, 0.26f, Palette.Hex("#5FAF3E"))), x, z);
        // Place moves only the parts inside the Prop, so the water needs the field's own x and z.
        // A scale or turn given to Place above would not reach it.
        t.Flowing.Disc(x, 0.02f, z, width, depth, Water);
    }

    private static Prop Reeds()
    {
        var reeds = new PartList();
        foreach (var (x, z, h) in new[] { (0f, 0f, 1.1f), (0.2f, 0.1f, 0.8f), (-0.18f, 0.05f, 0.9f) })
        {
            reeds.Rod(new Vector3(x, h / 2, z), new Vector3(0.05f, h, 0.05f), Reed);
            // Centred on the stem's tip, so the head rises 0.12 above it: the 1.1 reed ends at
            // 1.22.
            reeds.Rod(new Vector3(x, h, z), new Vector3(0.1f, 0.24f, 0.1f), Palette.Hex("#7A4E2A"));
        }
        return Prop.Of(0.3f, reeds);
    }

    /// <summary>
    /// Scatter keeps these off the pond circles; the pads on the water are drawn by Pond itself.
    /// </summary>
    private static Prop LilyPad() => Prop.Of(0.35f, new PartList()
        .Disc(0, 0.015f, 0, 0.6f, 0.5f, Palette.Hex("#6FBF4A"))
        .Ball(new Vector3(0.1f, 0.06f, 0), new Vector3(0.16f, 0.12f, 0.16f), Palette.Hex("#FF9ECF")));

    private static Prop DeadTree()
    {
        var bark = Palette.Hex("#5A4A3E");
        var tree = new PartList().Rod(new Vector3(0, 0.9f, 0), new Vector3(0.28f, 1.8f, 0.28f), bark, Turn.Z(4));
        // Turned about its middle, the branch has its lower end near (0.03, 1.18), inside the
        // trunk. Changing its length or angle means moving the centre too, or it comes loose.
        tree.Rod(new Vector3(0.35f, 1.5f, 0), new Vector3(0.12f, 0.9f, 0.12f), bark, Turn.Z(-45));
        tree.Rod(new Vector3(-0.3f, 1.2f, 0.05f), new Vector3(0.1f, 0.7f, 0.1f), bark, Turn.Z(50));
        tree.Ball(new Vector3(0.1f, 1.85f, 0), new Vector3(0.7f, 0.3f, 0.6f), Palette.Hex("#7A9A4A"));
        return Prop.Of(0.45f, tree);
    }
}
