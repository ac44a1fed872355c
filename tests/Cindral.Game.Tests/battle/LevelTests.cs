/*
 * Checks how the level on show, the tower slots and the boss's road follow the stage number. Each
 * test builds a battle with a chosen number of levels, or a single level, and reads the result
 * after SetLevel. The first level is an object of its own that is hidden and shown again, while
 * other levels appear as copies in instantiatedLevels.
 */
using Cindral.Game.Battle;

namespace Cindral.Game.Tests.Battle;

public class LevelTests
{
    [Fact]
    public void Stages_beyond_the_last_level_use_the_levels_again_with_one_copy_at_a_time()
    {
        var game = new GameFixture(TuningSamples.Small());
        var battle = new BattleScene(game, levels: 11);
        var levels = battle.Levels;

        // Stages wrap by the number of levels: 12 leaves 1 over 11, so a copy named "Level 1"
        // shows; 22 leaves 0, which is the first level itself and needs no copy.
        levels.SetLevel(12);
        game.Host.Step(0.02f);
        Assert.Single(levels.instantiatedLevels);
        Assert.Equal("Level 1", levels.instantiatedLevels[0].gameObject.name);
        Assert.False(levels.firstLevel!.gameObject.activeSelf);

        levels.SetLevel(12);
        game.Host.Step(0.02f);
        Assert.Single(levels.instantiatedLevels);

        var copy = levels.instantiatedLevels[0];
        levels.SetLevel(22);
        game.Host.Step(0.02f);
        Assert.Empty(levels.instantiatedLevels);
        Assert.True(copy.WasDestroyed);
        Assert.True(levels.firstLevel.gameObject.activeSelf);
        // The enemy generator has to follow the switch too, or enemies would start from the points
        // of a level no longer shown.
        Assert.Same(levels.firstLevel.PointLeftTop, battle.Generator.PointLeftTop);
    }

    [Fact]
    public void The_slots_move_to_the_level_that_shows()
    {
        var game = new GameFixture(TuningSamples.Small());
        var battle = new BattleScene(game, levels: 2);
        // The arguments are the tower's level, its board place and the slot it fights in.
        battle.SendToSlot(1, 0, 3);

        battle.Levels.SetLevel(1);

        var spot = battle.Levels.instantiatedLevels[0].GetTower(3)!;
        Assert.Equal(spot.transform.position, battle.Base.GetSlotPosition(3));
        // The tower already out must move with its slot, not just the position the base reports.
        Assert.Equal(spot.transform.position, battle.Base.listSlot[0].transform.position);
    }

    /// <summary>
    /// Valid indexes run from 0 to 9; either side of that GetTower gives null.
    /// </summary>
    [Theory]
    [InlineData(10, false)]
    [InlineData(-1, false)]
    [InlineData(9, true)]
    public void Only_ten_slot_positions_exist(int index, bool found)
    {
        var game = new GameFixture(TuningSamples.Small());
        var level = BattleScene.Level(game.Host.Scene, 0);

        Assert.Equal(found, level.GetTower(index) is not null);
    }

    [Fact]
    public void A_level_with_the_bottom_road_long_sends_the_boss_along_the_bottom()
    {
        var game = new GameFixture(TuningSamples.Small());
        var battle = new BattleScene(game, levels: 2);

        Assert.Equal(LevelLongPath.BottomLeftRight, battle.Levels.GetLevelLongPath(1));
        Assert.Equal(LevelLongPath.TopLeftRight, battle.Levels.GetLevelLongPath(2));
    }
}
