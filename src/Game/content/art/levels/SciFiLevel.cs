/*
 * Supplies the layout, colours and scenery of a space base on two heights: a floor at zero and a
 * deck behind it. Plan gives the deck's height to the far road and to the landing points on it,
 * and Decorate, called by LevelPlan.Look before the roads are laid, builds the deck from the same
 * constants. Props that belong on the deck get that height as their last argument; the others
 * stand on the floor.
 */
using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Game.Locale;

namespace Cindral.Game.Content.Art.Levels;

/// <summary>A space base of metal panels, domes and antennas; the far road runs like a circuit trace on a raised deck.</summary>
internal static class SciFiLevel
{
    /// <summary>
    /// Deck is the height of the raised part and DeckFront the z where it begins. Road, landing
    /// points and scenery share Deck, so they rise together.
    /// </summary>
    private const float Deck = 0.5f, DeckFront = 12;

    private static readonly Color Floor = Palette.Hex("#8E9BB8");
    internal static readonly Color Steel = Palette.Hex("#C9D2E6");
    internal static readonly Color Glow = Palette.Hex("#3DF2FF");
    internal static readonly Color Neon = Palette.Hex("#FF4FD8");

    /// <summary>
    /// Must stay below Floor and Glow, which it reads while static fields are being set in order.
    /// </summary>
    private static readonly LevelStyle Style = new(
        Sky: Palette.Hex("#1E2A4A"), Ground: Floor, Road: Palette.Hex("#3B4560"), RoadEdge: Glow,
        Pad: new PadStyle(PadShape.Hex, Palette.Hex("#DDE4F2"), Palette.Hex("#56607A"), Glow),
        Chest: new ChestStyle(Palette.Hex("#5A6684"), Glow));

    /// <summary>
    /// The steps in the top road bring it to about 24.4 against 22.3 for the bottom one, hence
    /// LongRoad 0. Look puts slots at height 0, so they must stay in front of z 12; landing points
    /// behind it need Deck as their y.
    /// </summary>
    public static LevelPlan Plan() => new()
    {
        NameKey = TextKeys.levelSciFi,
        Style = Style,
        TopRoad = [new(-11, 13.2f), new(-5, 13.2f), new(-5, 14f), new(-1, 14f), new(-1, 13.2f), new(3, 13.2f), new(3, 14f), new(11, 14f)],
        BottomRoad = [new(-11, 4.4f), new(-6.5f, 4.4f), new(-5.5f, 3.8f), new(2.5f, 3.8f), new(3.5f, 4.4f), new(11, 4.4f)],
        LongRoad = 0,
        TopHeight = Deck,
        Slots =
        [
            new(-3.8f, 8.4f), new(-1.9f, 8.4f), new(0, 8.4f), new(1.9f, 8.4f),
            new(3.8f, 8.4f), new(-1.9f, 10.5f), new(0, 10.5f), new(1.9f, 10.5f),
            new(-4.8f, 10.5f), new(4.8f, 10.5f),
        ],
        CoinBox = new(4.9f, 1.9f),
        FlyPoints = [new(-5, 0, 1.8f), new(2.4f, 0, 1.8f), new(-7.2f, 0, 8.5f), new(7.2f, 0, 8.5f), new(-7.8f, Deck, 16), new(1, Deck, 18.2f), new(7.8f, Deck, 16.2f)],
        Scenery = Decorate,
    };

