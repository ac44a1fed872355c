/*
 * Checks where the board puts its places and how it finds one, either the nearest to a dropped
 * tower or an empty one. The layout tests change the spacing fields and then call
 * UpdatePlacePosition, which works out the positions from them. The lookup tests use the layout
 * that the scene comes with.
 */
using System.Numerics;
using Cindral.Game.Board;

namespace Cindral.Game.Tests.Board;

public class ParkingLayoutTests
{
    /// <summary>
    /// Up to six places make two rows and more make three. A row takes the count divided by the
    /// rows, rounded up, and the last row gets the rest: 13 over three rows gives 5, 5 and 3.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1 })]
    [InlineData(2, new[] { 1, 1 })]
    [InlineData(3, new[] { 2, 1 })]
    [InlineData(4, new[] { 2, 2 })]
    [InlineData(5, new[] { 3, 2 })]
    [InlineData(6, new[] { 3, 3 })]
    [InlineData(7, new[] { 3, 3, 1 })]
    [InlineData(8, new[] { 3, 3, 2 })]
    [InlineData(9, new[] { 3, 3, 3 })]
    [InlineData(10, new[] { 4, 4, 2 })]
    [InlineData(11, new[] { 4, 4, 3 })]
    [InlineData(12, new[] { 4, 4, 4 })]
    [InlineData(13, new[] { 5, 5, 3 })]
    public void Places_fill_two_or_three_centred_rows(int count, int[] rows)
    {
        var board = new BoardScene(new GameFixture(TuningSamples.Small()), count).Board;
        board.placesDY = -1.6f;
        board.placesSpaceXScale = board.placesSpaceYScale = 1.2f;
        board.UpdatePlacePosition();

        // Rounding the height keeps float noise from splitting a row in two, and the descending
        // order puts the top row first, as in the table.
        var byRow = board.places.GroupBy(p => MathF.Round(p.transform.localPosition.Y, 3)).OrderByDescending(g => g.Key).ToList();
        Assert.Equal(rows, byRow.Select(g => g.Count()));
        foreach (var row in byRow)
            Assert.Equal(0f, row.Sum(p => p.transform.localPosition.X), 3);
    }

    [Fact]
    public void Five_places_sit_where_the_board_expects_them()
    {
        var board = new BoardScene(new GameFixture(TuningSamples.Small()), 5).Board;
        board.placesDY = -1.6f;
        board.placesSpaceXScale = board.placesSpaceYScale = 1.2f;
        board.UpdatePlacePosition();

        // The rows lie 1.2 apart around -1.6, so at -1.6 + 0.6 = -1.0 and -1.6 - 0.6 = -2.2. Three
        // places centre on 0, and two sit half a space to either side.
        Vector3[] expected = [new(-1.2f, -1.0f, 0), new(0, -1.0f, 0), new(1.2f, -1.0f, 0), new(-0.6f, -2.2f, 0), new(0.6f, -2.2f, 0)];
        for (var i = 0; i < 5; i++)
            Assert.True(Vector3.Distance(expected[i], board.places[i].transform.localPosition) < 1e-4f, $"place {i}");
    }

    /// <summary>
    /// The limit itself is outside: at exactly 0.5 the answer is null.
    /// </summary>
    [Theory]
    [InlineData(0.49f, true)]
    [InlineData(0.5f, false)]
    public void A_drop_finds_a_place_only_closer_than_half_a_unit(float offset, bool found)
    {
        var board = new BoardScene(new GameFixture(TuningSamples.Small()), 6).Board;
        var place = board.places[4];

        var near = board.GetNearestPlace(place.transform.position + new Vector3(0, offset, 0));

        Assert.Equal(found ? place : null, near);
    }

    [Fact]
    public void A_full_board_has_no_empty_place()
    {
        var scene = new BoardScene(new GameFixture(TuningSamples.Small()), 6);
        for (var i = 0; i < 6; i++) scene.Put(1, i);

        Assert.Null(scene.Board.GetEmptyPlace());
        Assert.False(scene.Board.HasEmptyPlace());
    }
}
