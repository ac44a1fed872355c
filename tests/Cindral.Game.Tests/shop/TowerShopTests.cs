/*
 * Opens the tower shop of a ShopScene and checks how its rows look, what buying does to the board
 * and the coins, and where the guide scrolls and points. A row's state comes from the unlocked
 * level, the ruby tuning, the prices and the balance, so tests mostly set these before Open; a
 * later change shows after the next refresh. Rows count from 0 and tower levels from 1, so row 0
 * sells level 1. Guide tests step a frame after scrolling, because the finger follows its button
 * from frame to frame.
 */
using System.Numerics;
using Cindral.Engine.Rendering;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Battle;
using Cindral.Game.Content.Board;
using Cindral.Game.Core;
using Cindral.Game.Guide;
using Cindral.Game.Locale;
using Cindral.Game.Services;
using Cindral.Game.Shop;
using Quorvel;

namespace Cindral.Game.Tests.Shop;

public class TowerShopTests
{
    /// <summary>
    /// Rubies start to matter at an unlocked level of 10, and three rows sell for them. The number
    /// of levels is also the number of rows.
    /// </summary>
    private static Cindral.Game.Economy.Parameters Tuning(int levels = 16)
    {
        var tuning = TuningSamples.Small(levels);
        tuning.rubyStartNumber = 10;
        tuning.rubyItemCount = 3;
        return tuning;
    }

    /// <summary>Each row as the player sees it: C for coins, R for rubies with its price, L for locked.</summary>
    private static string Rows(ShopDialog shop) => string.Join(" ", shop.planeItems.Select(row =>
        !row.visibleState ? "L" : row.currency!.sprite!.name == "ruby" ? "R" + row.price!.text : "C"));

    /// <summary>
    /// At level 12 the 11 rows below it sell for coins, the next 3 for rubies and the last 2 stay
    /// locked. At level 5, short of the ruby start, there are just 4 coin rows. At level 1 the
    /// first row is open although no level lies below it.
    /// </summary>
    [Theory]
    [InlineData(1, "C L L L L L L L L L L L L L L L")]
    [InlineData(5, "C C C C L L L L L L L L L L L L")]
    [InlineData(12, "C C C C C C C C C C C R10 R20 R20 L L")]
    public void Rows_open_for_coins_below_the_unlocked_level_and_for_rubies_from_the_ruby_start(int unlocked, string rows)
    {
        var scene = new ShopScene(Tuning());
        Utils.SetUnlockedPlaneLevel(unlocked);

        scene.Open();

        Assert.Equal(rows, Rows(scene.Shop));
    }

    [Fact]
    public void A_locked_row_is_a_black_tower_with_a_question_mark_no_price_and_a_dead_button()
    {
        var scene = new ShopScene(Tuning());
        scene.Open();

        // A fresh player has the first row open, so the second is the nearest locked one.
        var row = scene.Shop.planeItems[1];
        Assert.Equal(Const.BlackoutColor, row.plane!.color);
        Assert.True(row.question!.gameObject.activeSelf);
        Assert.True(row.locked!.gameObject.activeSelf);
        Assert.Equal("", row.price!.text);
        Assert.False(row.buyBtn!.interactable);
        Assert.Same(row.lockBtn, row.buyBtnImage!.sprite);
    }

    [Fact]
    public void An_open_row_the_player_cannot_afford_keeps_its_green_face_and_shows_its_price_in_full()
    {
        var scene = new ShopScene(Tuning());
        // Far above the starting 200 coins, and long enough that a shortened form such as 1.5M
        // would show up as a difference.
        Utils.SetPrice(0, 1_500_000);
        scene.Open();

        var row = scene.Shop.planeItems[0];
        Assert.Equal("1500000", row.price!.text);
        // Lack of money disables the button but leaves the green sprite; the lock sprite is kept
        // for rows not yet unlocked.
        Assert.Same(row.greenBtn, row.buyBtnImage!.sprite);
        Assert.False(row.buyBtn!.interactable);
    }

