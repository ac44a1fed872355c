/*
 * Describes the elven level: Plan gathers the roads, slots, points and style into a new LevelPlan,
 * and stores Decorate in it for the holder of the Terrain to call. Decorate puts the spires behind
 * the far road, trees down both sides and small plants and patches between. Colours used more than
 * once are static fields, which Style and the props share.
 */
using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Game.Locale;

namespace Cindral.Game.Content.Art.Levels;

/// <summary>An elven glade of white spires, blossom trees and crystals; the near road waves along a marble path.</summary>
internal static class ElvesLevel
{
    private static readonly Color Meadow = Palette.Hex("#86D98E");
    internal static readonly Color Marble = Palette.Hex("#F5F1FF");
    internal static readonly Color Violet = Palette.Hex("#9B5DE5");

    /// <summary>
    /// Reads Meadow and Marble, so it has to be declared after them; static fields are filled in
    /// textual order.
    /// </summary>
    private static readonly LevelStyle Style = new(
        Sky: Palette.Hex("#A8E0FF"), Ground: Meadow, Road: Palette.Hex("#F2EAD6"), RoadEdge: Palette.Hex("#D2B86E"),
        Pad: new PadStyle(PadShape.Round, Marble, Palette.Hex("#B89BE0"), Palette.Gold),
        Chest: new ChestStyle(Palette.Hex("#6A4BA8"), Palette.Gold));

    /// <summary>
    /// The x of each road rises from point to point, as Gates.Between requires. The waves make the
    /// near road about 29 long against 22 for the far one. Slots keep to z = 8.4 to 11, clear of
    /// the near road's crest at 6.6 and the far road's dip at 14.2.
    /// </summary>
    public static LevelPlan Plan() => new()
    {
        NameKey = TextKeys.levelElves,
        Style = Style,
        TopRoad = [new(-11, 14.5f), new(-6, 14.5f), new(-3, 14.2f), new(0, 14.6f), new(3, 14.2f), new(6, 14.5f), new(11, 14.5f)],
        BottomRoad = [new(-11, 4.2f), new(-6.5f, 4.2f), new(-5, 6.6f), new(-2.5f, 6.6f), new(-1, 2.8f), new(1.5f, 2.8f), new(3, 6), new(5.5f, 6), new(6.5f, 4.2f), new(11, 4.2f)],
        LongRoad = 1,
        Slots =
        [
            new(-6.2f, 8.5f), new(-4.65f, 9.8f), new(-2.85f, 10.6f), new(-0.97f, 11),
            new(0.97f, 11), new(2.85f, 10.6f), new(4.65f, 9.8f), new(6.2f, 8.5f),
            new(-2, 8.4f), new(2, 8.4f),
        ],
        CoinBox = new(4.9f, 1.9f),
        FlyPoints = [new(-4, 0, 1.6f), new(2.6f, 0, 1.5f), new(-7.4f, 0, 11), new(7.4f, 0, 11), new(-7.6f, 0, 17.6f), new(7.6f, 0, 17.6f)],
        Scenery = Decorate,
    };

    private static void Decorate(Terrain t)
    {
        t.Slab(Meadow);
        foreach (var (x, z, height) in new[] { (-7.4f, 17, 2.8f), (-2.8f, 17.6f, 3.4f), (3.6f, 17.2f, 2.6f), (8.2f, 16.6f, 2.2f) })
            t.Place(Scenery.Turret(Marble, Violet, height, 0.8f), x, z);
        // Built once and shared by the two calls below, whose x ranges start 6.4 from the middle,
        // just outside the outermost slots at 6.2.
        var blossom = new[] { Scenery.RoundTree(Palette.Hex("#FF9ECF"), Palette.Hex("#B7A4C9")), Scenery.RoundTree(Palette.Hex("#C9A7FF"), Palette.Hex("#B7A4C9")), Scenery.RoundTree(Palette.Hex("#FFD3EC"), Palette.Hex("#B7A4C9")) };
        t.Scatter(blossom, 8, (-12, -6.4f), (3, 18), 31);
        t.Scatter(blossom, 8, (6.4f, 12), (3, 18), 32);
        t.Scatter([Scenery.Crystal(Palette.Hex("#E38BFF")), Scenery.Crystal(Palette.Hex("#7FE3F0")), Scenery.Mushroom(Palette.Hex("#7FE3F0"), Marble), Glowflower()],
            16, (-8, 8), (0.5f, 18), 33, 0.7f, 1.1f);
        t.Scatter([Scenery.Patch(Palette.Shift(Meadow, 0.15f), 2, 1.4f), Scenery.Patch(Palette.Hex("#A6E6A0"), 1.6f, 1.1f)], 12, (-9, 9), (0.5f, 19), 34, 0.8f, 1.4f);
    }

    private static Prop Glowflower()
    {
        var flower = new PartList().Rod(new Vector3(0, 0.25f, 0), new Vector3(0.06f, 0.5f, 0.06f), Palette.GrassDeep);
        // Turned over, the cone opens upwards from 0.45 to 0.67 and hides the stem's end at 0.5;
        // the gold ball, reaching 0.69, just shows above the rim.
        flower.Cone(new Vector3(0, 0.56f, 0), new Vector3(0.36f, 0.22f, 0.36f), Palette.Hex("#FFB3E6"), Turn.X(180));
        flower.Ball(new Vector3(0, 0.62f, 0), new Vector3(0.14f, 0.14f, 0.14f), Palette.Gold);
        return Prop.Of(0.25f, flower);
    }
}
