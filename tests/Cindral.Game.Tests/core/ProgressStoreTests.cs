/*
 * Checks the player's saved progress as Utils and PlayerData report it: starting values, language,
 * prices, merge count, enemy quota, guide state and cached fields. Both are reached statically and
 * serve the latest GameFixture, so each case makes its fixture before reading or writing. Some
 * cases write to the store or to CPlayerPrefs directly, to put a value in place without going
 * through the setter under test.
 */
using Cindral.Game.Core;
using Quorvel;

namespace Cindral.Game.Tests.Core;

public class ProgressStoreTests
{
    [Fact]
    public void A_fresh_install_starts_at_the_beginning()
    {
        _ = new GameFixture(TuningSamples.Small());

        Assert.Equal(1, Utils.GetUnlockedPlaneLevel());
        Assert.Equal(12, Utils.GetNumOfPlaces());
        Assert.Equal(0, Utils.GetCurrentPlaneIndex());
        Assert.Equal(2, Utils.GetNumOfSlot());
        Assert.Equal(1, Utils.GetPlayerLevel());
        Assert.Equal(10, Utils.GetPassLevelPoint());
        Assert.Equal(0, Utils.GetXPPoint());
        Assert.Equal(0, Utils.GetMergesNumber());
        Assert.False(Utils.GetMergedPlane() || Utils.GetRunnedPlane() || Utils.GetStartMergeGuide()
            || Utils.GetBuyShopButtonGuide() || Utils.GetSpeedX2BuyButtonGuide() || Utils.GetSpeedX2BossButtonGuide());
        Assert.True(Utils.GetReturnedPlane());
        var player = PlayerData.Instance;
        Assert.Equal(0, player.GetStageIndex());
        Assert.Equal(0, player.GetBonusDamageIndex() + player.GetBonusFireRateIndex() + player.GetBonusTowerDiscountIndex()
            + player.GetBonusTowerEarningsIndex() + player.GetBonusSlotsNumberIndex() + player.GetBonusFancyBotsIndex());
        Assert.Equal("11000000", player.GetOpenTowerSlots());
        Assert.True(player.GetCanShowRating());
        Assert.False(Utils.IsSpeedX2());
    }

    [Theory]
    [InlineData("ru", Languages.RU)]
    [InlineData("ru-RU", Languages.RU)]
    [InlineData("en", Languages.EN)]
    [InlineData("de", Languages.EN)]
    public void The_language_follows_the_system_until_the_player_picks_one(string system, Languages expected)
    {
        var game = new GameFixture(systemLanguage: system);

        // A system language the game lacks, such as "de", falls back to English. The choice is
        // only worked out here, not saved, so the key stays absent until the player picks.
        Assert.Equal(expected, PlayerData.Instance.GetLanguageCached());
        Assert.False(game.Store.HasKey("language"));

        PlayerData.Instance.SetLanguage(Languages.EN);
        Assert.Equal((int)Languages.EN, game.Store.GetInt("language"));
        // Exactly one flush also shows that starting the game and reading the language flushed
        // nothing.
        Assert.Equal(1, game.Store.FlushCount);
    }

    [Theory]
    [InlineData(0, false, 600)]
    [InlineData(1, true, 540)]
    [InlineData(2, true, 0)]
    [InlineData(3, true, 0)]
    [InlineData(4, true, 600)]
    public void The_price_takes_off_the_last_bought_discount_and_never_goes_below_zero(int discountLevels, bool discount, long expected)
    {
        _ = new GameFixture(TuningSamples.Small());
        // The argument is how many discount levels were bought, and only the last one counts. One
        // level takes 10% off 600 and leaves 540, while levels two and three bring the price to 0.
        // A count of 4 lies beyond the levels, so the full 600 is asked.
        PlayerData.Instance.SetBonusTowerDiscountIndex(discountLevels);

        Assert.Equal(expected, Utils.GetPrice(2, discount));
        // Without the discount flag the bought levels have no effect on the price.
        Assert.Equal(600, Utils.GetPrice(2, false));
    }

