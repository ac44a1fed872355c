using Cindral.Engine.Scene;
using Cindral.Game.Battle;
using Cindral.Game.Core;

namespace Cindral.Game.Economy;

/// <summary>
/// The game's only way to tuning. Its getters pick a level or stage entry, apply the
/// bonus levels the player has bought (read afresh on every call, so a purchase counts
/// at once) and answer a fixed fallback for an index beyond a table, so a short table
/// never stops play.
/// </summary>
public sealed class ParametersController : Behaviour
{
    private const float MinFireRate = 0.001f;
    private const int MaxShotsPerSecond = 60;

    public static ParametersController Instance =>
        Singleton<ParametersController>.Instance ?? throw new InvalidOperationException("The scene has no tuning controller.");

    public Parameters parameters = new();

    protected override void Awake()
    {
        // The first live controller stays; a later one is ignored.
        scene.Singletons.Claim(this, SingletonRule.First);
    }

    public bool IsTowerParamsOn() => parameters.towerParamsOn;

    public int GetTowerFireDamageOriginal(int index) => Tower(index)?.fireDamage ?? 1;

    public float GetTowerFireDamage(int index)
    {
        if (Tower(index) is not { } tower) return 1f;
        float d = tower.fireDamage;
        int p = GetBonusFireDamageLevelPercentIncrease(PlayerData.Instance.GetBonusDamageIndexCached() - 1, out bool bought);
        return bought ? d + d * p * 0.01f : d;
    }

    public float GetTowerFireRateOriginal(int index) => Tower(index)?.fireRate ?? 0.5f;

    /// <summary>Seconds between shots; a bonus of 100 % or more still leaves a moment between them.</summary>
    public float GetTowerFireRate(int index)
    {
        if (Tower(index) is not { } tower) return 0.5f;
        float r = tower.fireRate;
        int p = GetBonusFireRateLevelPercentIncrease(PlayerData.Instance.GetBonusFireRateIndexCached() - 1, out bool bought);
        return bought ? MathF.Max(MinFireRate, r + r * p * -0.01f) : r;
    }

    public float GetTowerRocketSpeed(int index) => Tower(index)?.rocketSpeed ?? 10f;

    /// <summary>Coins for one kill, with the earnings bonus but before the stage factor.</summary>
    public int GetTowerEarnings(int index) => Tower(index) is { } tower ? GetBonusTowerEarnings(tower.earnings) : 1;

    public long GetTowerStartBasePrice(int index) => Tower(index)?.price ?? 1;

    /// <summary>Expected coins per second of one tower in action against the current stage's enemies, never short of a target.</summary>
    public int GetTowerEarningsPerSecond(int index) =>
        (int)Math.Clamp(Math.Ceiling(GetTowerKillsPerSecond(index) * GetTowerEarnings(index)), 1, int.MaxValue);

    /// <summary>
    /// Enemies of the current stage one tower destroys a second when it never lacks a target;
    /// none for a level or a stage beyond the tables.
    /// </summary>
    public double GetTowerKillsPerSecond(int index)
    {
        int stage = PlayerData.Instance.GetStageIndexCached();
        if (Tower(index) is null || !InRange(parameters.botStagesHealth, stage)) return 0;
        float h = parameters.botStagesHealth[stage];
        float r = GetTowerFireRate(index);
        float d = GetTowerFireDamage(index);
        float s = r > 0f ? MathF.Min(1f / r, MaxShotsPerSecond) : 1f;
        // A shot destroys one enemy at most, however much stronger the tower is than the stage.
        return Math.Min(1.0, (double)d / h) * s;
    }

    public float GetEarningsEncreasePercent(int stageIndex) =>
        InRange(parameters.earningsEncreasePercent, stageIndex) ? parameters.earningsEncreasePercent[stageIndex] : 1f;

    public int GetCoinsStartValue() => parameters.coinsStartValue;

    public int GetCoinsBasePrice() => parameters.coinsBasePrice;

    public float GetCoinsPriceIncreasePercent() => parameters.coinsPriceIncreasePercent;

    public float GetCoinsTower1PriceIncPercent() => parameters.coinsTower1PriceIncPercent;

    public int GetCoinsPowNumber() => parameters.coinsPowNumber;

    public int GetRubyStartValue() => parameters.rubyStartValue;

    public int GetRubyPriceIncreaseNumber() => parameters.rubyPriceIncreaseNumber;

    public int GetRubyPrice1() => parameters.rubyPrice1;

    public int GetRubyPrice2() => parameters.rubyPrice2;

    public int GetRubyPowNumber() => parameters.rubyPowNumber;

    public float GetOfflineEarningRate() => parameters.offlineEarningRate;

    public int GetOpenStartMergeSlots() => parameters.openStartMergeSlots;

    public int GetBuyButtonIndexDelta() => parameters.buyButtonIndexDelta;

    public BotsGeneratorMode GetBotsGeneratorMode() => parameters.botsGeneratorMode;

    /// <summary>The generator's start delay, line delay, and the base and width of its random pause, in <paramref name="mode"/>.</summary>
    public (float start, float line, float delay, float range) GetBotsDelays(BotsGeneratorMode mode) => mode == BotsGeneratorMode.Straight
        ? (parameters.straightBotsStartDelay, parameters.straightBotsLineDelay, parameters.straightBotsDelay, parameters.straightBotsDelayRange)
        : (parameters.cyclicBotsStartDelay, parameters.cyclicBotsLineDelay, parameters.cyclicBotsDelay, parameters.cyclicBotsDelayRange);