    [Fact]
    public void The_strength_bars_fill_in_a_straight_line_from_the_weakest_tower_to_the_strongest()
    {
        // Damage 10, 20, 40 and 1, 0.8, 0.6 seconds between shots: the middle tower is a third and a half of the way up.
        var tuning = TuningSamples.Small();
        var scene = new ShopScene(tuning);
        var world = scene.Game.Host.Scene;
        // Towers are built from the tuning around a bare FlyPlane, which is enough for the bars to
        // read damage and rate from.
        scene.Home.planePrefabs = TowerTemplates.Build(world, tuning, level => new Template(world, "Shooting", s =>
        {
            var copy = new GameObject(s, "Shooting");
            copy.AddComponent<FlyPlane>();
            return copy;
        }));
        // The prefabs were replaced after the scene was built, so the maximum is counted again
        // before the rows are drawn.
        scene.Home.CountTowersMax();
        scene.Open();

        var rows = scene.Shop.planeItems;
        // Bars start at 0.1 and share out the remaining 0.9: damage 20 gives 0.1 + 0.9 x (20 - 10)
        // / (40 - 10) = 0.4.
        Assert.Equal([0.1f, 0.4f, 1f], rows.Select(row => MathF.Round(row.fireDamage!.fillAmount, 4)));
        // Fewer seconds between shots is stronger, so the scale is turned round: 0.1 + 0.9 x (1 -
        // 0.8) / (1 - 0.6) = 0.55.
        Assert.Equal([0.1f, 0.55f, 1f], rows.Select(row => MathF.Round(row.fireRate!.fillAmount, 4)));
    }

    [Fact]
    public void The_discount_badge_shows_on_open_coin_rows_only()
    {
        var scene = new ShopScene(Tuning());
        Utils.SetUnlockedPlaneLevel(12);
        PlayerData.Instance.SetBonusTowerDiscountIndex(1);

        scene.Open();

        var badges = scene.Shop.planeItems.Select(row => row.discount!.gameObject.activeSelf).ToArray();
        // Unlocked level 12 gives 11 coin rows, at 0 to 10; the ruby and locked rows from 11 on
        // carry no badge.
        Assert.All(badges[..11], Assert.True);
        Assert.All(badges[11..], Assert.False);
        Assert.Equal("10%\n" + LocaliseManager.Instance!.GetTextForKey(TextKeys.offCaps), scene.Shop.planeItems[0].discountTxt!.text);
    }

    [Fact]
    public void A_tower_bought_in_the_shop_waits_in_a_gift_box_until_the_shop_closes()
    {
        var scene = new ShopScene(Tuning());
        scene.Open();

        // A real tap through the input, so the button has to be enabled and within reach as well
        // as wired up.
        new Finger(scene.Game.Host).Tap(scene.Shop.planeItems[0].buyBtn!);

        var box = scene.Board.Place(0).GetBox();
        Assert.NotNull(box);
        Assert.Equal(200 - 100, CurrencyController.GetBalance(Currency.Coins));
        scene.Game.Play(3);
        // Three seconds later it is still the same box, so the open shop holds it back. After the
        // closing, four seconds are enough for it to turn into a level 1 tower.
        Assert.Same(box, scene.Board.Place(0).GetBox());

        ShopEntries.CloseShop(scene.Home, scene.Shop);
        scene.Game.Play(4);
        Assert.Null(scene.Board.Place(0).GetBox());
        Assert.Equal(1, scene.Board.Place(0).GetPlane()?.level);
    }

    [Fact]
    public void Buying_with_a_full_board_says_so_and_keeps_the_coins()
    {
        var scene = new ShopScene(Tuning());
        // Fills the places before the shop opens, so the purchase finds nowhere to put a box.
        foreach (var place in scene.Board.Board.places) scene.Home.SpawnAPlane(0, place, false);
        scene.Open();

        // Calls the handler directly. The refusal has to come before the payment, or the 200 coins
        // would not be whole.
        scene.Shop.BuyPlaneClick(0);
        scene.Game.Host.Step(0.02f);

        Assert.Equal(200, CurrencyController.GetBalance(Currency.Coins));
        Assert.Equal(LocaliseManager.Instance!.GetTextForKey(TextKeys.noMoreSpace), Toast.Instance!.messageTransform!.GetComponent<Engine.UI.Label>()!.text);
    }

