/*
 * Supplies the layout, colours and scenery of a goblin camp level. Plan returns a new LevelPlan
 * and stores Decorate in it as the Scenery callback, so nothing is drawn at that point.
 * LevelPlan.Look later creates a Terrain from the plan's roads, slots and coin box, hands it to
 * Decorate, and lays the roads afterwards. The prop methods model each piece round its own origin,
 * and Decorate chooses where the pieces stand.
 */
using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Game.Locale;

namespace Cindral.Game.Content.Art.Levels;

/// <summary>A goblin camp of thatched huts, spiked palisades and totems; the near road dips round a mud pit.</summary>
internal static class GoblinsLevel
{
    private static readonly Color Mud = Palette.Hex("#A39A55");
    internal static readonly Color Log = Palette.Hex("#8A5A34");
    internal static readonly Color Thatch = Palette.Hex("#D9A441");
    internal static readonly Color Goblin = Palette.Hex("#6FCF3A");

    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below Mud, Log and
    /// Goblin; above them it would read their default values.
    /// </summary>
    private static readonly LevelStyle Style = new(
        Sky: Palette.Hex("#CFE39A"), Ground: Mud, Road: Palette.Hex("#7B5A36"), RoadEdge: Palette.Hex("#5A3F24"),
        Pad: new PadStyle(PadShape.Round, Palette.Hex("#D9A066"), Log, Goblin),
        Chest: new ChestStyle(Palette.Hex("#5E4028"), Palette.Hex("#A2A8B6")));

    /// <summary>
    /// Vector2 pairs are x and z, not height. LongRoad is written by hand and must match the
    /// points: the bottom road measures about 26.5 and the top one 22.2, hence 1. Look throws if a
    /// landing point falls on a road, a slot or the coin box.
    /// </summary>
    public static LevelPlan Plan() => new()
    {
        NameKey = TextKeys.levelGoblins,
        Style = Style,
        TopRoad = [new(-11, 13.5f), new(-6, 13.5f), new(-3, 13), new(0, 13.5f), new(3, 13), new(6, 13.5f), new(11, 13.5f)],
        BottomRoad = [new(-11, 5), new(-7, 5), new(-5.5f, 2.3f), new(-2.5f, 2.3f), new(-1, 5.6f), new(2, 5.6f), new(3.5f, 3.9f), new(11, 3.9f)],
        LongRoad = 1,
        Slots =
        [
            new(-6.1f, 10.5f), new(-4.4f, 9.6f), new(-2.7f, 8.7f), new(-1, 7.8f),
            new(1, 7.8f), new(2.7f, 8.7f), new(4.4f, 9.6f), new(6.1f, 10.5f),
            new(-1.15f, 10.2f), new(1.15f, 10.2f),
        ],
        CoinBox = new(4.9f, 1.8f),
        FlyPoints = [new(-7.4f, 0, 2.4f), new(1.6f, 0, 1.6f), new(-7.4f, 0, 8), new(7.4f, 0, 8), new(-7.6f, 0, 17.2f), new(7.6f, 0, 17.2f)],
        Scenery = Decorate,
    };

    private static void Decorate(Terrain t)
    {
        t.Slab(Mud);
        // The turn comes from the hut's own x, which makes the huts face different ways without
        // more numbers: x 0.4 gives 8 degrees, x -8.8 gives -176.
        foreach (var (x, z) in new[] { (-8.8f, 16.8f), (-4.6f, 18.6f), (0.4f, 17.6f), (5, 18.8f), (9, 16.4f) })
            t.Place(Scenery.Hut(Palette.Hex("#9C6B3C"), Thatch), x, z, 1.1f, x * 20);
        Palisade(t, 20.3f);
        t.Place(Totem(), -8.2f, 10.8f);
        t.Place(Totem(), 8.3f, 11.2f, 0.9f);
        t.Place(Campfire(), 0, 15.4f);
        t.Scatter([Spikes(), Scenery.Rock(Palette.Hex("#8C8A7A")), Scenery.Bush(Palette.Hex("#7E9A3A")), Bones()], 18, (-9, 9), (0.5f, 18), 51, 0.8f, 1.1f);
        t.Scatter([Scenery.Patch(Palette.Shift(Mud, -0.12f), 2.2f, 1.3f), Scenery.Patch(Palette.Shift(Mud, 0.1f), 1.6f, 1.2f)], 14, (-9, 9), (0.5f, 19), 52, 0.8f, 1.5f);
    }

