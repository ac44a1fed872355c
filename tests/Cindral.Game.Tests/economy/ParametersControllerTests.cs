/*
 * Checks the numbers ParametersController derives from a tuning record: damage, fire rate,
 * earnings, bonus prices, launch pace and slot flags. Record supplies a small table whose rows sit
 * on the edges of the formulas, and the fixture turns it into a live controller. Bonuses and the
 * stage come from PlayerData, so a case sets an index there and then asks the controller. Other
 * cases change the controller's parameters directly, or pass indexes outside the tables to reach
 * the fallbacks.
 */
using Cindral.Engine.Scene;
using Cindral.Game.Core;
using Cindral.Game.Economy;

namespace Cindral.Game.Tests.Economy;

public sealed class ParametersControllerTests
{
    /// <summary>
    /// The first index past the five rows of towerParams; a constant, because attribute arguments
    /// must be. Adding a row to Record means raising it.
    /// </summary>
    private const int BeyondTowers = 5;

    /// <summary>
    /// Builds a new record at each call, so a case that changes its controller's parameters leaves
    /// the expected values alone. The last three towers carry a very short, a negative and a
    /// harmless shot, which the earnings cases rely on.
    /// </summary>
    private static Parameters Record() => new()
    {
        towerParams =
        [
            new TowerParams { fireDamage = 10, fireRate = 1f, rocketSpeed = 8f, price = 100, earnings = 7 },
            new TowerParams { fireDamage = 40, fireRate = 0.5f, rocketSpeed = 9f, price = 300, earnings = 20 },
            new TowerParams { fireDamage = 100, fireRate = 0.01f, rocketSpeed = 12f, price = 900, earnings = 50 },
            new TowerParams { fireDamage = 100, fireRate = -0.2f, rocketSpeed = 12f, price = 2000, earnings = 3 },
            new TowerParams { fireDamage = 0, fireRate = 1f, rocketSpeed = 12f, price = 5000, earnings = 5 },
        ],
        botStagesHealth = [50, 1_000_000],
        earningsEncreasePercent = [1f, 1.5f],
        fireDamageBonusLevels = [new() { price = 10, percentIncrease = 5 }, new() { price = 20, percentIncrease = 15 }, new() { price = 30, percentIncrease = 25 }],
        fireRateBonusLevels = [new() { price = 10, percentIncrease = 20 }, new() { price = 20, percentIncrease = 150 }],
        towerEarningsBonusLevels = [new() { price = 10, percentIncrease = 50 }],
    };

    private readonly ParametersController _tuning = new GameFixture(Record()).Tuning!;

    private static PlayerData Player => PlayerData.Instance;

    [Fact]
    public void Without_bonuses_towers_keep_their_authored_values()
    {
        for (int i = 0; i < Record().towerParams.Length; i++)
        {
            Assert.Equal((float)_tuning.GetTowerFireDamageOriginal(i), _tuning.GetTowerFireDamage(i));
            Assert.Equal(_tuning.GetTowerFireRateOriginal(i), _tuning.GetTowerFireRate(i));
            Assert.Equal(Record().towerParams[i].earnings, _tuning.GetTowerEarnings(i));
        }
    }

    [Fact]
    public void The_last_bought_damage_level_states_the_whole_bonus()
    {
        // The index counts bought levels, so 3 selects the third row: 40 * 1.25 = 50. Adding up 5,
        // 15 and 25 percent would give 58.
        Player.SetBonusDamageIndex(3);
        Assert.Equal(50f, _tuning.GetTowerFireDamage(1));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(BeyondTowers)]
    public void A_tower_level_beyond_the_table_gets_the_fallbacks(int index)
    {
        Assert.Equal(1f, _tuning.GetTowerFireDamage(index));
        Assert.Equal(0.5f, _tuning.GetTowerFireRate(index));
        Assert.Equal(10f, _tuning.GetTowerRocketSpeed(index));
        Assert.Equal(1, _tuning.GetTowerEarnings(index));
        Assert.Equal(1L, _tuning.GetTowerStartBasePrice(index));
        Assert.Equal(1, _tuning.GetTowerEarningsPerSecond(index));
    }

    [Fact]
    public void A_fire_rate_bonus_of_more_than_everything_still_leaves_a_moment_between_shots()
    {
        // The second level takes 150 percent off a delay of 1 second, which would leave -0.5; the
        // result is held at 0.001.
        Player.SetBonusFireRateIndex(2);
        Assert.Equal(0.001f, _tuning.GetTowerFireRate(0));
    }

