/*
 * Checks the level-up dialog: which prize a level pays, which pictures it shows, what claiming
 * changes, and how several gained levels queue up. Most tests go through Reach, which asks for a
 * level's bonus directly, without earning points. The last one earns points through UpdateProgress
 * while another dialog covers the board. Each case gets its own scene, so balances and places are
 * compared with values taken before the claim.
 */
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Core;
using Cindral.Game.Services;
using Quorvel;

namespace Cindral.Game.Tests.Progress;

public class LevelUpBonusTests
{
    private readonly ProgressScene _scene = new(new GameFixture(TuningSamples.Small()));

    private HomeController Home => _scene.Battle.Board.Home;

    /// <summary>
    /// The player's own level is not raised here; the short play gives the dialog time to appear.
    /// </summary>
    private void Reach(int level)
    {
        _scene.Level.ShowLevelBonus(level);
        _scene.Game.Play(0.1f);
    }

    /// <summary>
    /// Level 21 still pays a place with rubies. From 22 on the rows alternate: coins at 22 and 24,
    /// growing by 20000 between them, and rubies at 23.
    /// </summary>
    [Theory]
    [InlineData(2, BonusType.Park_Airline, 1)]
    [InlineData(21, BonusType.Park_Airline_Ruby, 30)]
    [InlineData(22, BonusType.Coin, 170000)]
    [InlineData(23, BonusType.Ruby, 46)]
    [InlineData(24, BonusType.Coin, 190000)]
    public void Each_level_pays_its_table_entry_and_beyond_the_table_coins_and_rubies_by_turns(int level, BonusType type, int value)
    {
        Reach(level);

        Assert.True(_scene.BonusShown);
        Assert.Equal((type, value), (_scene.Bonus.type, _scene.Bonus.value));
        Assert.Equal(level.ToString(), _scene.Bonus.levelTxt!.text);
        Assert.True(_scene.Battle.Board.Played(Sound.Others.LevelUp));
    }

    /// <summary>
    /// The last number is how far the two place pictures stand from the middle: 180 on their own,
    /// 90 when the ruby picture is shown as well.
    /// </summary>
    [Theory]
    [InlineData(3, true, false, false, 0)]
    [InlineData(5, false, true, false, 0)]
    [InlineData(2, false, false, true, 180)]
    [InlineData(7, false, true, true, 90)]
    public void The_dialog_shows_the_pictures_of_the_prize(int level, bool coin, bool ruby, bool places, float apart)
    {
        Reach(level);

        Assert.Equal((coin, ruby, places, places), (_scene.Bonus.coinItem!.activeSelf, _scene.Bonus.rubyItem!.activeSelf, _scene.Bonus.parkItem!.activeSelf, _scene.Bonus.airlineItem!.activeSelf));
        // Positions matter just when the place pictures are visible; the other rows carry 0 as
        // filler.
        if (places) Assert.Equal((-apart, apart), (X(_scene.Bonus.airlineItem), X(_scene.Bonus.parkItem)));
    }

    private static float X(GameObject item) => item.GetComponent<RectTransform>()!.anchoredPosition.X;

    [Theory]
    [InlineData(3, Currency.Coins, 1000)]
    [InlineData(5, Currency.Rubies, 3)]
    [InlineData(23, Currency.Rubies, 46)]
    public void Claiming_credits_coins_or_rubies_and_uncovers_the_board(int level, int currency, int amount)
    {
        var before = CurrencyController.GetBalance(currency);
        Reach(level);

        _scene.Bonus.ClaimClick();

        Assert.Equal(before + amount, CurrencyController.GetBalance(currency));
        Assert.False(_scene.BonusShown);
        Assert.Equal(0, Home.hideActionCounter);
    }

    /// <summary>
    /// Level 2 pays a place alone; level 7 pays a place and 5 rubies with the same claim.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(7, 5)]
    public void Claiming_a_place_adds_one_to_the_board_and_opens_a_shooting_slot(int level, int rubies)
    {
        var (places, slots, balance) = (_scene.Battle.Board.Board.places.Count, _scene.OpenSlots, CurrencyController.GetBalance(Currency.Rubies));
        Reach(level);

        _scene.Bonus.ClaimClick();

        Assert.Equal(places + 1, _scene.Battle.Board.Board.places.Count);
        // The board's live list and the count Utils reports must rise together.
        Assert.Equal(places + 1, Utils.GetNumOfPlaces());
        Assert.Equal(slots + 1, _scene.OpenSlots);
        Assert.Equal(balance + rubies, CurrencyController.GetBalance(Currency.Rubies));
    }

    [Fact]
    public void Levels_gained_behind_an_open_dialog_show_one_after_another_once_it_closes()
    {
        Home.ShowMergeNewPlane(0);
        // With the merge dialog open, 10 points reach the first threshold and 20 the second, which
        // has doubled, so the player is at level 3 with two bonuses waiting.
        _scene.Level.UpdateProgress(10);
        _scene.Level.UpdateProgress(20);
        _scene.Game.Play(2);
        Assert.False(_scene.BonusShown);
        Assert.Equal(3, Utils.GetPlayerLevel());

        Home.CloseMergePlane();
        _scene.Game.Play(0.6f);
        Assert.True(_scene.BonusShown);
        var first = _scene.Bonus.levelTxt!.text;
        _scene.Bonus.ClaimClick();
        _scene.Game.Play(0.6f);

        Assert.True(_scene.BonusShown);
        // Sorted before comparing, so the test accepts either order of the two dialogs but not the
        // same level twice.
        Assert.Equal(["2", "3"], new[] { first, _scene.Bonus.levelTxt.text }.Order());
        _scene.Bonus.ClaimClick();
        // Each cover raised by a dialog has been taken back, so the board is usable again.
        Assert.Equal(0, Home.hideActionCounter);
    }
}
