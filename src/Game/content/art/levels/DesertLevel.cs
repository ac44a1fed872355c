/*
 * Describes the desert level as data: Plan returns a new LevelPlan with the roads, slots and look,
 * and hands over Decorate as a callback without running it. Called with a Terrain, Decorate lays
 * the slab, sets the pyramids and oasis, then scatters small props. Saguaro and Dune return props,
 * while StepPyramid and Oasis add to the Terrain directly.
 */
using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Game.Locale;

namespace Cindral.Game.Content.Art.Levels;

/// <summary>Sand dunes, cacti and a step pyramid; the near road zigzags across the sand.</summary>
internal static class DesertLevel
{
    private static readonly Color Sand = Palette.Hex("#F2CB7E");
    internal static readonly Color Cactus = Palette.Hex("#3FA55A");
    internal static readonly Color Sandstone = Palette.Hex("#E3AE62");

    /// <summary>
    /// Has to stay below Sand: static initialisers run in textual order, so a Style placed first
    /// would read that colour's default value.
    /// </summary>
    private static readonly LevelStyle Style = new(
        Sky: Palette.Hex("#8FD3F5"), Ground: Sand, Road: Palette.Hex("#D28E52"), RoadEdge: Palette.Hex("#B06D3A"),
        Pad: new PadStyle(PadShape.Square, Palette.Hex("#F6DDA8"), Palette.Hex("#C4925A"), Palette.Hex("#2EB8C4")),
        Chest: new ChestStyle(Palette.Hex("#8E5A2B"), Palette.Hex("#2EC4C4")));

    /// <summary>
    /// Both roads are listed with x rising, from -11 to 11, because Gates.Between throws on a road
    /// that turns back or stops short of its gates. The zigzag makes the near road about 31 long
    /// against 22 for the far one. The slots are mirrored about x = 0 and lie between the roads.
    /// </summary>
    public static LevelPlan Plan() => new()
    {
        NameKey = TextKeys.levelDesert,
        Style = Style,
        TopRoad = [new(-11, 14), new(-6, 14.3f), new(-2, 14), new(2, 14.3f), new(6, 14), new(11, 14)],
        BottomRoad = [new(-11, 3.6f), new(-6, 3.6f), new(-4.8f, 6.2f), new(-3.3f, 3.6f), new(-1.8f, 6.2f), new(-0.3f, 3.6f), new(1.2f, 6.2f), new(2.7f, 3.6f), new(11, 3.6f)],
        LongRoad = 1,
        Slots =
        [
            new(-6.3f, 10.6f), new(-4.75f, 9.4f), new(-2.9f, 8.7f), new(-0.97f, 8.3f),
            new(0.97f, 8.3f), new(2.9f, 8.7f), new(4.75f, 9.4f), new(6.3f, 10.6f),
            new(-1.9f, 11.6f), new(1.9f, 11.6f),
        ],
        CoinBox = new(4.9f, 1.9f),
        FlyPoints = [new(-5.4f, 0, 1.6f), new(2.6f, 0, 1.6f), new(-7.4f, 0, 7.5f), new(7.4f, 0, 7.5f), new(-7.6f, 0, 17.5f), new(0, 0, 17.8f), new(7.6f, 0, 17.5f)],
        Scenery = Decorate,
    };

    private static void Decorate(Terrain t)
    {
        t.Slab(Sand);
        StepPyramid(t, -5.5f, 21.5f, 5);
        StepPyramid(t, 3.5f, 23, 3.6f);
        Oasis(t, 6.4f, 17.6f);
        t.Scatter([Dune(Palette.Shift(Sand, -0.06f)), Dune(Palette.Shift(Sand, 0.06f))], 10, (-13, 13), (-1, 21), 5, 0.9f, 1.5f);
        t.Scatter([Saguaro(), Saguaro(), Scenery.Rock(Palette.Hex("#C98B55"))], 14, (-9.5f, 9.5f), (0.5f, 18.5f), 6, 0.7f, 1.1f);
        t.Scatter([Scenery.Patch(Palette.Shift(Sand, 0.1f), 1.6f, 1), Scenery.Patch(Palette.Shift(Sand, -0.05f), 2, 1.2f)], 10, (-8, 8), (1, 18), 7);
    }

