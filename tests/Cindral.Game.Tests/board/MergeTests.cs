/*
 * Checks what happens when a tower is let go: on an equal tower, on one of the highest level, on a
 * gift box or on the bin. A merge is not instant, so the tests play simulated time past its half
 * second before they look for the new tower. Progress such as the highest unlocked level is kept
 * in static Utils and decides whether a merge reveals a new level, which is why some tests raise
 * it first.
 */
using Cindral.Game.Core;
using Cindral.Game.Services;
using Quorvel;

namespace Cindral.Game.Tests.Board;

public class MergeTests
{
    private readonly GameFixture _game;
    private readonly BoardScene _board;

    public MergeTests()
    {
        var tuning = TuningSamples.Small();
        tuning.buyButtonIndexDelta = 1;
        _game = new GameFixture(tuning);
        _board = new BoardScene(_game, 6);
    }

    [Fact]
    public void Two_equal_towers_become_one_of_the_next_level_half_a_second_later_and_a_new_level_is_revealed()
    {
        var dragged = _board.Put(1, 0);
        _board.Put(1, 3);

        _board.DropOn(dragged, _board.Place(3));
        // The two checks bracket the delay: at 0.4 seconds the target place reports no tower, at
        // 0.6 it holds the merged one.
        _game.Play(0.4f);
        Assert.Null(_board.Place(3).GetPlane());
        _game.Play(0.2f);

        Assert.Equal(2, _board.Place(3).GetPlane()!.level);
        Assert.True(_board.Place(0).IsEmpty());
        Assert.Equal(2, Utils.GetUnlockedPlaneLevel());
        Assert.True(_board.Home.mergePlane!.gameObject.activeSelf);
        Assert.Equal(1, Utils.GetCurrentPlaneIndex());
        Assert.True(_board.Played(Sound.Others.MergeNew));
        Assert.True(Utils.GetMergedPlane());
    }

    [Fact]
    public void A_level_already_seen_merges_without_a_reveal()
    {
        // The merge gives level 2, which is below the unlocked level 3 and so is nothing new.
        Utils.SetUnlockedPlaneLevel(3);
        var dragged = _board.Put(1, 0);
        _board.Put(1, 1);

        _board.DropOn(dragged, _board.Place(1));

        Assert.False(_board.Home.mergePlane!.gameObject.activeSelf);
        Assert.True(_board.Played(Sound.Others.Merge));
    }

    [Fact]
    public void Towers_of_the_highest_level_swap_instead_of_merging()
    {
        // Level 3 is the top of this tuning, so there is no next level to merge into and the two
        // towers trade places.
        var dragged = _board.Put(3, 0);
        var other = _board.Put(3, 1);

        _board.DropOn(dragged, _board.Place(1));
        _game.Play(1f);

        Assert.Same(dragged, _board.Place(1).GetPlane());
        Assert.Same(other, _board.Place(0).GetPlane());
        Assert.Equal(_board.Place(0).transform.position, other.transform.position);
    }

    [Fact]
    public void A_tower_dropped_on_a_gift_box_snaps_back()
    {
        var dragged = _board.Put(1, 0);
        _board.Home.SpawnABox(0, _board.Place(1));

        _board.DropOn(dragged, _board.Place(1));

        Assert.Same(dragged, _board.Place(0).GetPlane());
        Assert.Equal(_board.Place(0).transform.position, dragged.transform.position);
        Assert.True(_board.Played(Sound.Others.Unswap));
    }

    [Fact]
    public void The_third_merge_ever_starts_the_merge_hints()
    {
        Utils.SetUnlockedPlaneLevel(3);
        for (var merge = 1; merge <= 3; merge++)
        {
            var dragged = _board.Put(1, 0);
            _board.Put(1, 1);
            _board.DropOn(dragged, _board.Place(1));
            _game.Play(0.6f);
            Assert.Equal(merge == 3, Utils.GetStartMergeGuide());
            // The merged tower is removed and a step is run so that place 1 is free for the next
            // round's pair.
            _board.Place(1).GetPlane()!.DismantlePlane();
            _game.Host.Step(0.02f);
        }
    }

    [Theory]
    [InlineData(125, 62)]
    [InlineData(135, 68)]
    public void Selling_a_tower_pays_half_its_price_rounded_half_to_even(long price, float paid)
    {
        // Prices go by zero-based index, so the level 3 tower sells at the price of index 2.
        Utils.SetPrice(2, price);
        CurrencyController.SetBalance(Currency.Coins, 0);
        var tower = _board.Put(3, 0);
        // The tower has to be over the bin before the touch ends, since its position at that
        // moment decides the sale.
        tower.transform.position = _board.Home.deleteBin!.transform.position;

        tower.OnTouchUp();
        _game.Host.Step(0.02f);

        Assert.Equal(paid, CurrencyController.GetBalance(Currency.Coins));
        Assert.True(_board.Place(0).IsEmpty());
    }
}
