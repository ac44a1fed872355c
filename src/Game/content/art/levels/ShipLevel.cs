/*
 * Supplies the layout, colours and scenery of a harbour with a quay at height zero, a strip of
 * water and a ship's deck beyond it. Plan hands these to LevelPlan.Look, which calls Decorate
 * before laying the roads. The constants for the deck and the edges tie the two together: they set
 * the far road's height, the landing points on board, and the hull, rail and cargo. The sea goes
 * into Terrain.Flowing, so Look builds it as a separate moving model.
 */
using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Game.Locale;

namespace Cindral.Game.Content.Art.Levels;

/// <summary>A harbour: the near road runs along the quay, the far one on the deck of a galleon moored beside it.</summary>
internal static class ShipLevel
{
    /// <summary>
    /// Deck is a height; the other three are z positions, from near to far. The water between quay
    /// and hull is 12.4 - 10.5 = 1.9 wide.
    /// </summary>
    private const float Deck = 0.7f, QuayEdge = 10.5f, HullFront = 12.4f, HullBack = 20;

    internal static readonly Color Sea = Palette.Hex("#2C8FD6");
    private static readonly Color Quay = Palette.Hex("#B9C3CF");
    internal static readonly Color Hull = Palette.Hex("#7A4428");
    internal static readonly Color Planks = Palette.Hex("#E0B174");
    internal static readonly Color Sail = Palette.Hex("#FFF6E4");

    /// <summary>
    /// Reads Quay, so it must come after it in the written order.
    /// </summary>
    private static readonly LevelStyle Style = new(
        Sky: Palette.Hex("#86CFF7"), Ground: Quay, Road: Palette.Hex("#F0D6A6"), RoadEdge: Palette.Hex("#B0844E"),
        Pad: new PadStyle(PadShape.Square, Palette.Hex("#D9A467"), Palette.Hex("#7E5230"), Palette.Ruby),
        Chest: new ChestStyle(Palette.Hex("#6E3B22"), Palette.Gold));

    /// <summary>
    /// The roads are almost equal, about 22.2 for the top and 22.1 for the bottom, so moving a
    /// single point can make LongRoad 0 wrong. Slots lie at height 0 and must stay on the quay,
    /// before z 10.5; the last two are the bonus ones.
    /// </summary>
    public static LevelPlan Plan() => new()
    {
        NameKey = TextKeys.levelShip,
        Style = Style,
        TopRoad = [new(-11, 13.3f), new(-5.5f, 13.3f), new(-4.5f, 13.75f), new(-1.5f, 13.3f), new(1.5f, 13.75f), new(4.5f, 13.3f), new(11, 13.3f)],
        BottomRoad = [new(-11, 4.5f), new(-7, 4.5f), new(-3.5f, 4.1f), new(0, 4.5f), new(3.5f, 4.1f), new(7, 4.5f), new(11, 4.5f)],
        LongRoad = 0,
        TopHeight = Deck,
        Slots =
        [
            new(-6.125f, 8.8f), new(-4.375f, 9.6f), new(-2.625f, 8.8f), new(-0.875f, 9.6f),
            new(0.875f, 8.8f), new(2.625f, 9.6f), new(4.375f, 8.8f), new(6.125f, 9.6f),
            new(-2, 7), new(2, 7),
        ],
        CoinBox = new(4.9f, 1.9f),
        FlyPoints = [new(-5, 0, 1.8f), new(2.4f, 0, 1.8f), new(-7.3f, 0, 7.2f), new(7.3f, 0, 7.2f), new(-7.8f, Deck, 16.4f), new(0, Deck, 19), new(7.8f, Deck, 16.4f)],
        Scenery = Decorate,
    };

    private static void Decorate(Terrain t)
    {
        // The water's surface is at -0.35, below the quay's top at 0 and above its underside at
        // -0.6, so no gap opens under the edge. No slab is laid here; quay, sea and ship form the
        // ground.
        t.Flowing.Box(new Vector3(0, -0.85f, 17), new Vector3(50, 1, 54), Sea);
        // The quay, its boards, and the posts along its edge.
        t.Box(new Vector3(0, -0.3f, (QuayEdge - 8) / 2), new Vector3(50, 0.6f, QuayEdge + 8), Quay);
        for (var z = -1.5f; z < QuayEdge; z += 1.1f)
            t.Add(Engine.Rendering.Primitive.Plane, new Vector3(0, 0.006f, z), new Vector3(50, 1, 0.06f), Palette.Shift(Quay, -0.2f));
        for (var x = -10.5f; x <= 10.5f; x += 3)
            t.Rod(new Vector3(x, 0.2f, QuayEdge - 0.2f), new Vector3(0.3f, 0.4f, 0.3f), Palette.Shift(Quay, -0.4f));
        Galleon(t);
        var cargo = new[] { Barrel(), Crate(), Barrel() };
        t.Scatter(cargo, 12, (-9, 9), (0.5f, QuayEdge - 0.4f), 41, 0.8f, 1.1f);
        // The range keeps cargo 0.5 behind the hull's front and 1 before its back, clear of the
        // rail, and Deck lifts it on board.
        t.Scatter(cargo, 8, (-9, 9), (HullFront + 0.5f, HullBack - 1), 42, 0.8f, 1.1f, Deck);
    }

