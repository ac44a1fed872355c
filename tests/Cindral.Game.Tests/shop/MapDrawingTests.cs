/*
 * Checks how the map draws its ten places for a stage index, read back through MapScene's letter
 * strings.
 */
namespace Cindral.Game.Tests.Shop;

public class MapDrawingTests
{
    [Theory]
    [InlineData(3, "PPPCLLLLLL", 0)]
    [InlineData(13, "PPPCPPPPPP", 10)]
    public void Ten_places_show_the_stage_passed_current_and_locked_with_the_names_of_its_round(int stage, string places, int firstStageOfRound)
    {
        var game = new GameFixture();
        var scene = new MapScene(game);
        var map = scene.Map;

        map.SetStageIndex(stage);

        Assert.Equal(places, scene.PlaceStates());
        Assert.Equal("+++------", scene.Roads());
        // Stage 13 belongs to the round that starts at 10, so place 3 is current and the labels
        // run from Level 10 to Level 19.
        Assert.Equal(Enumerable.Range(firstStageOfRound, MapScene.Places).Select(s => $"Level {s}"), scene.Labels());
        Assert.Equal(map.mapArrowsPositions[3], map.mapArrowAnimated!.anchoredPosition);
        Assert.All(map.mapArrows, marker => Assert.False(marker.gameObject.activeSelf));
    }
}
