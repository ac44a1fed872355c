/*
 * Stores stage index 2 and opens the career dialog, which must show it counted from one as "Stage
 * 3" and raise the board's hide counter to 1.
 */
using Cindral.Game.Core;

namespace Cindral.Game.Tests.Progress;

public class CareerDialogTests
{
    [Fact]
    public void Opening_the_career_covers_the_board_and_shows_fresh_figures()
    {
        var scene = new ProgressScene(new GameFixture(TuningSamples.Small()));
        PlayerData.Instance.SetStageIndex(2);

        scene.Career.Open();

        Assert.True(scene.Career.gameObject.activeSelf);
        Assert.Equal(1, scene.Battle.Board.Home.hideActionCounter);
        Assert.Equal("Stage 3", scene.Career.statsInfo!.levelTxt!.text);
    }
}
