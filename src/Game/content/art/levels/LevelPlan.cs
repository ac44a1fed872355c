using System.Numerics;

namespace Cindral.Game.Content.Art.Levels;

/// <summary>
/// The numbers a designer tunes for one level, written as seen from above (x right, z away
/// from the camera), and its scenery; <see cref="Look"/> builds the level from them.
/// </summary>
internal sealed record LevelPlan
{
    public required string NameKey { get; init; }

    public required LevelStyle Style { get; init; }

    /// <summary>The far road, left to right.</summary>
    public required Vector2[] TopRoad { get; init; }

    /// <summary>The near road, left to right.</summary>
    public required Vector2[] BottomRoad { get; init; }

    /// <summary>0 when the top road is the longer one, 1 when the bottom one is.</summary>
    public required int LongRoad { get; init; }

    /// <summary>The ground height of the top road, above zero where it runs on a raised deck.</summary>
    public float TopHeight { get; init; }

    /// <summary>Eight ordinary slots, then two bonus ones.</summary>
    public required Vector2[] Slots { get; init; }

    public required Vector2 CoinBox { get; init; }

    /// <summary>Where flung enemies land, with the ground height there.</summary>
    public required Vector3[] FlyPoints { get; init; }

    /// <summary>
    /// Where the top road's gates stand across the field: inside the screen's left edge, and on
    /// the right short of the career button, which stands over the far road's right end.
    /// </summary>
    public (float Left, float Right) TopGates { get; init; } = (-6f, 4.6f);

    /// <summary>Where the bottom road's gates stand; the near road shows less of its width.</summary>
    public (float Left, float Right) BottomGates { get; init; } = (-4.9f, 4.9f);

    /// <summary>Draws the ground and its scenery; the roads are laid on it afterwards.</summary>
    public required Action<Terrain> Scenery { get; init; }

    /// <summary>How fast the ripples of flowing ground slide, in tiles a second.</summary>
    public Vector2 FlowSpeed { get; init; } = new(0.04f, 0.1f);

    public LevelLook Look()
    {
        var name = NameKey.TrimStart('$');
        var top = Lift(TopRoad, TopHeight);
        var bottom = Lift(BottomRoad, 0);
        var left = Connector(top[0], bottom[0], -1);
        var right = Connector(top[^1], bottom[^1], 1);
        var slots = Slots.Select(s => new Vector3(s.X, 0, s.Y)).ToArray();
        var terrain = new Terrain(name, [top, bottom, left, right], Slots, CoinBox);
        Scenery(terrain);
        foreach (var road in new[] { top, bottom, left, right }) terrain.Road(road, Style.Road, Style.RoadEdge);
        var topWay = Gates.Between(top, TopGates);
        var bottomWay = Gates.Between(bottom, BottomGates);
        foreach (var way in new[] { topWay, bottomWay })
        {
            Gates.Raise(terrain, way[0], way[1], Style.Pad.Rim);
            Gates.Raise(terrain, way[^1], way[^2], Style.Pad.Rim);
        }
        foreach (var point in FlyPoints)
            if (!terrain.Free(new Vector2(point.X, point.Z), 0.3f, false))
                throw new InvalidOperationException($"{name}: a landing point at ({point.X}, {point.Z}) lies on a road, a slot or the coin box.");
        return new LevelLook(
            NameKey, Style.Sky, terrain.Build($"{name}-ground"), top, bottom, LongRoad, left, right, slots,
            SlotPads.Open(Style.Pad, $"{name}-pad"), SlotPads.Closed(Style.Pad, $"{name}-pad-closed"),
            new Vector3(CoinBox.X, 0, CoinBox.Y), CoinChest.Base(Style.Chest, $"{name}-coin-box"), CoinChest.Lid(Style.Chest, $"{name}-coin-box-lid"),
            CoinChest.Hinge, CoinChest.OpenSize, TopHeight, 0, FlyPoints,
            topWay, bottomWay, Gates.Passage(topWay[0], bottomWay[0], -1), Gates.Passage(topWay[^1], bottomWay[^1], 1))
        {
            flowing = terrain.Flowing.Parts.Count > 0 ? terrain.Flowing.Build($"{name}-flow") : null,
            flowSpeed = FlowSpeed,
        };
    }

    private static Vector3[] Lift(Vector2[] road, float height) => [.. road.Select(p => new Vector3(p.X, height, p.Y))];

    /// <summary>From the top road's end to the bottom road's, bowing a little outwards, off the screen.</summary>
    private static Vector3[] Connector(Vector3 top, Vector3 bottom, float side)
    {
        var middle = (top + bottom) / 2 + new Vector3(side * 0.8f, 0, 0);
        return [top, middle, bottom];
    }
}
