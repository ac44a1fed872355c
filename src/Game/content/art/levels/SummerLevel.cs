/*
 * Describes the meadow level as data plus one drawing step. Plan hands out a fresh LevelPlan with
 * the road points, slots, fly points and shared Style, and passes Decorate along as a delegate
 * that runs only when it is called with a Terrain. Decorate lays the lawn, then strews flowers
 * built by GiantFlower. Terrain remembers each strewn prop, so an earlier Scatter takes room from
 * the later ones.
 */
using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Game.Locale;

namespace Cindral.Game.Content.Art.Levels;

/// <summary>A sunny meadow of giant flowers; the slots stand in a flower bed and the near road ripples like a ribbon.</summary>
internal static class SummerLevel
{
    /// <summary>
    /// Must stay above Style: static fields are set in the order they are written, and Style reads
    /// Lawn for its ground.
    /// </summary>
    internal static readonly Color Lawn = Palette.Hex("#8CD64E");

    private static readonly LevelStyle Style = new(
        Sky: Palette.Hex("#6EC8FF"), Ground: Lawn, Road: Palette.Hex("#F7DE8C"), RoadEdge: Palette.Hex("#E0A94A"),
        Pad: new PadStyle(PadShape.Round, Palette.Hex("#FFF3C4"), Palette.Hex("#FF8FB8"), Palette.Hex("#FF9F1C")),
        Chest: new ChestStyle(Palette.Hex("#E0584F"), Palette.Hex("#FFE066")));

    public static LevelPlan Plan() => new()
    {
        NameKey = TextKeys.levelSummer,
        Style = Style,
        TopRoad = [new(-11, 13.4f), new(-6, 13.6f), new(-2, 13.3f), new(2, 13.6f), new(6, 13.3f), new(11, 13.4f)],
        BottomRoad = [new(-11, 4.4f), new(-7, 4.4f), new(-5.5f, 2.7f), new(-3.5f, 2.7f), new(-2, 6.2f), new(0, 6.2f), new(1.5f, 2.9f), new(3.5f, 2.9f), new(5, 4.6f), new(11, 4.6f)],
        LongRoad = 1,
        Slots =
        [
            new(-6.72f, 11.2f), new(-4.8f, 11.2f), new(-2.88f, 11.2f), new(-0.96f, 11.2f),
            new(0.96f, 11.2f), new(2.88f, 11.2f), new(4.8f, 11.2f), new(6.72f, 11.2f),
            new(-2.2f, 8.9f), new(2.2f, 8.9f),
        ],
        CoinBox = new(5.3f, 1.8f),
        FlyPoints = [new(-5, 0, 1.4f), new(2.6f, 0, 1.5f), new(-7, 0, 7.5f), new(7, 0, 7.5f), new(-7.6f, 0, 16.8f), new(0, 0, 17.6f), new(7.6f, 0, 16.8f)],
        Scenery = Decorate,
    };

    internal static readonly Color[] Petals = [Palette.Hex("#FF5D8F"), Palette.Hex("#FFD23F"), Palette.Hex("#B388FF"), Palette.Hex("#FF8C42"), Palette.Hex("#FFFFFF")];

    private static void Decorate(Terrain t)
    {
        t.Slab(Lawn);
        // The flower bed the slots stand in.
        t.Disc(0, 0.012f, 11.2f, 15.8f, 2.2f, Palette.Hex("#B5793E"));
        var giants = Petals.Select(p => GiantFlower(p, 2.2f)).ToArray();
        t.Scatter(giants, 10, (-13, 13), (15, 22), 71, 0.9f, 1.4f);
        t.Scatter(giants, 3, (-12, -7.8f), (5, 14), 72, 0.9f, 1.2f);
        // Seed 72 again, over spans of the same size, repeats the left side's picks and offsets,
        // shifted 19.8 in x rather than mirrored, until a spot refused on one side only puts the
        // two out of step.
        t.Scatter(giants, 3, (7.8f, 12), (5, 14), 72, 0.9f, 1.2f);
        t.Scatter([.. Petals.Select(p => GiantFlower(p, 0.6f)), Scenery.Bush(Palette.Hex("#5DBB46"))], 16, (-8, 8), (0.5f, 18), 73, 0.8f, 1.2f);
        t.Scatter([Scenery.Patch(Palette.Shift(Lawn, 0.15f), 2, 1.4f), Scenery.Patch(Palette.Hex("#A7E36A"), 1.6f, 1.1f)], 12, (-9, 9), (0.5f, 19), 74, 0.8f, 1.4f);
    }

    /// <summary>A flower on a stem: a ring of petals round a golden heart, facing up and a little towards the camera.</summary>
    private static Prop GiantFlower(Color petal, float height)
    {
        var face = Turn.X(-25);
        var head = new Vector3(0, height, 0);
        var flower = new PartList().Rod(new Vector3(0, height / 2, 0), new Vector3(0.12f, height, 0.12f) * (0.5f + height / 4), Palette.Hex("#3E9B3A"));
        flower.Ball(new Vector3(0.25f, height * 0.4f, 0), new Vector3(0.5f, 0.08f, 0.25f) * (0.5f + height / 4), Palette.Hex("#4FB045"), Turn.Z(20));
        var size = 0.4f + height * 0.25f;
        // Small flowers show one round bloom; only the giants are worth a ring of petals.
        if (height < 1) flower.Ball(head, new Vector3(size * 1.1f, size * 0.14f, size * 1.1f), petal, face);
        for (var i = 0; i < (height < 1 ? 0 : 5); i++)
        {
            // The right-hand turn applies first: the petal spins round the stem in steps of 72
            // degrees, then the ring tilts as one. Swapped, the ring would stay level and each
            // petal would only roll about its own length.
            var around = face * Turn.Y(i * 72);
            flower.Ball(head + Vector3.Transform(new Vector3(size * 0.42f, 0, 0), around), new Vector3(size * 0.6f, size * 0.12f, size * 0.36f), petal, around);
        }
        flower.Ball(head + Vector3.Transform(new Vector3(0, size * 0.06f, 0), face), new Vector3(size * 0.4f, size * 0.16f, size * 0.4f), Palette.Hex("#FFB627"), face);
        // The footprint follows the bloom: a height of 2.2 gives size 0.95 and a radius of about
        // 0.43, before Scatter scales it.
        return Prop.Of(size * 0.45f, flower);
    }
}
