/*
 * Lays out the snow level and dresses it. Plan carries the data and the Decorate delegate;
 * Decorate puts down the snow, then the fixed pieces (pond and snowman), then the scatters, which
 * fit round them. Snowman and Drift build props from overlapping balls, each with a radius that
 * Terrain uses for spacing.
 */
using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Game.Locale;

namespace Cindral.Game.Content.Art.Levels;

/// <summary>Snowfields, frosted firs and ice; the far road swings round a frozen pond.</summary>
internal static class WinterLevel
{
    /// <summary>
    /// Style reads this for its ground, so it must be declared above it.
    /// </summary>
    internal static readonly Color Snow = Palette.Hex("#EEF5FC");
    internal static readonly Color Ice = Palette.Hex("#9ED8F5");

    /// <summary>
    /// Hex pads are drawn by SlotPads as three crossed boxes, 1.6 from corner to corner at the rim.
    /// </summary>
    private static readonly LevelStyle Style = new(
        Sky: Palette.Hex("#BFE3FA"), Ground: Snow, Road: Palette.Hex("#A9CDEB"), RoadEdge: Palette.Hex("#7EA9D2"),
        Pad: new PadStyle(PadShape.Hex, Palette.Hex("#DDF3FF"), Palette.Hex("#7FB6E0"), Palette.Hex("#3A8FD0")),
        Chest: new ChestStyle(Palette.Hex("#7A4A2A"), Palette.Hex("#D5E6F5")));

    public static LevelPlan Plan() => new()
    {
        NameKey = TextKeys.levelWinter,
        Style = Style,
        TopRoad = [new(-11, 12.8f), new(-4.2f, 12.8f), new(-3, 14.4f), new(0, 14.7f), new(3, 14.4f), new(4.2f, 12.8f), new(11, 12.8f)],
        BottomRoad = [new(-11, 4.2f), new(-7, 4.2f), new(-4, 4.8f), new(0, 4.8f), new(4, 4.2f), new(11, 4.2f)],
        LongRoad = 0,
        Slots =
        [
            new(-2.91f, 8), new(-0.97f, 8), new(0.97f, 8), new(2.91f, 8),
            new(-2.91f, 10.1f), new(-0.97f, 10.1f), new(0.97f, 10.1f), new(2.91f, 10.1f),
            new(-5, 9.05f), new(5, 9.05f),
        ],
        CoinBox = new(4.9f, 1.9f),
        FlyPoints = [new(-5, 0, 1.8f), new(2.4f, 0, 1.8f), new(-7.2f, 0, 9), new(7.2f, 0, 9), new(-7.5f, 0, 16.5f), new(7.5f, 0, 16.5f)],
        Scenery = Decorate,
    };

    private static void Decorate(Terrain t)
    {
        t.Slab(Snow);
        t.Place(Scenery.Patch(Ice, 2.6f, 1.4f, 0.02f), 0, 17.2f);
        // Overlaps the pond on purpose: Place allows that, where Scatter would refuse the spot.
        t.Place(Scenery.Patch(Palette.Shift(Ice, 0.4f), 1, 0.4f, 0.03f), -0.4f, 17.35f);
        t.Place(Snowman(), -7.6f, 7.2f, 1.1f, 20);
        // The area spans roads and slots alike; refused spots are what thin the firs, and tries
        // stop at 780 even if fewer than 26 stand.
        t.Scatter([Scenery.Pine(Palette.Hex("#2E7F5E"), null, Snow), Scenery.Pine(Palette.Hex("#3B9470"), null, Snow)], 26, (-13, 13), (4, 22), 21, 0.8f, 1.3f);
        t.Scatter([Scenery.Crystal(Ice), Scenery.Crystal(Palette.Hex("#C6E9FF")), Drift()], 12, (-8, 8), (0.5f, 12), 22, 0.7f, 1.1f);
        t.Scatter([Scenery.Patch(Palette.Hex("#DCEBF8"), 2.4f, 1.4f), Scenery.Patch(Palette.Hex("#FFFFFF"), 1.8f, 1.2f)], 12, (-9, 9), (0.5f, 19), 23, 0.8f, 1.4f);
    }

    private static Prop Snowman()
    {
        var man = new PartList().Ball(new Vector3(0, 0.4f, 0), new Vector3(0.85f, 0.8f, 0.85f), Snow);
        man.Ball(new Vector3(0, 1.0f, 0), new Vector3(0.6f, 0.58f, 0.6f), Snow);
        man.Ball(new Vector3(0, 1.45f, 0), new Vector3(0.42f, 0.42f, 0.42f), Snow);
        // The turn swings the cone's axis from y to -z, the camera side. It spans z -0.14 to
        // -0.42, so its base is buried in the head.
        man.Cone(new Vector3(0, 1.45f, -0.28f), new Vector3(0.09f, 0.28f, 0.09f), Palette.Ember, Turn.X(-90));
        man.Rod(new Vector3(0, 1.72f, 0), new Vector3(0.34f, 0.26f, 0.34f), Palette.Ink);
        // Hides the joint where the head, from 1.24 up, sinks into the middle ball, which ends at
        // 1.29.
        man.Rod(new Vector3(0, 1.26f, 0), new Vector3(0.5f, 0.09f, 0.5f), Palette.Ruby);
        return Prop.Of(0.5f, man);
    }

    /// <summary>
    /// Both balls are centred at ground level, so only the upper halves show, 0.25 high at most.
    /// </summary>
    private static Prop Drift() => Prop.Of(0.7f, new PartList()
        .Ball(new Vector3(0, 0, 0), new Vector3(1.4f, 0.5f, 0.9f), Palette.Hex("#F8FBFF"))
        .Ball(new Vector3(0.4f, 0, 0.1f), new Vector3(0.8f, 0.35f, 0.6f), Palette.Hex("#E2EEF9")));
}
