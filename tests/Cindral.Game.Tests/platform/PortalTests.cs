/*
 * Runs the real levels in a headless game and checks their geometry: where bots start, whether the
 * roads stay in view and where the boss stands. Each theory runs once per level index from Levels,
 * and OnLevel gives it a session already switched to that level. The assertions then read the
 * game's static instances, while the session stays open until the test ends.
 */
using System.Numerics;
using Cindral.Engine.Navigation;
using Cindral.Game.Battle;
using Cindral.Game.Content.Art;
using Cindral.Game.Platform;

namespace Cindral.Game.Tests.Platform;

/// <summary>The real battlefield under the real camera and screen: on every level the enemies come out of portals the player sees and walk only in view.</summary>
public sealed class PortalTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cindral-portals").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public static TheoryData<int> Levels() => [.. Enumerable.Range(0, LevelArt.Count)];

    private GameSession OnLevel(int level)
    {
        var session = HeadlessMachine.Open(new GameSessionOptions(_folder) { Seed = 3 });
        session.Step(0.02f);
        LevelsController.Instance!.SetLevel(level);
        return session;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Enemies_come_out_of_a_portal_on_the_screen_and_every_step_between_the_portals_is_in_view(int level)
    {
        using var session = OnLevel(level);
        var generator = BotsGenerator.Instance!;
        var battlefield = generator.battlefield!;

        generator.LaunchBotLeftRightTopPath();
        generator.LaunchBotLeftRightBottomPath();
        // The top launch comes first, so its bot is second from the end of the list and the bottom
        // one is last. No frame is stepped in between, so both are checked before they are given
        // time to walk.
        Assert.Equal(generator.PointLeftTop!.transform.position, generator.bots[^2].transform.position);
        Assert.Equal(generator.PointLeftBottom!.transform.position, generator.bots[^1].transform.position);
        // With no instantiated level the check falls back to firstLevel; more than one makes
        // SingleOrDefault throw.
        var shown = LevelsController.Instance!.instantiatedLevels.SingleOrDefault() ?? LevelsController.Instance.firstLevel!;
        foreach (var way in shown.GetComponent<NavRoads>()!.roads.Take(2))
            for (var i = 0; i + 1 < way.Length; i++)
                for (var t = 0f; t <= 1; t += 0.1f)
                {
                    var point = Vector3.Lerp(way[i], way[i + 1], t);
                    Assert.True(battlefield.Shows(point), $"level {level}: ({point.X:0.0}, {point.Z:0.0}) is out of view");
                }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_summoned_boss_shows_itself_in_the_portal_of_the_long_road_clear_of_the_slot_pads(int level)
    {
        using var session = OnLevel(level);
        var generator = BotsGenerator.Instance!;
        // Any long path other than BottomLeftRight selects the top point.
        var longRoad = LevelsController.Instance!.GetLevelLongPath(level) == LevelLongPath.BottomLeftRight ? generator.PointLeftBottom! : generator.PointLeftTop!;
        var point = SummonBossEffect.Instance!.bossPoint!.transform.position;

        Assert.Equal(longRoad.transform.position, point);
        // Distance is measured on the ground, from X and Z, so a difference in height cannot hide
        // an overlap.
        foreach (var slot in TowersShootBase.Instance!.towerSlots)
            Assert.True(Vector2.Distance(new(slot.transform.position.X, slot.transform.position.Z), new(point.X, point.Z)) > 2, $"level {level}: the boss stands on a slot pad");
    }
}
