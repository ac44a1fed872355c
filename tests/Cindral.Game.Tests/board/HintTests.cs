/*
 * Checks when the board offers the player a hint: the finger that shows a merge, and the
 * suggestion to sell a tower that lags behind. xUnit creates the class anew for each case, so each
 * starts with its own board of six places. Some tests let game time pass and look at the finger,
 * while others call the board's check directly.
 */
using Cindral.Game.Core;
using Quorvel;

namespace Cindral.Game.Tests.Board;

public class HintTests
{
    private readonly GameFixture _game;
    private readonly BoardScene _board;

    public HintTests()
    {
        _game = new GameFixture(TuningSamples.Small());
        _board = new BoardScene(_game, 6);
    }

    [Fact]
    public void Before_the_merge_hints_start_and_before_any_fight_no_hint_shows()
    {
        _board.Put(2, 1);
        _board.Put(2, 4);

        _game.Play(10f);

        Assert.False(_board.Guide.IsGuideShown());
    }

    [Fact]
    public void Two_equal_towers_get_a_finger_moving_from_the_later_place_to_the_earlier()
    {
        Utils.SetStartMergeGuide();
        // Place 4 is filled first, so the expected path from 4 to 1 follows the place index and
        // not the order of spawning.
        _board.Put(2, 4);
        _board.Put(2, 1);

        _game.Play(21f);

        Assert.True(_board.Finger.gameObject.activeSelf);
        Assert.Equal(_board.Place(4).transform.position, _board.Finger.fingerBegin);
        Assert.Equal(_board.Place(1).transform.position, _board.Finger.fingerEnd);
    }

    /// <summary>
    /// The finger must start at a tower that is at home: with the one on place 4 out it goes from 1
    /// to 4. The -1 row means no hint.
    /// </summary>
    [Theory]
    [InlineData(false, true, 1, 4)]
    [InlineData(true, false, 4, 1)]
    [InlineData(true, true, -1, -1)]
    public void The_merge_hint_never_shows_a_tower_out_fighting_being_picked_up(bool earlierOut, bool laterOut, int from, int to)
    {
        _board.Put(2, 1).flying = earlierOut;
        _board.Put(2, 4).flying = laterOut;

        var shown = _board.Board.CheckMergeGuide();

        Assert.Equal(from >= 0, shown);
        // Stops before Place(-1), which would throw.
        if (!shown) return;
        Assert.Equal(_board.Place(from).transform.position, _board.Finger.fingerBegin);
        Assert.Equal(_board.Place(to).transform.position, _board.Finger.fingerEnd);
    }

    /// <summary>
    /// In the first row the lowest tower is three levels below the next, in the second only two,
    /// and in the last it has no other to lag behind.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 5, 6 }, true)]
    [InlineData(new[] { 2, 4, 6 }, false)]
    [InlineData(new[] { 2 }, false)]
    public void Selling_the_lowest_tower_is_suggested_only_when_it_lags_far_behind(int[] levels, bool suggested)
    {
        var board = new BoardScene(new GameFixture(TuningSamples.Small(levels: 6)), 6);
        for (var i = 0; i < levels.Length; i++) board.Put(levels[i], i);

        Assert.Equal(suggested, board.Board.CheckCanDeleteTower());
    }

    [Fact]
    public void No_hint_shows_while_a_dialog_covers_the_board()
    {
        Utils.SetStartMergeGuide();
        _board.Put(1, 0);
        _board.Put(1, 1);
        _board.Home.ShowMergeNewPlane(0);

        // Longer than the 21 that brings up the finger in the test above, so the dialog is what
        // holds it back.
        _game.Play(25f);

        Assert.False(_board.Finger.gameObject.activeSelf);
    }
}
