/*
 * Buys bonuses in a ShopScene and checks the rows, the saved levels and the balance, along with
 * what a bonus changes elsewhere: tower prices and the earning rate. A bonus line can be split
 * over two rows that share one saved level, and the tuning sets how many levels the first row
 * covers. Tests prepare balance and levels, open the bonus page, buy through the shop or a
 * controller, and then read the rows as text.
 */
using Cindral.Game.Core;
using Cindral.Game.Economy;
using Cindral.Game.Shop;
using Cindral.Game.Tests.Battle;
using Quorvel;

namespace Cindral.Game.Tests.Shop;

public class BonusShopTests
{
    private static Parameters Tuning()
    {
        var tuning = TuningSamples.Small();
        tuning.damageItem1_OwnedNumber = 5;
        // Level i costs 10 x i and gives 5 x i per cent, so level 6 reads +30% for 60. The first
        // row covers levels 1 to 5 and the second 6 to 10.
        tuning.fireDamageBonusLevels = [.. Enumerable.Range(1, 10).Select(i => new BonusFireDamage { price = 10 * i, percentIncrease = 5 * i })];
        tuning.rateItem1_OwnedNumber = 1;
        tuning.fireRateBonusLevels = [new BonusFireRate { price = 50, percentIncrease = 50 }];
        tuning.bonusFancyBotsNumber = 3;
        tuning.fancyBotsBonusLevels = [.. Enumerable.Range(1, 3).Select(i => new BonusFancyBots { price = 10 })];
        // Ten damage levels cost 10 + 20 + ... + 100 = 550, so money never limits the purchases in
        // the row test.
        tuning.coinsStartValue = 10_000;
        return tuning;
    }

    /// <summary>A row as the player reads it: level caption, effect, and OWNED, LOCKED or the price.</summary>
    private static string Shown(AirlineItem row) =>
        $"{row.level!.text} | {row.descriptionPercent!.text} | "
        + (row.owned!.gameObject.activeSelf ? "OWNED" : row.locked!.gameObject.activeSelf ? "LOCKED" : row.price!.text);

    [Theory]
    [InlineData(0, "LEVEL 1 | +5% TOTAL DAMAGE | 10", "LEVEL 6 | +30% TOTAL DAMAGE | LOCKED")]
    [InlineData(5, "LEVEL 5 | +25% TOTAL DAMAGE | OWNED", "LEVEL 6 | +30% TOTAL DAMAGE | 60")]
    [InlineData(10, "LEVEL 5 | +25% TOTAL DAMAGE | OWNED", "LEVEL 10 | +50% TOTAL DAMAGE | OWNED")]
    public void A_line_sells_its_first_row_then_its_second(int purchases, string first, string second)
    {
        var scene = new ShopScene(Tuning());
        scene.OpenBonuses();
        // BuyBonus takes a position in airlineItems and not an item type, so the positions are
        // looked up.
        var index = Array.IndexOf(scene.Shop.airlineItems, scene.Row(ShopBonusItemType.FireDamageItem1));
        var secondIndex = Array.IndexOf(scene.Shop.airlineItems, scene.Row(ShopBonusItemType.FireDamageItem2));

        // Purchases 1 to 5 go to the first row and 6 to 10 to the second, which stays locked until
        // the first is owned in full.
        for (var i = 0; i < purchases; i++) scene.Shop.BuyBonus(i < 5 ? index : secondIndex);

        Assert.Equal(purchases, PlayerData.Instance.GetBonusDamageIndex());
        Assert.Equal(first, Shown(scene.Row(ShopBonusItemType.FireDamageItem1)));
        Assert.Equal(second, Shown(scene.Row(ShopBonusItemType.FireDamageItem2)));
    }

    [Fact]
    public void The_fancy_enemies_row_reads_plus_the_level_it_offers()
    {
        var scene = new ShopScene(Tuning());
        // One level is already owned, so the row offers the second. It is set before the page
        // opens, as the row is read without a later purchase to refresh it.
        PlayerData.Instance.SetBonusFancyBotsIndex(1);

        scene.OpenBonuses();

        Assert.Equal("LEVEL 2 | +2 | 10", Shown(scene.Row(ShopBonusItemType.FancyBots)));
    }

    [Fact]
    public void A_balance_equal_to_the_price_leaves_the_button_locked_yet_a_purchase_goes_through()
    {
        var scene = new ShopScene(Tuning());
        // Exactly the price of the first damage level. It replaces the tuning's 10,000 coins, so
        // it has to follow the creation of the scene.
        CurrencyController.SetBalance(Currency.Coins, 10);
        scene.OpenBonuses();
        var row = scene.Row(ShopBonusItemType.FireDamageItem1);

        Assert.False(row.buyBtn!.interactable);
        Assert.True(row.price!.gameObject.activeSelf);
        Assert.False(row.currency!.gameObject.activeSelf);
        Assert.Same(row.buttonSprites[2], row.buyBtnImage!.sprite);

        // Calls the controller directly, since the button takes no click. The purchase accepts a
        // balance equal to the price and leaves 10 - 10 = 0.
        BonusFireDamageController.Instance.BuyBonusClick(row);

        Assert.Equal(1, PlayerData.Instance.GetBonusDamageIndex());
        Assert.Equal(0, CurrencyController.GetBalance(Currency.Coins));
    }

    [Fact]
    public void A_discount_lowers_the_buy_button_and_every_open_coin_row_at_once()
    {
        var scene = new ShopScene(TuningSamples.Small());
        scene.Home.buyPrice = new Engine.Scene.GameObject(scene.Game.Host.Scene, "Price").AddComponent<Engine.UI.Label>();
        // With level 3 unlocked, the first two rows sell for coins, and those are the two compared
        // below.
        Utils.SetUnlockedPlaneLevel(3);
        scene.OpenBonuses();

        scene.Shop.BuyBonus(Array.IndexOf(scene.Shop.airlineItems, scene.Row(ShopBonusItemType.TowerDiscountItem1)));

        // Nothing is reopened or stepped after the purchase, so the new prices must have been
        // written during the call.
        Assert.Equal("90", scene.Home.buyPrice.text);
        Assert.Equal(["90", "225"], scene.Shop.planeItems[..2].Select(row => row.price!.text));
    }

    [Fact]
    public void A_fire_rate_level_raises_the_earning_rate_of_the_towers_out_fighting_at_once()
    {
        var game = new GameFixture(Tuning());
        var battle = new BattleScene(game);
        // The shop is built on the battle's own board and tuning, so that a bonus bought in it
        // reaches the tower sent out below.
        var scene = new ShopScene(game.Tuning!.parameters, battle.Board);
        battle.SendToSlot(3, 0, 0);
        game.Play(1);
        var before = scene.Home.slotManager!.EarningPerSec;
        scene.OpenBonuses();

        scene.Shop.BuyBonus(Array.IndexOf(scene.Shop.airlineItems, scene.Row(ShopBonusItemType.FireRateItem1)));

        Assert.True(scene.Home.slotManager.EarningPerSec > before);
        // Rising is not enough: the slot manager's figure must also equal the sum the base works
        // out, or the two have come apart.
        Assert.Equal(battle.Base.GetTowersEarningsPerSecond(), scene.Home.slotManager.EarningPerSec);
    }
}