    /// <summary>
    /// Enemies a second the generator sends while below its cap: a pair, or one, each pass of
    /// its launching, which waits the line delay and on average the middle of the random pause.
    /// Without any wait there is no limit.
    /// </summary>
    public float GetBotsLaunchesPerSecond()
    {
        var mode = GetBotsGeneratorMode();
        var (_, line, delay, range) = GetBotsDelays(mode);
        var pass = line + delay + range / 2;
        var perPass = mode == BotsGeneratorMode.Straight ? 2 : 1;
        return pass > 0 ? perPass / pass : float.PositiveInfinity;
    }

    public int GetCyclicBotsMaxNumber() => parameters.cyclicBotsMaxNumber;

    public float GetCyclicBotsNewUpdateDelay() => parameters.cyclicBotsNewUpdateDelay;

    public int GetStraightBotsMaxNumber() => parameters.straightBotsMaxNumber;

    public float GetStraightBotsNewUpdateDelay() => parameters.straightBotsNewUpdateDelay;

    public int GetGiftBoxLevelIndexDelta() => parameters.giftBoxLevelIndexDelta;

    public int GetGiftBoxIndexRange() => parameters.giftBoxIndexRange;

    public float GetBossEffectTime() => parameters.bossEffectTime;

    /// <summary>One character per shooting slot in slot order: '1' open, '0' closed.</summary>
    public string GetOpenStartShootSlots() =>
        new string(PlayerData.OneChar, Math.Clamp(parameters.openStartShootSlots, 0, TowersShootBase.slotNumber))
            .PadRight(TowersShootBase.slotNumber, PlayerData.ZeroChar);

    // Bonus lines: a price getter takes the bought level count (the next level's price);
    // an effect getter takes that count less one (the last bought level), and its
    // indexRange false means no level of the line is in force.

    public int GetBonusFireDamageLevelPrice(int index) => LevelValue(parameters.fireDamageBonusLevels, index, static l => l.price, out _);

    public int GetBonusFireDamageLevelPercentIncrease(int index, out bool indexRange) =>
        LevelValue(parameters.fireDamageBonusLevels, index, static l => l.percentIncrease, out indexRange);

    public int GetBonusDamageItem1_OwnedNumber() => parameters.damageItem1_OwnedNumber;

    public int GetBonusDamageItem2_OwnedNumber() => parameters.fireDamageBonusLevels.Length;

    public int GetBonusFireRateLevelPrice(int index) => LevelValue(parameters.fireRateBonusLevels, index, static l => l.price, out _);

    public int GetBonusFireRateLevelPercentIncrease(int index, out bool indexRange) =>
        LevelValue(parameters.fireRateBonusLevels, index, static l => l.percentIncrease, out indexRange);

    public int GetBonusRateItem1_OwnedNumber() => parameters.rateItem1_OwnedNumber;

    public int GetBonusRateItem2_OwnedNumber() => parameters.fireRateBonusLevels.Length;

    public int GetBonusTowerDiscountLevelPrice(int index) => LevelValue(parameters.towerDiscountBonusLevels, index, static l => l.price, out _);

    public int GetBonusTowerDiscountLevelPercent(int index, out bool indexRange) =>
        LevelValue(parameters.towerDiscountBonusLevels, index, static l => l.percentDiscount, out indexRange);

    public int GetBonusTowerDiscountItem1_OwnedNumber() => parameters.discountItem1_OwnedNumber;

    public int GetBonusTowerDiscountItem2_OwnedNumber() => parameters.towerDiscountBonusLevels.Length;

    public int GetBonusTowerEarningsLevelPrice(int index) => LevelValue(parameters.towerEarningsBonusLevels, index, static l => l.price, out _);

    public int GetBonusTowerEarningsLevelPercent(int index, out bool indexRange) =>
        LevelValue(parameters.towerEarningsBonusLevels, index, static l => l.percentIncrease, out indexRange);

    public int GetBonusTowerEarningsItem1_OwnedNumber() => parameters.earningsItem1_OwnedNumber;

    public int GetBonusTowerEarningsItem2_OwnedNumber() => parameters.towerEarningsBonusLevels.Length;

    public int GetBonusSlotNumberLevelPrice(int index) => LevelValue(parameters.slotNumberBonusLevels, index, static l => l.price, out _);

    public int GetBonusSlotNumberItem1_OwnedNumber() => parameters.bonusSlotNumber;

    public int GetBonusFancyBotsLevelPrice(int index) => LevelValue(parameters.fancyBotsBonusLevels, index, static l => l.price, out _);

    public int GetBonusFancyBotsItem1_OwnedNumber() => parameters.bonusFancyBotsNumber;

    /// <summary>Kill coins with the earnings bonus; the percent is taken in whole coins before the cents.</summary>
    private int GetBonusTowerEarnings(int earnings)
    {
        int p = GetBonusTowerEarningsLevelPercent(PlayerData.Instance.GetBonusTowerEarningsIndexCached() - 1, out bool bought);
        return bought ? (int)((float)(p * earnings) * 0.01f + earnings) : earnings;
    }

    private TowerParams? Tower(int index) => InRange(parameters.towerParams, index) ? parameters.towerParams[index] : null;

    private static int LevelValue<T>(T[] levels, int index, Func<T, int> value, out bool indexRange)
    {
        indexRange = InRange(levels, index);
        return indexRange ? value(levels[index]) : 1;
    }

    private static bool InRange(Array table, int index) => index >= 0 && index < table.Length;
}
