/*
 * Checks buying a tower through CheckAndSpawnNewPlane: what is paid, how the stored price grows,
 * where the result lands and what a refusal tells the player. xUnit builds a new instance for each
 * test case, so the constructor gives it a new fixture and a board of four places; the fixture
 * comes first because the scene is built on it. The tests set prices and balances through static
 * classes, buy, then read the outcome from those statics and from the board.
 */
using Cindral.Game.Core;
using Cindral.Game.Locale;
using Cindral.Game.Services;
using Quorvel;

namespace Cindral.Game.Tests.Board;

public class BuyingTests
{
    private readonly GameFixture _game;
    private readonly BoardScene _board;

    public BuyingTests()
    {
        var tuning = TuningSamples.Small();
        // The first tower grows by its own percentage: index 0 goes from 100 to 110, while index 1
        // grows by the general 20 percent.
        tuning.coinsTower1PriceIncPercent = 10;
        tuning.coinsPriceIncreasePercent = 20;
        _game = new GameFixture(tuning);
        _board = new BoardScene(_game, 4);
    }

    [Fact]
    public void A_purchase_pays_the_discounted_price_and_grows_the_stored_one()
    {
        PlayerData.Instance.SetBonusTowerDiscountIndex(1);
        CurrencyController.SetBalance(Currency.Coins, 1000);

        _board.Home.CheckAndSpawnNewPlane(0, false, out var enough);

        Assert.True(enough);
        // The discount takes a tenth off the price of 100, so 1000 - 90 leaves 910. Growth works
        // on the undiscounted 100, which is why 110 is stored and not 99.
        Assert.Equal(910, CurrencyController.GetBalance(Currency.Coins));
        Assert.Equal(110, Utils.GetPrice(0, false));
        Assert.Equal(1, _board.Place(0).GetPlane()!.level);
    }

    [Fact]
    public void A_price_keeps_growing_past_the_32_bit_range()
    {
        // 2,000,000,000 still fits an int, but 20 percent more is 2,400,000,000, above int's limit
        // of 2,147,483,647.
        Utils.SetPrice(1, 2_000_000_000);
        CurrencyController.SetBalance(Currency.Coins, 3e9f);

        _board.Home.CheckAndSpawnNewPlane(1, false, out _);

        Assert.Equal(2_400_000_000, Utils.GetPrice(1, false));
    }

    [Fact]
    public void Exactly_the_price_buys_and_leaves_nothing()
    {
        CurrencyController.SetBalance(Currency.Coins, 100);

        _board.Home.CheckAndSpawnNewPlane(0, false, out var enough);

        Assert.True(enough);
        Assert.Equal(0, CurrencyController.GetBalance(Currency.Coins));
    }

    [Theory]
    [InlineData(50f, "$notEnoughCoins")]
    [InlineData(1000f, "$noMoreSpace")]
    public void A_purchase_that_cannot_be_made_takes_nothing_and_says_why(float coins, string key)
    {
        for (var i = 0; i < 4; i++) _board.Put(1, i);
        // Freeing one place leaves the lack of coins as the only reason to refuse. In the other
        // row 1000 coins cover the price and only space is missing.
        if (key == "$notEnoughCoins") _board.Home.parkingManager!.places[3].GetPlane()!.DismantlePlane();
        _game.Host.Step(0.02f);
        CurrencyController.SetBalance(Currency.Coins, coins);

        _board.Home.CheckAndSpawnNewPlane(0, false, out _);

        Assert.Equal(coins, CurrencyController.GetBalance(Currency.Coins));
        Assert.Equal(LocaliseManager.Instance!.GetTextForKey(key), Toast.Instance!.messageTransform!.GetComponent<Engine.UI.Label>()!.text);
    }

    [Fact]
    public void While_the_guide_runs_every_press_counts_even_a_refused_one()
    {
        CurrencyController.SetBalance(Currency.Coins, 0);

        _board.Home.OnBuyClick();
        _board.Home.OnBuyClick();

        Assert.Equal(2, Utils.GetBuyedPlane());
    }

    [Fact]
    public void A_shop_purchase_puts_a_gift_box_on_the_board()
    {
        CurrencyController.SetBalance(Currency.Coins, 1000);

        _board.Home.CheckAndSpawnNewPlane(1, true, out _);

        Assert.Equal(1, _board.Place(0).GetBox()!.planeIndex);
    }

    [Fact]
    public void A_purchase_passes_over_a_place_a_merge_is_completing_on()
    {
        var first = _board.Put(1, 0);
        var second = _board.Put(1, 1);
        CurrencyController.SetBalance(Currency.Coins, 1000);
        _board.DropOn(first, _board.Place(1));
        _game.Host.Step(0.02f);
        Assert.True(_board.Place(1).IsReserved());

        // Place 1 reports no tower until the merge ends, so its reservation has to keep the new
        // tower away; that one lands on place 2.
        _board.Home.CheckAndSpawnNewPlane(0, false, out _);
        _game.Play(0.6f);

        Assert.Equal(2, _board.Place(1).GetPlane()!.level);
        Assert.Equal(1, _board.Place(2).GetPlane()!.level);
        Assert.True(second.WasDestroyed);
    }
}