    /// <summary>A wall of sharpened stakes along the camp's far side.</summary>
    private static void Palisade(Terrain t, float z)
    {
        for (var x = -10.5f; x <= 10.5f; x += 0.7f)
        {
            // The remainder varies the stakes without randomness, between 1.6 and just under 1.96:
            // x -10.5 gives 73.5 % 3 = 1.5 and a height of 1.78.
            var height = 1.6f + (MathF.Abs(x * 7) % 3) * 0.12f;
            // C#'s remainder keeps the sign of x, so the shift is negative left of centre and
            // positive right of it, within 0.1 either way.
            t.Rod(new Vector3(x, height / 2, z), new Vector3(0.62f, height, 0.62f), Palette.Shift(Log, (x * 3 % 2) * 0.05f));
            t.Cone(new Vector3(x, height + 0.2f, z), new Vector3(0.62f, 0.4f, 0.62f), Palette.Hex("#C9A27A"));
        }
    }

    private static Prop Totem()
    {
        var totem = new PartList().Box(new Vector3(0, 0.5f, 0), new Vector3(0.5f, 1, 0.5f), Log);
        totem.Box(new Vector3(0, 1.25f, 0), new Vector3(0.6f, 0.5f, 0.6f), Goblin);
        // The head's front face is at z -0.3, so this strip lies just on it, on the side towards
        // the camera.
        totem.Box(new Vector3(0, 1.3f, -0.31f), new Vector3(0.4f, 0.1f, 0.02f), Palette.Ink);
        totem.Cone(new Vector3(0.42f, 1.35f, 0), new Vector3(0.16f, 0.4f, 0.16f), Goblin, Turn.Z(-70));
        totem.Cone(new Vector3(-0.42f, 1.35f, 0), new Vector3(0.16f, 0.4f, 0.16f), Goblin, Turn.Z(70));
        totem.Cone(new Vector3(0, 1.7f, 0), new Vector3(0.5f, 0.4f, 0.5f), Palette.Ruby);
        return Prop.Of(0.4f, totem);
    }

    private static Prop Spikes()
    {
        var spikes = new PartList().Box(new Vector3(0, 0.15f, 0), new Vector3(1, 0.12f, 0.12f), Log);
        foreach (var x in new[] { -0.35f, 0f, 0.35f })
            spikes.Cone(new Vector3(x, 0.3f, 0), new Vector3(0.14f, 0.6f, 0.14f), Palette.Hex("#C9A27A"), Turn.X(-30));
        return Prop.Of(0.55f, spikes);
    }

    private static Prop Bones()
    {
        var bones = new PartList().Ball(new Vector3(0, 0.16f, 0), new Vector3(0.32f, 0.3f, 0.32f), Palette.Hex("#F4EBD9"));
        bones.Box(new Vector3(0.3f, 0.05f, 0.1f), new Vector3(0.5f, 0.08f, 0.08f), Palette.Hex("#E8DCC4"), Turn.Y(30));
        return Prop.Of(0.35f, bones);
    }

    private static Prop Campfire()
    {
        var fire = new PartList();
        // A log looks the same after half a turn, so 0, 60 and 120 degrees are enough for an even
        // six-armed star.
        for (var i = 0; i < 3; i++) fire.Box(new Vector3(0, 0.08f, 0), new Vector3(0.9f, 0.14f, 0.14f), Log, Turn.Y(i * 60));
        fire.Cone(new Vector3(0, 0.35f, 0), new Vector3(0.45f, 0.6f, 0.45f), Palette.Ember);
        fire.Cone(new Vector3(0, 0.3f, 0), new Vector3(0.25f, 0.4f, 0.25f), Palette.Gold);
        return Prop.Of(0.5f, fire);
    }
}