    [Fact]
    public void The_ruby_price_is_cheaper_for_the_highest_unlocked_level()
    {
        _ = new GameFixture(TuningSamples.Small());
        Utils.SetUnlockedPlaneLevel(3);

        // The price index counts from zero and the unlocked level from one, so index 2 is level 3,
        // the highest unlocked, and costs 10. Index 3 is still locked and costs 20.
        Assert.Equal(10, Utils.GetPriceRuby(2));
        Assert.Equal(20, Utils.GetPriceRuby(3));
    }

    [Fact]
    public void The_merge_count_stops_at_the_largest_integer()
    {
        _ = new GameFixture();
        Utils.MergeDone();
        Assert.Equal(1, Utils.GetMergesNumber());

        // Puts the counter at its limit, where a plain increment would wrap round to a negative
        // number.
        CPlayerPrefs.SetInt("mergesNumber", int.MaxValue);
        Utils.MergeDone();

        Assert.Equal(int.MaxValue, Utils.GetMergesNumber());
        Assert.Equal(int.MaxValue, CPlayerPrefs.GetInt("mergesNumber"));
    }

    [Theory]
    [InlineData(11, 10)]
    [InlineData(-1, 10)]
    [InlineData(7, 7)]
    [InlineData(10, 10)]
    public void The_enemies_left_are_never_more_than_a_whole_quota(int stored, int expected)
    {
        _ = new GameFixture();
        // Stored counts outside the quota read as a full one: 11 of 10 becomes 10, and so does -1,
        // which isn't raised to 0.
        PlayerData.Instance.SetBotsNumber(stored);

        Assert.Equal(expected, PlayerData.Instance.GetBotsNumber(10));
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void The_guide_is_done_after_the_first_merge_the_first_fight_and_more_than_three_towers_bought(int bought, bool done)
    {
        _ = new GameFixture();
        // The three conditions are met one after another, with the guide checked as unfinished in
        // between, so no single one can finish it. Three towers bought are still too few; four are
        // enough.
        Utils.SetBuyedPlane(bought);
        Assert.False(Utils.IsGuideDone());

        Utils.SetMergedPlane();
        Assert.False(Utils.IsGuideDone());
        Utils.SetRunnedPlane();

        Assert.Equal(done, Utils.IsGuideDone());
    }

    [Fact]
    public void Open_tower_slots_ignore_an_empty_text()
    {
        _ = new GameFixture(TuningSamples.Small());
        PlayerData.Instance.SetOpenTowerSlots("11100000");
        PlayerData.Instance.SetOpenTowerSlots("");

        Assert.Equal("11100000", PlayerData.Instance.GetOpenTowerSlots());
    }

    [Fact]
    public void Rating_permission_is_kept_as_its_inverse_and_flushed()
    {
        var game = new GameFixture();
        PlayerData.Instance.SetCanShowRating(false);

        Assert.False(PlayerData.Instance.GetCanShowRating());
        // The store holds 1 for "may not ask". An absent key therefore means permission, which is
        // what a fresh install needs.
        Assert.Equal(1, game.Store.GetInt("canShowRating"));
        Assert.Equal(1, game.Store.FlushCount);
    }

    [Fact]
    public void Cached_player_fields_are_read_once_when_the_player_data_is_made()
    {
        var game = new GameFixture();
        // Written straight to the store, behind the back of the player data already made. The
        // order of the checks matters: GetStageIndex reads the store again and refreshes the
        // cached field, so the stale 0 can only be seen before it.
        game.Store.SetInt("stageIndex", 4);

        Assert.Equal(0, PlayerData.Instance.GetStageIndexCached());
        Assert.Equal(4, PlayerData.Instance.GetStageIndex());
        Assert.Equal(4, PlayerData.Instance.GetStageIndexCached());
    }
}