    [Fact]
    public void A_row_redraws_within_a_second_when_the_player_can_newly_afford_it()
    {
        var scene = new ShopScene(Tuning());
        CurrencyController.SetBalance(Currency.Coins, 50);
        scene.Open();
        Assert.False(scene.Shop.planeItems[0].buyBtn!.interactable);

        CurrencyController.SetBalance(Currency.Coins, 100);
        // The first tower costs 100, so the balance now just meets the price, which is enough
        // here. The open rows are redrawn about once a second, and 1.1 s takes in one such redraw.
        scene.Game.Play(1.1f);

        Assert.True(scene.Shop.planeItems[0].buyBtn!.interactable);
    }

    /// <summary>
    /// The bar reads 1 at the top of the list and 0 at the bottom, so with 30 rows the last one
    /// gives 0. The first two rows need no scrolling, and row 2 moves the bar by 1/30.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 1f)]
    [InlineData(2, 1f - 1f / 30)]
    [InlineData(10, 1f - 0.009f - 9f / 29)]
    [InlineData(29, 0f)]
    public void The_guide_scrolls_the_list_to_the_row_it_points_at(int index, float value)
    {
        var scene = new ShopScene(Tuning(30));
        Utils.SetUnlockedPlaneLevel(30);
        // Money for any row in either currency, so the scroll value depends on the index alone.
        CurrencyController.SetBalance(Currency.Coins, 1e15f);
        CurrencyController.SetBalance(Currency.Rubies, 1e15f);
        scene.Open();

        scene.Shop.ScrollToItemClickGuide(index, false);

        Assert.Equal(value, scene.Shop.towersScrollBar!.value, 5);
        Assert.True(scene.Board.Finger.gameObject.activeSelf);
    }

    [Fact]
    public void The_guide_finger_taps_the_nearest_affordable_row_and_follows_its_button_as_the_list_scrolls()
    {
        var scene = new ShopScene(Tuning(30));
        Utils.SetUnlockedPlaneLevel(5);
        // With 500 coins, rows 2 and 3 at 900 are out of reach. Asked for row 3, the guide steps
        // back to row 1 at 200, which is nearer than row 0.
        foreach (var (row, price) in new[] { (0, 100L), (1, 200L), (2, 900L), (3, 900L) }) Utils.SetPrice(row, price);
        CurrencyController.SetBalance(Currency.Coins, 500);
        scene.Open();
        var finger = scene.Board.Finger.finger!;
        // Works out the target afresh at each call from where the button is on screen now, at the
        // depth the guide uses for its pointer, so it stays right after scrolling.
        Vector3 UnderButton(int row)
        {
            var at = scene.Shop.planeItems[row].buyBtn!.GetComponent<RectTransform>()!.screenRect.center;
            return Camera.main!.ScreenToWorldPoint(new Vector3(at.X, at.Y, GuideManager.PointerDepth));
        }

        scene.Shop.ScrollToItemClickGuide(3, true);
        scene.Game.Host.Step(0.02f);
        Assert.Equal(UnderButton(1), finger.transform.position);

        scene.Shop.towersScrollBar!.value = 0;
        scene.Game.Host.Step(0.02f);
        // At the bottom of the list row 1 is out of view, and a finger left showing would point at
        // some other row.
        Assert.False(finger.activeSelf);

        // Near the top but not at it: the button is in view again at a shifted place, so a finger
        // that kept its old position would fail.
        scene.Shop.towersScrollBar.value = 0.97f;
        scene.Game.Host.Step(0.02f);
        Assert.True(finger.activeSelf);
        Assert.Equal(UnderButton(1), finger.transform.position);
    }

    [Fact]
    public void With_nothing_affordable_the_guide_finger_stays_away_from_the_shop()
    {
        var scene = new ShopScene(Tuning());
        CurrencyController.SetBalance(Currency.Coins, 0);
        scene.Open();

        scene.Shop.ScrollToItemClickGuide(1, true);

        // No row can be bought, so the search finds no target and the finger is not brought up.
        Assert.False(scene.Board.Finger.gameObject.activeSelf);
    }

    [Fact]
    public void The_guide_does_nothing_for_a_row_the_list_has_not()
    {
        var scene = new ShopScene(Tuning());
        scene.Open();

        // 16 rows have the indexes 0 to 15, so this is the first one past the end. The bar stays
        // at the top and no finger appears.
        scene.Shop.ScrollToItemClickGuide(16, true);

        Assert.Equal(1f, scene.Shop.towersScrollBar!.value);
        Assert.False(scene.Board.Finger.gameObject.activeSelf);
    }
}