    private static void Decorate(Terrain t)
    {
        // The slab shows through as seams: panels 3.8 wide on a grid of 4 leave 0.2 between
        // neighbours. Their last row ends at z 10.9, before the deck.
        t.Slab(Floor);
        // Floor panels in a checker of two greys with seams between.
        for (var i = 0; i < 6; i++)
            for (var j = 0; j < 3; j++)
                if ((i + j) % 2 == 0)
                    t.Add(Engine.Rendering.Primitive.Plane, new Vector3(-10 + 4 * i, 0.006f, 1 + 4 * j), new Vector3(3.8f, 1, 3.8f), Palette.Shift(Floor, 0.1f));
        // The raised deck with a glowing lip.
        t.Box(new Vector3(0, Deck / 2, (DeckFront + 44) / 2), new Vector3(50, Deck, 44 - DeckFront), Steel);
        // The strip sticks out 0.05 from the deck's face and ends 0.02 below its top, so it does
        // not share a plane with either.
        t.Box(new Vector3(0, Deck - 0.06f, DeckFront - 0.02f), new Vector3(50, 0.08f, 0.06f), Glow);
        t.Box(new Vector3(0, 0.05f, DeckFront - 0.05f), new Vector3(50, 0.1f, 0.1f), Neon);
        t.Place(Dome(), -7.4f, 18.6f, 1.3f, 0, Deck);
        t.Place(Dome(), 6.5f, 19.8f, 1.0f, 0, Deck);
        t.Place(Antenna(), 1, 15, 1, 30, Deck);
        t.Place(Antenna(), -3, 19.5f, 1.2f, 0, Deck);
        t.Scatter([Beacon(), Antenna(), Scenery.Crystal(Neon)], 7, (-10, 10), (13, 21), 81, 0.8f, 1.1f, Deck);
        // The range stops at 11.4 because the deck starts at 12; a console there, with its radius
        // of 0.5, still clears it.
        t.Scatter([Beacon(), Console(), Scenery.Crystal(Glow)], 12, (-8.5f, 8.5f), (0.5f, 11.4f), 82, 0.8f, 1.1f);
    }

    private static Prop Dome()
    {
        var dome = new PartList().Rod(new Vector3(0, 0.15f, 0), new Vector3(2.4f, 0.3f, 2.4f), Palette.Hex("#56607A"));
        // Centred at the base's top, so only the upper half of the ball is seen, rising to 1.3.
        dome.Ball(new Vector3(0, 0.3f, 0), new Vector3(2.1f, 2, 2.1f), Palette.Hex("#9FE8FF"));
        dome.Rod(new Vector3(0, 0.32f, 0), new Vector3(2.2f, 0.08f, 2.2f), Glow);
        return Prop.Of(1.2f, dome);
    }

    private static Prop Antenna()
    {
        var antenna = new PartList().Box(new Vector3(0, 0.2f, 0), new Vector3(0.6f, 0.4f, 0.6f), Palette.Hex("#56607A"));
        antenna.Rod(new Vector3(0, 1.2f, 0), new Vector3(0.1f, 1.8f, 0.1f), Steel);
        // A turn of 160 degrees is 20 short of upside down, which makes the cone a tilted dish
        // with its mouth upwards.
        antenna.Cone(new Vector3(0, 1.9f, 0), new Vector3(1.1f, 0.4f, 1.1f), Steel, Turn.X(160));
        antenna.Ball(new Vector3(0, 2.2f, 0), new Vector3(0.2f, 0.2f, 0.2f), Neon);
        return Prop.Of(0.45f, antenna);
    }

    private static Prop Beacon()
    {
        var beacon = new PartList().Rod(new Vector3(0, 0.25f, 0), new Vector3(0.3f, 0.5f, 0.3f), Palette.Hex("#56607A"));
        beacon.Ball(new Vector3(0, 0.55f, 0), new Vector3(0.26f, 0.26f, 0.26f), Glow);
        return Prop.Of(0.25f, beacon);
    }

    private static Prop Console()
    {
        var console = new PartList().Box(new Vector3(0, 0.25f, 0), new Vector3(0.9f, 0.5f, 0.5f), Palette.Hex("#56607A"));
        // The slant sinks one long edge into the desk's top and lifts the other, giving a sloping
        // panel.
        console.Box(new Vector3(0, 0.52f, -0.05f), new Vector3(0.8f, 0.05f, 0.36f), Glow, Turn.X(-20));
        return Prop.Of(0.5f, console);
    }
}
