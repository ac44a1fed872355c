/*
 * Describes the forest level: Plan returns a new LevelPlan and passes Decorate along as a callback
 * that fills a Terrain later. The layout is built round the point x = 0, z = 9.2, which the slots,
 * the pale glade and the stump share, so they have to move together. Oak, Stump and Log each
 * assemble one prop from primitives for Decorate to place or scatter.
 */
using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Game.Locale;

namespace Cindral.Game.Content.Art.Levels;

/// <summary>A deep forest round a glade; the slots ring the glade and the far road loops behind an old oak.</summary>
internal static class ForestLevel
{
    internal static readonly Color Moss = Palette.Hex("#4FA04A");
    internal static readonly Color Bark = Palette.Hex("#6B4426");

    /// <summary>
    /// Uses Moss and Bark, which must be declared above it, since static initialisers run from top
    /// to bottom.
    /// </summary>
    private static readonly LevelStyle Style = new(
        Sky: Palette.Hex("#9BD7C8"), Ground: Moss, Road: Palette.Hex("#B7864E"), RoadEdge: Palette.Hex("#7E5A32"),
        Pad: new PadStyle(PadShape.Round, Palette.Hex("#D8B07A"), Bark, Palette.Hex("#FF8A3D")),
        Chest: new ChestStyle(Palette.Hex("#7A4A26"), Palette.Hex("#B7BDC9")));

    /// <summary>
    /// The slots mirror each other about x = 0 and about z = 9.2: those at z = 7.9 and 10.5 lie 1.3
    /// to either side. Here the far road is the longer, about 23.6 against 22.1, because of its
    /// loop, and LongRoad is 0 where the levels with a longer near road have 1. Both roads keep x
    /// rising, which Gates.Between insists on.
    /// </summary>
    public static LevelPlan Plan() => new()
    {
        NameKey = TextKeys.levelForest,
        Style = Style,
        TopRoad = [new(-11, 13.2f), new(-7, 12.8f), new(-1.5f, 12.8f), new(-0.3f, 14.5f), new(3.1f, 14.7f), new(4.3f, 13.2f), new(11, 13.2f)],
        BottomRoad = [new(-11, 4.2f), new(-6, 4.6f), new(-2, 4.2f), new(2, 4.6f), new(6, 4.2f), new(11, 4.6f)],
        LongRoad = 0,
        Slots =
        [
            new(-3.2f, 7.9f), new(-1, 7.4f), new(1, 7.4f), new(3.2f, 7.9f),
            new(-3.2f, 10.5f), new(-1, 11), new(1, 11), new(3.2f, 10.5f),
            new(-4.7f, 9.2f), new(4.7f, 9.2f),
        ],
        CoinBox = new(4.9f, 1.9f),
        FlyPoints = [new(-5, 0, 1.8f), new(2.4f, 0, 1.8f), new(-7, 0, 9.2f), new(7, 0, 9.2f), new(-6, 0, 16.5f), new(8.2f, 0, 16.8f)],
        Scenery = Decorate,
    };

    private static void Decorate(Terrain t)
    {
        t.Slab(Moss);
        // The glade the slots ring.
        t.Disc(0, 0.012f, 9.2f, 11.4f, 5.4f, Palette.Hex("#7CC25E"));
        t.Place(Stump(), 0, 9.2f);
        t.Place(Oak(), 1.6f, 16.8f, 0.8f);
        var trees = new[]
        {
            Scenery.Pine(Palette.Hex("#2F7A3A"), Bark), Scenery.Pine(Palette.Hex("#256B33"), Bark),
            Scenery.RoundTree(Palette.Hex("#3E8F3A"), Bark), Scenery.RoundTree(Palette.Hex("#57A83E"), Bark),
        };
        t.Scatter(trees, 40, (-13, 13), (5, 23), 61, 0.9f, 1.4f);
        t.Scatter([Scenery.Mushroom(Palette.Ruby, Palette.Text), Scenery.Bush(Palette.Hex("#3D8A37")), Log(), Scenery.Rock(Palette.Hex("#8F9496"))],
            16, (-8, 8), (0.5f, 18), 62, 0.7f, 1.0f);
    }

    private static Prop Oak()
    {
        // The trunk ends at 1.6 while the main crown starts at 1.3, so the leaves swallow its top
        // and no gap shows.
        var oak = new PartList().Rod(new Vector3(0, 0.8f, 0), new Vector3(0.7f, 1.6f, 0.7f), Bark);
        oak.Ball(new Vector3(0, 2.3f, 0), new Vector3(2.6f, 2, 2.4f), Palette.Hex("#3E8F3A"));
        oak.Ball(new Vector3(-0.7f, 2.9f, -0.3f), new Vector3(1.5f, 1.2f, 1.5f), Palette.Hex("#5AAE45"));
        oak.Ball(new Vector3(0.8f, 2.7f, 0.2f), new Vector3(1.4f, 1.1f, 1.4f), Palette.Hex("#4A9E3E"));
        return Prop.Of(1.1f, oak);
    }

    private static Prop Stump()
    {
        var stump = new PartList().Rod(new Vector3(0, 0.2f, 0), new Vector3(0.8f, 0.4f, 0.8f), Bark);
        // The pale cut is 0.01 thick and spans 0.40 to 0.41, resting exactly on the bark's top;
        // its smaller width leaves a ring of bark round it.
        stump.Rod(new Vector3(0, 0.405f, 0), new Vector3(0.66f, 0.01f, 0.66f), Palette.Hex("#E3BE86"));
        return Prop.Of(0.45f, stump);
    }

    /// <summary>
    /// A turn of 90 about z lays the rod along x, and its centre height equals its radius of 0.18,
    /// so it rests on y = 0. The pale disc starts at x = 0.6, where the log ends.
    /// </summary>
    private static Prop Log() => Prop.Of(0.6f, new PartList()
        .Rod(new Vector3(0, 0.18f, 0), new Vector3(0.36f, 1.2f, 0.36f), Bark, Turn.Z(90))
        .Rod(new Vector3(0.61f, 0.18f, 0), new Vector3(0.3f, 0.02f, 0.3f), Palette.Hex("#E3BE86"), Turn.Z(90)));
}
