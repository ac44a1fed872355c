/*
 * Checks that GetOccupant agrees with GetPlane and GetBox on the same place, whether it is empty,
 * held, or held by something just destroyed.
 */
namespace Cindral.Game.Tests.Board;

/// <summary>A place's occupant found in one look is the tower, or else the gift box, that the separate looks find.</summary>
public sealed class OccupantTests
{
    [Theory]
    [InlineData("empty")]
    [InlineData("a tower")]
    [InlineData("a gift box")]
    [InlineData("a tower on its way out")]
    [InlineData("a gift box on its way out")]
    public void One_look_finds_what_the_two_looks_find(string held)
    {
        var board = new BoardScene(new GameFixture(TuningSamples.Small()), 4);
        var place = board.Place(1);
        switch (held)
        {
            case "a tower":
                board.Put(2, 1);
                break;
            case "a gift box":
                board.Home.SpawnABox(1, place);
                break;
            case "a tower on its way out":
                // No step runs after the destroy, so the place is examined at once; the tower must
                // already count as gone.
                board.Game.Host.Scene.Destroy(board.Put(2, 1).gameObject);
                break;
            case "a gift box on its way out":
                board.Home.SpawnABox(1, place);
                board.Game.Host.Scene.Destroy(place.GetBox()!.gameObject);
                break;
        }

        var (plane, box) = place.GetOccupant();

        Assert.Same(place.GetPlane(), plane);
        Assert.Same(place.GetBox(), box);
        // Agreement alone would also hold if the looks all found nothing, so this pins down the
        // two cases that must have an occupant.
        Assert.Equal(held is "a tower" or "a gift box", plane is not null || box is not null);
    }
}