    private static void Galleon(Terrain t)
    {
        var middle = (HullFront + HullBack) / 2;
        var depth = HullBack - HullFront;
        // The hull runs from 0.9 below zero up to Deck, so its bottom is hidden under the water.
        t.Box(new Vector3(0, (Deck - 0.9f) / 2, middle), new Vector3(50, Deck + 0.9f, depth), Hull);
        // Being 0.2 shallower than the hull, the planking leaves a rim of 0.1 at the front and
        // back.
        t.Box(new Vector3(0, Deck - 0.03f, middle), new Vector3(50, 0.06f, depth - 0.2f), Planks);
        for (var z = HullFront + 0.9f; z < HullBack; z += 1.1f)
            t.Add(Engine.Rendering.Primitive.Plane, new Vector3(0, Deck + 0.006f, z), new Vector3(50, 1, 0.05f), Palette.Shift(Planks, -0.2f));
        // The strip's back touches the hull's face at 12.4 and its front stands 0.04 out over the
        // water.
        t.Box(new Vector3(0, Deck - 0.22f, HullFront - 0.02f), new Vector3(50, 0.12f, 0.04f), Palette.Gold);
        // The rail along the far side.
        t.Box(new Vector3(0, Deck + 0.55f, HullBack - 0.15f), new Vector3(50, 0.12f, 0.14f), Palette.Shift(Hull, 0.1f));
        for (var x = -12f; x <= 12; x += 1.5f)
            t.Box(new Vector3(x, Deck + 0.28f, HullBack - 0.15f), new Vector3(0.1f, 0.55f, 0.1f), Palette.Shift(Hull, 0.1f));
        foreach (var x in new[] { -6.5f, 0f, 6.5f })
        {
            // A mast 6.4 tall centred 3.2 above the deck stands exactly on it. Sail and yard hang
            // 0.2 nearer the camera, in front of the mast.
            t.Rod(new Vector3(x, Deck + 3.2f, HullBack - 1.1f), new Vector3(0.3f, 6.4f, 0.3f), Palette.Hex("#8A5530"));
            t.Box(new Vector3(x, Deck + 3.3f, HullBack - 1.3f), new Vector3(3.4f, 2.4f, 0.12f), Sail, Turn.X(-6));
            t.Box(new Vector3(x, Deck + 2.05f, HullBack - 1.3f), new Vector3(3.8f, 0.14f, 0.14f), Palette.Hex("#8A5530"));
            t.Box(new Vector3(x, Deck + 6.5f, HullBack - 1.1f), new Vector3(0.7f, 0.4f, 0.05f), Palette.Ruby);
        }
        // These x values fall between and outside the masts at -6.5, 0 and 6.5, so no cannon is
        // hidden by one.
        foreach (var x in new[] { -9f, -3.2f, 3.2f, 9f })
            t.Place(Cannon(), x, HullBack - 0.6f, 1, 0, Deck);
    }

    private static Prop Barrel()
    {
        var barrel = new PartList().Rod(new Vector3(0, 0.3f, 0), new Vector3(0.5f, 0.6f, 0.5f), Palette.Hex("#A8693A"));
        // The hoops are 0.03 wider than the barrel, so they show as raised bands.
        barrel.Rod(new Vector3(0, 0.15f, 0), new Vector3(0.53f, 0.05f, 0.53f), Palette.Hex("#5B5E6A"));
        barrel.Rod(new Vector3(0, 0.45f, 0), new Vector3(0.53f, 0.05f, 0.53f), Palette.Hex("#5B5E6A"));
        return Prop.Of(0.3f, barrel);
    }

    private static Prop Crate()
    {
        var crate = new PartList().Box(new Vector3(0, 0.3f, 0), new Vector3(0.6f, 0.6f, 0.6f), Palette.Hex("#C58A4A"));
        crate.Box(new Vector3(0, 0.3f, 0), new Vector3(0.64f, 0.12f, 0.64f), Palette.Hex("#8E5A2B"));
        // Half the diagonal of a 0.6 square is about 0.42, so a radius of 0.45 covers the crate's
        // corners whichever way it is turned.
        return Prop.Of(0.45f, crate);
    }

    private static Prop Cannon()
    {
        var cannon = new PartList().Box(new Vector3(0, 0.15f, 0), new Vector3(0.5f, 0.3f, 0.7f), Palette.Hex("#8E5A2B"));
        // Turning an upright cylinder by 80 degrees lays it almost flat, with a slight slope.
        // Moved 0.2 along z, it reaches about 0.64 from the origin, well beyond the carriage's
        // 0.35.
        cannon.Rod(new Vector3(0, 0.38f, 0.2f), new Vector3(0.26f, 0.9f, 0.26f), Palette.Hex("#3A3F4E"), Turn.X(80));
        return Prop.Of(0.5f, cannon);
    }
}