    private static Prop Saguaro()
    {
        var cactus = new PartList().Rod(new Vector3(0, 0.75f, 0), new Vector3(0.36f, 1.5f, 0.36f), Cactus);
        cactus.Ball(new Vector3(0, 1.5f, 0), new Vector3(0.36f, 0.3f, 0.36f), Cactus);
        cactus.Rod(new Vector3(0.3f, 0.65f, 0), new Vector3(0.4f, 0.16f, 0.16f), Cactus, Turn.Z(90));
        cactus.Rod(new Vector3(0.45f, 0.95f, 0), new Vector3(0.2f, 0.6f, 0.2f), Palette.Shift(Cactus, 0.1f));
        cactus.Rod(new Vector3(-0.28f, 0.9f, 0), new Vector3(0.18f, 0.45f, 0.18f), Palette.Shift(Cactus, -0.1f), Turn.Z(-35));
        cactus.Ball(new Vector3(0.05f, 1.68f, -0.1f), new Vector3(0.14f, 0.1f, 0.14f), Palette.Ruby);
        return Prop.Of(0.5f, cactus);
    }

    /// <summary>
    /// The ball is centred at -0.1 with a half-height of 0.25, so only a low cap of 0.15 rises
    /// above y = 0.
    /// </summary>
    private static Prop Dune(Color sand) =>
        Prop.Of(1.6f, new PartList().Ball(new Vector3(0, -0.1f, 0), new Vector3(3.4f, 0.5f, 2.2f), sand));

    private static void StepPyramid(Terrain t, float x, float z, float size)
    {
        for (var step = 0; step < 4; step++)
        {
            // For a size of 5 the steps are 5, 3.9, 2.8 and 1.7 wide and 0.8 high each, so the top
            // lies at 3.2, which is 0.64 of the size. The dark block added after the loop stands
            // on that height.
            var width = size * (1 - step * 0.22f);
            t.Box(new Vector3(x, size * 0.16f * (step + 0.5f), z), new Vector3(width, size * 0.16f, width), Palette.Shift(Sandstone, step * 0.05f));
        }
        t.Box(new Vector3(x, size * 0.7f, z - size * 0.12f), new Vector3(size * 0.14f, size * 0.12f, size * 0.04f), Palette.Shift(Sandstone, -0.5f));
    }

    private static void Oasis(Terrain t, float x, float z)
    {
        t.Place(Scenery.Patch(Palette.Hex("#38C1E0"), 2.6f, 1.5f, 0.02f), x, z);
        t.Place(Scenery.Patch(Palette.Hex("#8CD36A"), 3.3f, 2.1f), x, z);
        foreach (var (dx, dz, lean) in new[] { (-1.5f, 0.5f, 14f), (1.6f, 0.3f, -12f) })
        {
            t.Box(new Vector3(x + dx, 1.1f, z + dz), new Vector3(0.22f, 2.2f, 0.22f), Palette.Hex("#9A6A3A"), Turn.Z(lean));
            // A positive lean tips the trunk towards -x, hence the minus sign; 14 degrees moves
            // the crown by 0.42.
            var crown = new Vector3(x + dx - lean * 0.03f, 2.2f, z + dz);
            for (var i = 0; i < 5; i++)
            {
                // Fronds reach out from the crown and droop at their tips.
                var yaw = Turn.Y(i * 72 + 20);
                // The right-hand turn of the product acts first, so a frond droops in its own
                // frame and is then swung round the crown. The offset of 0.55 is half a frond's
                // length, which keeps its inner end at the crown.
                t.Box(crown + Vector3.Transform(new Vector3(0.55f, -0.12f, 0), yaw), new Vector3(1.1f, 0.07f, 0.34f), Palette.Hex("#39A84A"), yaw * Turn.Z(-22));
            }
        }
    }
}
