/*
 * Checks the authored geometry of the levels: tower slots, the two roads across the field and the
 * connectors between them. Levels supplies the indexes to the theories, so a level added to
 * LevelArt is tested without further work, except that its name key must be added here. The
 * private helpers do the measuring; slot distances are taken on the ground plane, ignoring height,
 * while road lengths are taken in three dimensions.
 */
using System.Numerics;
using Cindral.Game.Battle;
using Cindral.Game.Content.Art;

namespace Cindral.Game.Tests.Content;

public class LevelArtTests
{
    /// <summary>
    /// The order matters, since a level is found by its index. The comparison also fixes the number
    /// of levels, because a longer or shorter sequence is not equal.
    /// </summary>
    private static readonly string[] NameKeys =
    [
        "$levelTowers", "$levelDesert", "$levelWinter", "$levelElves", "$levelShip", "$levelGoblins",
        "$levelForest", "$levelSummer", "$levelSciFi", "$levelLava", "$levelSwamp",
    ];

    public static TheoryData<int> Levels()
    {
        var levels = new TheoryData<int>();
        for (var i = 0; i < LevelArt.Count; i++) levels.Add(i);
        return levels;
    }

    [Fact]
    public void The_levels_come_in_their_order()
    {
        Assert.Equal(NameKeys, Enumerable.Range(0, LevelArt.Count).Select(i => LevelArt.Of(i).nameKey));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Ten_slots_stand_apart_and_clear_of_both_roads(int index)
    {
        var level = LevelArt.Of(index);

        Assert.Equal(LevelData.TowerCount, level.slots.Count);
        for (var i = 0; i < level.slots.Count; i++)
        {
            // Starting at i + 1 compares a pair once and keeps a slot from being measured against
            // itself.
            for (var j = i + 1; j < level.slots.Count; j++)
                Assert.True(Ground(level.slots[i] - level.slots[j]).Length() >= 1.9f, $"slots {i} and {j}");
            foreach (var road in new[] { level.topRoad, level.bottomRoad })
                for (var k = 0; k + 1 < road.Count; k++)
                    Assert.True(DistanceToSegment(level.slots[i], road[k], road[k + 1]) >= 1.6f, $"slot {i} is on a road");
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_roads_cross_the_field_from_left_to_right_and_the_long_one_is_longer(int index)
    {
        var level = LevelArt.Of(index);

        foreach (var road in new[] { level.topRoad, level.bottomRoad })
        {
            Assert.True(road.Count >= 6);
            Assert.True(road[0].X <= -8 && road[^1].X >= 8);
            // Equal X values are allowed, so a road may run straight up or down the field but not
            // back to the left.
            for (var k = 0; k + 1 < road.Count; k++) Assert.True(road[k + 1].X >= road[k].X, "a road runs back");
        }
        Assert.True(level.topRoad.Average(p => p.Z) > level.bottomRoad.Average(p => p.Z));
        var (top, bottom) = (Length(level.topRoad), Length(level.bottomRoad));
        // A longRoad of 0 names the top road, any other value the bottom one. Roads of equal
        // length fail either way.
        Assert.True(level.longRoad == 0 ? top > bottom : bottom > top, $"top {top}, bottom {bottom}");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_connectors_join_the_ends_of_the_two_roads(int index)
    {
        var level = LevelArt.Of(index);

        AssertJoins(level.leftConnector, level.topRoad[0], level.bottomRoad[0]);
        AssertJoins(level.rightConnector, level.topRoad[^1], level.bottomRoad[^1]);
    }

    private static void AssertJoins(IReadOnlyList<Vector3> connector, Vector3 top, Vector3 bottom)
    {
        // A connector may be listed from either end, so both are tried, with 0.05 allowed for
        // rounding.
        Assert.True(Vector3.Distance(connector[0], top) <= 0.05f || Vector3.Distance(connector[^1], top) <= 0.05f);
        Assert.True(Vector3.Distance(connector[0], bottom) <= 0.05f || Vector3.Distance(connector[^1], bottom) <= 0.05f);
    }

    private static Vector2 Ground(Vector3 v) => new(v.X, v.Z);

    private static float Length(IReadOnlyList<Vector3> road) =>
        road.Zip(road.Skip(1), (a, b) => Vector3.Distance(a, b)).Sum();

    private static float DistanceToSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        var (p, q, r) = (Ground(point), Ground(a), Ground(b));
        // t is how far along the segment the nearest point lies, held between 0 and 1 so that it
        // stays on the segment. From (0,0) to (4,0), the point (6,0) gives 24 / 16 = 1.5, held to
        // 1, and a distance of 2. Two equal road points would divide zero by zero, and the
        // resulting NaN fails the caller's comparison.
        var t = Math.Clamp(Vector2.Dot(p - q, r - q) / (r - q).LengthSquared(), 0, 1);
        return Vector2.Distance(p, q + (r - q) * t);
    }
}