    /// <summary>
    /// Tower 2 does 100 damage to enemies of 50 health, so a shot counts as one kill: 60 shots * 50
    /// coins = 3000. Tower 0 at stage 1 removes 10 of 1,000,000 health for 7 * 1.5 coins, far below
    /// one coin, and is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 3000)] // 100 shots a second are held to 60, and a shot twice as strong as an enemy still destroys only one
    [InlineData(3, 0, 3)] // a rate of no time at all counts as one shot a second
    [InlineData(0, 1, 1)] // a sliver of a tough enemy rounds up to a coin
    [InlineData(4, 0, 1)] // a tower that does no harm still shows a coin
    public void Earnings_per_second_follow_the_current_stage(int tower, int stage, int expected)
    {
        Player.SetStageIndex(stage);
        Assert.Equal(expected, _tuning.GetTowerEarningsPerSecond(tower));
    }

    /// <summary>
    /// The random range counts with half its width, its average. Straight launches two enemies in 5
    /// seconds, giving 0.4; Cyclic launches one in 4 seconds, giving 0.25.
    /// </summary>
    [Theory]
    [InlineData(BotsGeneratorMode.Straight, 0.4f)] // a pair every 1 + 3 + 2 / 2 seconds
    [InlineData(BotsGeneratorMode.Cyclic, 0.25f)] // one every 0.5 + 2 + 3 / 2 seconds
    public void Enemies_arrive_at_the_launching_pace_of_the_generator_mode(BotsGeneratorMode mode, float perSecond)
    {
        _tuning.parameters.botsGeneratorMode = mode;
        (_tuning.parameters.straightBotsLineDelay, _tuning.parameters.straightBotsDelay, _tuning.parameters.straightBotsDelayRange) = (1, 3, 2);
        (_tuning.parameters.cyclicBotsLineDelay, _tuning.parameters.cyclicBotsDelay, _tuning.parameters.cyclicBotsDelayRange) = (0.5f, 2, 3);

        Assert.Equal(perSecond, _tuning.GetBotsLaunchesPerSecond(), 5);
    }

    [Fact]
    public void The_earnings_bonus_truncates_the_coins_of_a_kill()
    {
        // 7 coins with 50 percent more are 10.5, and the half coin is dropped.
        Player.SetBonusTowerEarningsIndex(1);
        Assert.Equal(10, _tuning.GetTowerEarnings(0));
    }

    [Fact]
    public void A_bonus_count_beyond_its_levels_applies_nothing_and_the_next_level_costs_one()
    {
        // Three levels exist, so a count of 4 has no row and damage stays at 40 instead of keeping
        // the last bonus.
        Player.SetBonusDamageIndex(4);
        Assert.Equal(40f, _tuning.GetTowerFireDamage(1));
        Assert.Equal(1, _tuning.GetBonusFireDamageLevelPrice(4));
        // This lookup takes a row index counted from zero, so 3 is the first one outside the table
        // and the flag comes back false.
        _tuning.GetBonusFireDamageLevelPercentIncrease(3, out bool indexRange);
        Assert.False(indexRange);
    }

    [Theory]
    [InlineData(1, 1.5f)]
    [InlineData(2, 1f)]
    [InlineData(-1, 1f)]
    public void Kill_coins_take_the_stage_factor_and_none_beyond_the_table(int stage, float expected) =>
        Assert.Equal(expected, _tuning.GetEarningsEncreasePercent(stage));

    /// <summary>
    /// There are eight flags whatever the count: 0 opens none, and 11 is cut to eight.
    /// </summary>
    [Theory]
    [InlineData(2, "11000000")]
    [InlineData(3, "11100000")]
    [InlineData(0, "00000000")]
    [InlineData(8, "11111111")]
    [InlineData(11, "11111111")]
    public void Open_start_shooting_slots_read_as_one_flag_per_slot(int open, string expected)
    {
        _tuning.parameters.openStartShootSlots = open;
        Assert.Equal(expected, _tuning.GetOpenStartShootSlots());
    }

    [Fact]
    public void The_first_live_controller_stays_the_instance()
    {
        // The field has already built one game; Instance must now report the controller of this
        // newer one.
        var fixture = new GameFixture(Record());
        var first = fixture.Tuning!;
        var scene = fixture.Host.Scene;

        new GameObject(scene, "Second").AddComponent<ParametersController>();
        Assert.Same(first, ParametersController.Instance);

        scene.Destroy(first.gameObject);
        // A frame passes after the destroy, so the replacement arrives when the first controller
        // is no longer live and can take over as the instance.
        fixture.Host.Step(0.02f);
        var replacement = new GameObject(scene, "Replacement").AddComponent<ParametersController>();
        Assert.Same(replacement, ParametersController.Instance);
    }
}
