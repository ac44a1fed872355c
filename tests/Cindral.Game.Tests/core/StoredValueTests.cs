/*
 * Puts numbers and texts the game cannot use into its stored preferences and checks what the
 * readers make of them. A case builds a game through Game, writes the bad value under its key,
 * then reads it back through PlayerData, Utils or a running BattleScene. The game has to be built
 * before the write, since it sets up what the readers work on. The warnings gathered by the log
 * sink show whether the damage was reported, and how often.
 */
using Cindral.Engine.Logging;
using Cindral.Engine.Store;
using Cindral.Game.Core;
using Cindral.Game.Tests.Battle;
using Quorvel;

namespace Cindral.Game.Tests.Core;

/// <summary>A stored number the game cannot hold is damage: a sound value is used, the log says so once, and nothing stops.</summary>
public sealed class StoredValueTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for a case, so the warnings of one case cannot count
    /// towards another.
    /// </summary>
    private readonly List<string> _warnings = [];

    /// <summary>A fresh install whose log keeps its warnings for the case to read.</summary>
    private GameFixture Game(global::Cindral.Game.Economy.Parameters tuning)
    {
        var game = new GameFixture(tuning);
        game.Host.Services.Register<LogSink>((level, message) =>
        {
            if (level == Log.Level.Warning) _warnings.Add(message);
        });
        return game;
    }

    /// <summary>
    /// The columns are whether the key lives in the protected layer, the key, the bad number, the
    /// reader and the number it must give. The reader is a delegate because PlayerData.Instance has
    /// to be looked up after the case has built its game, not while this table is being built.
    /// </summary>
    public static TheoryData<bool, string, int, Func<int>, int> Numbers => new()
    {
        { false, "stageIndex", -4, () => PlayerData.Instance.GetStageIndex(), 0 },
        { false, "bonusDamageIndex", -2, () => PlayerData.Instance.GetBonusDamageIndex(), 0 },
        { false, "bonusRateIndex", -1, () => PlayerData.Instance.GetBonusFireRateIndex(), 0 },
        { false, "bonusTowerDiscount", -1, () => PlayerData.Instance.GetBonusTowerDiscountIndex(), 0 },
        { false, "bonusTowerEarnings", -1, () => PlayerData.Instance.GetBonusTowerEarningsIndex(), 0 },
        { false, "bonusSlots", -3, () => PlayerData.Instance.GetBonusSlotsNumberIndex(), 0 },
        { false, "bonusFancyBots", -1, () => PlayerData.Instance.GetBonusFancyBotsIndex(), 0 },
        { false, "age", -5, () => PlayerData.Instance.GetAge(), 0 },
        { false, "botType", -1, () => PlayerData.Instance.GetBotType(), 0 },
        { false, "bossType", -2, () => PlayerData.Instance.GetBossType(), 0 },
        { false, "language", 7, () => (int)PlayerData.Instance.GetLanguage(), (int)Languages.EN },
        { true, "num_of_places", 0, Utils.GetNumOfPlaces, 1 },
        { true, "num_of_places", 1_000_000, Utils.GetNumOfPlaces, 100 },
        { true, "unlocked_plane", 0, Utils.GetUnlockedPlaneLevel, 1 },
        { true, "unlocked_plane", 999, Utils.GetUnlockedPlaneLevel, TuningSamples.Small().towerParams.Length },
        { true, "curr_plane_index", -3, Utils.GetCurrentPlaneIndex, 0 },
        { true, "num_of_slot", -1, Utils.GetNumOfSlot, 0 },
        { true, "player_level", 0, Utils.GetPlayerLevel, 1 },
        { true, "pass_level_point", -10, Utils.GetPassLevelPoint, 1 },
        { true, "e_point", -1, Utils.GetXPPoint, 0 },
        { true, "buyed_plane", -2, Utils.GetBuyedPlane, 0 },
        { true, "mergesNumber", -7, Utils.GetMergesNumber, 0 },
    };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void A_stored_number_out_of_range_reads_as_the_nearest_sound_one_and_is_told_once(bool protectedLayer, string key, int stored, Func<int> read, int used)
    {
        _ = Game(TuningSamples.Small());
        if (protectedLayer) CPlayerPrefs.SetInt(key, stored);
        else PlayerPrefs.SetInt(key, stored);

        Assert.Equal(used, read());
        // The second read must give the same number without adding a warning; Assert.Single below
        // fails on two matches as well as on none.
        Assert.Equal(used, read());

        Assert.Single(_warnings, w => w.Contains(key) && w.Contains(stored.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        // Reading does not repair the store: -4 under stageIndex is still -4 after two reads that
        // gave 0.
        Assert.Equal(stored, protectedLayer ? CPlayerPrefs.GetInt(key) : PlayerPrefs.GetInt(key));
    }

    /// <summary>
    /// One mark is too few, the second text has the right length but holds an x, and twelve marks
    /// are too many for eight slots.
    /// </summary>
    [Theory]
    [InlineData("1")]
    [InlineData("11x00000")]
    [InlineData("110000001111")]
    public void Open_slots_that_are_not_one_mark_per_slot_read_as_the_start_slots(string stored)
    {
        _ = Game(TuningSamples.Small());
        PlayerPrefs.SetString("openTowerSlots", stored);

        Assert.Equal("11000000", PlayerData.Instance.GetOpenTowerSlots());
        Assert.Single(_warnings, w => w.Contains("openTowerSlots"));
    }

    [Fact]
    public void A_negative_price_reads_as_the_start_price()
    {
        var game = Game(TuningSamples.Small());
        CPlayerPrefs.SetLong("plane_price_0", -50);

        Assert.Equal(game.Tuning!.GetTowerStartBasePrice(0), Utils.GetPrice(0));
    }

    [Fact]
    public void A_negative_stage_starts_the_battle_at_the_first_stage_without_an_error()
    {
        var tuning = TuningSamples.Small();
        // The two stage sizes differ, so a target of 150 shows that index 0 was used.
        tuning.defeatBotStagesNumber = [150, 300];
        tuning.cyclicBotsStartDelay = 1000;
        var game = Game(tuning);
        PlayerPrefs.SetInt("stageIndex", -4);
        var errors = new List<string>();
        // Registered before the scene is built, so that errors raised while it starts are gathered
        // too.
        game.Host.Services.Register<LogSink>((level, message) =>
        {
            if (level == Log.Level.Error) errors.Add(message);
        });

        var battle = new BattleScene(game);
        game.Play(0.1f);

        Assert.Empty(errors);
        Assert.Equal(150, battle.Base.defeatBotsCurrentMax);
        Assert.Equal(0, PlayerData.Instance.GetStageIndexCached());
    }
}
