using Cindral.Game.Core;

namespace Cindral.Game.Tests.Progress;

public class CareerDialogTests
{
    [Theory]
    [InlineData("en", "Level 3")]
    [InlineData("ru", "Уровень 3")]
    public void Opening_the_career_covers_the_board_and_shows_fresh_figures(string language, string stage)
    {
        var scene = new ProgressScene(new GameFixture(TuningSamples.Small(), language));
        PlayerData.Instance.SetStageIndex(2);

        scene.Career.Open();

        Assert.True(scene.Career.gameObject.activeSelf);
        Assert.Equal(1, scene.Battle.Board.Home.hideActionCounter);
        Assert.Equal(stage, scene.Career.statsInfo!.levelTxt!.text);
    }
}
