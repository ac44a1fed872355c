/*
 * Supplies the layout, colours and scenery of a volcanic level. Plan only describes it;
 * LevelPlan.Look runs Decorate on a Terrain that already knows the roads and slots, then lays the
 * roads. Decorate sends its shapes two ways: still ones go into the terrain itself, while the lava
 * of each pool goes into Terrain.Flowing, which Look builds as a separate model with its own flow
 * speed.
 */
using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Game.Locale;

namespace Cindral.Game.Content.Art.Levels;

/// <summary>Black basalt split by glowing cracks, lava pools and smoking cones; the near road jags like a lightning bolt.</summary>
internal static class LavaLevel
{
    internal static readonly Color Basalt = Palette.Hex("#4A3F4E");
    internal static readonly Color Lava = Palette.Hex("#FF6A1A");
    internal static readonly Color Molten = Palette.Hex("#FFC23D");

    /// <summary>
    /// Reads Basalt and Lava, so it has to stay below them: static fields are set in written order.
    /// </summary>
    private static readonly LevelStyle Style = new(
        Sky: Palette.Hex("#4A2238"), Ground: Basalt, Road: Palette.Hex("#8A6E66"), RoadEdge: Palette.Hex("#2E252E"),
        Pad: new PadStyle(PadShape.Hex, Palette.Hex("#6E6272"), Palette.Hex("#2E252E"), Lava),
        Chest: new ChestStyle(Palette.Hex("#3A3340"), Palette.Hex("#FF8A3D")));

    /// <summary>
    /// The zigzag makes the bottom road about 29 long against 22 for the top one, so LongRoad is 1;
    /// measure again after moving road points. The last two slots are the bonus pair, so the order
    /// of the list matters.
    /// </summary>
    public static LevelPlan Plan() => new()
    {
        NameKey = TextKeys.levelLava,
        Style = Style,
        TopRoad = [new(-11, 14), new(-6, 14), new(-2, 14.4f), new(2, 14), new(6, 14.4f), new(11, 14.4f)],
        BottomRoad = [new(-11, 4), new(-6.5f, 4), new(-4.5f, 6.2f), new(-3.5f, 2.8f), new(0.5f, 5.8f), new(1.5f, 3), new(4, 4.6f), new(11, 4.6f)],
        LongRoad = 1,
        Slots =
        [
            new(-5.6f, 9.4f), new(-3.8f, 10.2f), new(-1.9f, 10.8f), new(0, 11),
            new(1.9f, 10.8f), new(3.8f, 10.2f), new(5.6f, 9.4f), new(0, 9),
            new(-3.3f, 8.3f), new(3.3f, 8.3f),
        ],
        CoinBox = new(5, 1.8f),
        FlyPoints = [new(-6.6f, 0, 1.8f), new(2.5f, 0, 1.4f), new(-7.3f, 0, 7.8f), new(7.3f, 0, 7.8f), new(-7.6f, 0, 17.4f), new(7.6f, 0, 17.8f)],
        Scenery = Decorate,
    };

    private static void Decorate(Terrain t)
    {
        t.Slab(Basalt);
        foreach (var (x, z, size) in new[] { (-8.5f, 20, 5f), (0.5f, 22.5f, 6.5f), (8.5f, 19.8f, 4.4f) })
            Volcano(t, x, z, size);
        Pool(t, 2.2f, 1.2f, -7.2f, 11.6f);
        Pool(t, 2.2f, 1.3f, 6.6f, 11.7f);
        Pool(t, 2.8f, 1.4f, -1.8f, 17.2f);
        // Crack is listed twice so that it fills two of the three choices.
        t.Scatter([Crack(), Crack(), Scenery.Patch(Palette.Shift(Basalt, -0.25f), 2.2f, 1.2f)], 16, (-9, 9), (0.5f, 19), 91, 0.8f, 1.3f);
        t.Scatter([Scenery.Rock(Palette.Hex("#2E252E")), Scenery.Crystal(Palette.Hex("#FF4F2E")), Scenery.Rock(Palette.Hex("#5E5262"))], 18, (-9, 9), (0.5f, 19), 92, 0.8f, 1.2f);
    }

    /// <summary>A glowing pool of flowing lava with a bright heart and a dark crust round it.</summary>
    private static void Pool(Terrain t, float width, float depth, float x, float z)
    {
        // Disc takes the height of its top face. Crust at 0.012, lava at 0.02 and heart at 0.028
        // therefore stack without sharing a plane, and the wider crust shows as a rim.
        t.Place(Prop.Of(MathF.Max(width, depth) / 2 + 0.15f, new PartList()
            .Disc(0, 0.012f, 0, width + 0.4f, depth + 0.3f, Palette.Hex("#2A2029"))
            .Disc(0, 0.028f, 0, width * 0.5f, depth * 0.45f, Molten)), x, z);
        // Drawn straight in level coordinates, since it bypasses Place, which moves the crust and
        // heart to x, z. Both must use the same centre.
        t.Flowing.Disc(x, 0.02f, z, width, depth, Lava);
    }

    /// <summary>A glowing crack: a few thin bright slivers meeting at angles.</summary>
    private static Prop Crack() => Prop.Of(0.9f, new PartList()
        .Add(Engine.Rendering.Primitive.Plane, new Vector3(-0.35f, 0.01f, 0), new Vector3(0.9f, 1, 0.1f), Lava, Turn.Y(20))
        .Add(Engine.Rendering.Primitive.Plane, new Vector3(0.35f, 0.01f, -0.1f), new Vector3(0.8f, 1, 0.08f), Lava, Turn.Y(-25))
        .Add(Engine.Rendering.Primitive.Plane, new Vector3(0.1f, 0.012f, 0.25f), new Vector3(0.5f, 1, 0.06f), Molten, Turn.Y(70)));

    /// <summary>
    /// Everything scales from size, except the thickness of the crater disc and the gap below the
    /// smoke. Size 5 gives a cone 3.5 high, a disc 1.5 wide whose top is at 3.51, just covering the
    /// tip, and smoke centred at 4.35.
    /// </summary>
    private static void Volcano(Terrain t, float x, float z, float size)
    {
        t.Cone(new Vector3(x, size * 0.35f, z), new Vector3(size, size * 0.7f, size), Palette.Hex("#3A3040"));
        t.Rod(new Vector3(x, size * 0.7f - 0.05f, z), new Vector3(size * 0.3f, 0.12f, size * 0.3f), Lava);
        t.Ball(new Vector3(x, size * 0.75f + 0.6f, z), new Vector3(size * 0.3f, size * 0.22f, size * 0.3f), Palette.Hex("#6E6272"));
    }
}
