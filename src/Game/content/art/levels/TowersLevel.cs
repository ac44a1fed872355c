/*
 * Defines the castle meadow: Plan gives the layout and colours, and Decorate fills the Terrain
 * when it is called. Patches, wall and houses come before the trees and bushes, because Scatter
 * avoids only what has already been recorded. Place checks roads, slots and coin box but not other
 * scenery, so a patch strewn earlier cannot make a house or turret throw.
 */
using System.Numerics;
using Cindral.Game.Locale;

namespace Cindral.Game.Content.Art.Levels;

/// <summary>A green meadow under a castle wall; the far road winds like battlements.</summary>
internal static class TowersLevel
{
    private static readonly LevelStyle Style = new(
        Sky: Palette.Sky, Ground: Palette.Grass, Road: Palette.Dirt, RoadEdge: Palette.Hex("#A47848"),
        Pad: new PadStyle(PadShape.Round, Palette.Hex("#D3D8E2"), Palette.Hex("#8C93A3"), Palette.Hex("#5C86D6")),
        Chest: new ChestStyle(Palette.Hex("#A8692F"), Palette.Gold));

    private static readonly Engine.Graphics.Color Stone = Palette.Hex("#BFC4CF");
    private static readonly Engine.Graphics.Color Roof = Palette.Hex("#4F7FE0");

    public static LevelPlan Plan() => new()
    {
        NameKey = TextKeys.levelTowers,
        Style = Style,
        TopRoad = [new(-11, 13.4f), new(-6.5f, 13.4f), new(-5.2f, 14.6f), new(-2.2f, 14.6f), new(-0.8f, 13.4f), new(2.2f, 13.4f), new(3.5f, 14.6f), new(11, 14.6f)],
        BottomRoad = [new(-11, 4.6f), new(-6, 4.6f), new(-3, 4), new(1, 4), new(4, 4.6f), new(11, 4.6f)],
        LongRoad = 0,
        Slots =
        [
            new(-5.25f, 8.3f), new(-3.75f, 9.6f), new(-2.25f, 8.3f), new(-0.75f, 9.6f),
            new(0.75f, 8.3f), new(2.25f, 9.6f), new(3.75f, 8.3f), new(5.25f, 9.6f),
            new(-2.9f, 11.5f), new(2.9f, 11.5f),
        ],
        CoinBox = new(4.9f, 1.9f),
        FlyPoints = [new(-5.2f, 0, 2), new(2.2f, 0, 1.8f), new(-7, 0, 10.5f), new(7, 0, 10.5f), new(-7.8f, 0, 18), new(7.8f, 0, 18.4f)],
        Scenery = Decorate,
    };

    private static void Decorate(Terrain t)
    {
        t.Slab(Style.Ground);
        // Patches are recorded like any prop, so trees and bushes strewn later keep off them.
        t.Scatter([Scenery.Patch(Palette.Shift(Palette.Grass, 0.12f), 2.2f, 1.6f), Scenery.Patch(Palette.Shift(Palette.Grass, -0.08f), 1.8f, 1.4f)],
            14, (-10, 10), (0, 19), 11, 0.8f, 1.6f);
        CastleWall(t, 19.6f);
        t.Place(Scenery.House(Palette.Hex("#F4E4C8"), Palette.Ruby), -7.4f, 7.4f, 1, -15);
        // The near road runs 2.2 away and keeps 1.0 clear, so a house radius above 1.2 would throw
        // here.
        t.Place(Scenery.House(Palette.Hex("#F4E4C8"), Roof), 7.4f, 6.8f, 1, 15);
        t.Scatter([Scenery.RoundTree(Palette.GrassDeep), Scenery.Pine(Palette.Hex("#2F7D3A")), Scenery.RoundTree(Palette.Hex("#58B04A"))],
            12, (-12, -6.6f), (5.5f, 18), 1);
        // The area mirrors the left one, but its own seed gives this side a different wood.
        t.Scatter([Scenery.RoundTree(Palette.GrassDeep), Scenery.Pine(Palette.Hex("#2F7D3A")), Scenery.RoundTree(Palette.Hex("#58B04A"))],
            12, (6.6f, 12), (5.5f, 18), 2);
        t.Scatter([Scenery.Bush(Palette.Hex("#4FA845")), Scenery.Rock(Palette.Hex("#A3A8B4")), Scenery.Mushroom(Palette.Ruby, Palette.Text)],
            14, (-7.5f, 7.5f), (0.5f, 12.5f), 3, 0.7f, 1.0f);
    }

    /// <summary>A crenellated wall along the far edge with round towers at intervals.</summary>
    private static void CastleWall(Terrain t, float z)
    {
        // A bare Box is not recorded as scenery. What keeps props in front of the wall is that the
        // scatter areas end at z 19 or nearer, while its face is at z 19.6.
        t.Box(new Vector3(0, 0.7f, z + 0.4f), new Vector3(30, 1.4f, 0.8f), Stone);
        // Battlements rest on the wall top at 1.4, along its front edge, with gaps of 0.65. The
        // steps end near x 12.2, as the next would pass 13.
        for (var x = -13f; x <= 13; x += 1.2f)
            t.Box(new Vector3(x, 1.55f, z + 0.1f), new Vector3(0.55f, 0.3f, 0.25f), Palette.Shift(Stone, -0.08f));
        foreach (var x in new[] { -9f, -3.5f, 3.5f, 9f })
            t.Place(Scenery.Turret(Stone, Roof, 2.6f, 1.4f), x, z + 0.4f);
    }
}
