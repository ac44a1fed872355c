/*
 * Checks how merge points turn into player levels and how the stage badge shows progress. Points
 * go in through UpdateProgress and the results are read back through Utils, while the badge is
 * read from its text and fill. Each case starts from a new game at level 1 with a threshold of 10.
 */
using Cindral.Game.Core;
using Quorvel;

namespace Cindral.Game.Tests.Progress;

public class PlayerLevelTests
{
    private readonly ProgressScene _scene = new(new GameFixture(TuningSamples.Small()));

    [Theory]
    // Ten merges of level 1 towers: the tenth reaches level 2.
    [InlineData(new[] { 1, 1, 1, 1, 1, 1, 1, 1, 1 }, 1, 9, 10)]
    [InlineData(new[] { 1, 1, 1, 1, 1, 1, 1, 1, 1, 1 }, 2, 0, 20)]
    // 9 points, then 11 from a level 6 merge: one level, 10 points towards 20.
    [InlineData(new[] { 9, 11 }, 2, 10, 20)]
    // Far past two thresholds at once still gains a single level.
    [InlineData(new[] { 100 }, 2, 90, 20)]
    [InlineData(new[] { 100, 1 }, 3, 71, 40)]
    [InlineData(new[] { 10, 20, 40, 80 }, 5, 0, 160)]
    public void Merges_raise_one_level_per_threshold_reached_and_the_threshold_doubles(int[] merges, int level, int points, int threshold)
    {
        // Points beyond a threshold are kept: 100 gives level 2 with 90 left, and 1 more makes 91,
        // which passes 20 and leaves 71 at level 3.
        foreach (var merge in merges) _scene.Level.UpdateProgress(merge);

        Assert.Equal((level, points, threshold), (Utils.GetPlayerLevel(), Utils.GetXPPoint(), Utils.GetPassLevelPoint()));
    }

    /// <summary>
    /// The fills fit 0.12 plus 0.88 times the share of stages: stage 5 of 10 gives 0.12 + 0.44 =
    /// 0.56. Stage 13 of 10 would exceed 1 and is held at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 10, "1", 0.208f)]
    [InlineData(4, 10, "5", 0.56f)]
    [InlineData(9, 10, "10", 1f)]
    [InlineData(12, 10, "13", 1f)]
    public void The_stage_badge_shows_the_stage_number_and_its_share_of_all_stages(int stage, int stages, string number, float fill)
    {
        _scene.Game.Tuning!.parameters.stagesNumber = stages;

        _scene.Level.SetStage(stage);

        Assert.Equal(number, _scene.Level.stageTxt!.text);
        Assert.Equal(fill, _scene.Level.stageProgress!.fillAmount, 3);
    }

    [Fact]
    public void The_badge_starts_on_the_stored_stage()
    {
        var game = new GameFixture(TuningSamples.Small());
        // Stored before the scene is built, because this test never calls SetStage; the badge must
        // pick the index up by itself.
        PlayerData.Instance.SetStageIndex(1);

        var scene = new ProgressScene(game);

        Assert.Equal("2", scene.Level.stageTxt!.text);
    }
}
