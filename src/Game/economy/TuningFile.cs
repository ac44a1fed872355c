using Cindral.Game.Battle;
using Cindral.Game.Content;
using static Cindral.Game.Content.FieldRules<Cindral.Game.Economy.Parameters>;

namespace Cindral.Game.Economy;

/// <summary>
/// Reads the authored tuning record. Every field must be written out except
/// <c>towerParamsOn</c> (true when absent); <c>botsGeneratorMode</c> is written by name
/// ("Straight" or "Cyclic"). Every value must lie in a range the game can be played with,
/// so a designer's slip stops the game at start instead of leaving the player earning nothing.
/// </summary>
public static class TuningFile
{
    private const double Unlimited = double.PositiveInfinity;

    /// <summary>Longest pause, in seconds, between enemy launches or their steps: past it the roads stand empty.</summary>
    private const double LongestLaunchPause = 60;

    /// <summary>Places the board can lay out in its rows.</summary>
    private const int MostBoardPlaces = 24;

    /// <summary>Highest percent of a bonus level; fire rate and discount stop short of a free or instant tower.</summary>
    private const int MostPercent = 10_000, MostRatePercent = 95, MostDiscountPercent = 95;

    private static readonly FieldRules<Parameters> Rules = new FieldRules<Parameters>()
        .Number(p => p.stagesNumber, 1, Unlimited)
        .Length(p => p.towerParams, 1)
        .Each(p => p.towerParams, t => t.fireDamage, 1, Unlimited)
        .Each(p => p.towerParams, t => t.fireRate, 0.01, 60)
        .Each(p => p.towerParams, t => t.rocketSpeed, 0.1, 1000)
        .Each(p => p.towerParams, t => t.price, 1, Unlimited)
        .Each(p => p.towerParams, t => t.earnings, 1, Unlimited)
        .Each(p => p.towerParams, t => t.earningPerSecond, 0, Unlimited)
        // One entry per stage in every per-stage table.
        .Length(p => p.botStagesHealth, Of(p => p.stagesNumber))
        .Each(p => p.botStagesHealth, h => h, 1, Unlimited)
        .Length(p => p.bossStagesHealth, Of(p => p.stagesNumber))
        .Each(p => p.bossStagesHealth, h => h, 1, Unlimited)
        .Length(p => p.defeatBotStagesNumber, Of(p => p.stagesNumber))
        .Each(p => p.defeatBotStagesNumber, n => n, 1, Unlimited)
        .Length(p => p.bossStagesPrizes, Of(p => p.stagesNumber))
        .Each(p => p.bossStagesPrizes, b => b.defeated, 0, Unlimited)
        .Each(p => p.bossStagesPrizes, b => b.escaped, 0, Unlimited)
        .Length(p => p.earningsEncreasePercent, Of(p => p.stagesNumber))
        .Each(p => p.earningsEncreasePercent, f => f, 0.1, 1000)
        .Number(p => p.openStartMergeSlots, 2, MostBoardPlaces)
        .Number(p => p.openStartShootSlots, 1, TowersShootBase.slotNumber)
        .Number(p => p.coinsStartValue, Of(p => p.towerParams[0].price), Unlimited)
        .Number(p => p.rubyStartValue, 0, Unlimited)
        .Number(p => p.offlineEarningRate, 0, 100)
        .Number(p => p.coinsBasePrice, 0, Unlimited)
        .Number(p => p.coinsPriceIncreasePercent, 0, 1000)
        .Number(p => p.coinsTower1PriceIncPercent, 0, 1000)
        .Number(p => p.coinsPowNumber, 0, Unlimited)
        .Number(p => p.rubyPowNumber, 0, Unlimited)
        .Number(p => p.rubyStartNumber, 1, Unlimited)
        .Number(p => p.rubyPriceIncreaseNumber, 0, Unlimited)
        .Number(p => p.rubyItemCount, 0, Of(p => p.towerParams.Length))
        .Number(p => p.rubyPrice1, 1, Unlimited)
        .Number(p => p.rubyPrice2, 1, Unlimited)
        .Number(p => p.buyButtonIndexDelta, 0, Unlimited)
        .Number(p => p.cyclicBotsMaxNumber, 1, 1000)
        .Number(p => p.cyclicBotsNewUpdateDelay, 0, LongestLaunchPause)
        .Number(p => p.cyclicBotsStartDelay, 0, LongestLaunchPause)
        .Number(p => p.cyclicBotsLineDelay, 0, LongestLaunchPause)
        .Number(p => p.cyclicBotsDelay, 0, LongestLaunchPause)
        .Number(p => p.cyclicBotsDelayRange, 0, LongestLaunchPause)
        .Number(p => p.straightBotsMaxNumber, 1, 1000)
        .Number(p => p.straightBotsNewUpdateDelay, 0, LongestLaunchPause)
        .Number(p => p.straightBotsStartDelay, 0, LongestLaunchPause)
        .Number(p => p.straightBotsLineDelay, 0, LongestLaunchPause)
        .Number(p => p.straightBotsDelay, 0, LongestLaunchPause)
        .Number(p => p.straightBotsDelayRange, 0, LongestLaunchPause)
        .Number(p => p.giftBoxLevelIndexDelta, 0, Unlimited)
        .Number(p => p.giftBoxIndexRange, 0, Unlimited)
        .Number(p => p.giftBoxUpdatePeriod, 0.02, 3600)
        .Number(p => p.giftWaitIfGuideNotDone, 0, 86_400)
        .Number(p => p.giftBoxPeriod, 1, 86_400)
        .Number(p => p.giftBoxPeriodDelta, 0, 86_400)
        .Number(p => p.bossEffectTime, 0, 60)
        .Number(p => p.damageItem1_OwnedNumber, 0, Of(p => p.fireDamageBonusLevels.Length))
        .Each(p => p.fireDamageBonusLevels, l => l.price, 1, Unlimited)
        .Each(p => p.fireDamageBonusLevels, l => l.percentIncrease, 0, MostPercent)
        .Number(p => p.rateItem1_OwnedNumber, 0, Of(p => p.fireRateBonusLevels.Length))
        .Each(p => p.fireRateBonusLevels, l => l.price, 1, Unlimited)
        .Each(p => p.fireRateBonusLevels, l => l.percentIncrease, 0, MostRatePercent)
        .Number(p => p.discountItem1_OwnedNumber, 0, Of(p => p.towerDiscountBonusLevels.Length))
        .Each(p => p.towerDiscountBonusLevels, l => l.price, 1, Unlimited)
        .Each(p => p.towerDiscountBonusLevels, l => l.percentDiscount, 0, MostDiscountPercent)
        .Number(p => p.earningsItem1_OwnedNumber, 0, Of(p => p.towerEarningsBonusLevels.Length))
        .Each(p => p.towerEarningsBonusLevels, l => l.price, 1, Unlimited)
        .Each(p => p.towerEarningsBonusLevels, l => l.percentIncrease, 0, MostPercent)
        // Only the bonus slots the battlefield has can be sold.
        .Number(p => p.bonusSlotNumber, 0, LevelData.BonusTowerCount)
        .Length(p => p.slotNumberBonusLevels, Of(p => p.bonusSlotNumber))
        .Each(p => p.slotNumberBonusLevels, l => l.price, 1, Unlimited)
        .Number(p => p.bonusFancyBotsNumber, 0, Unlimited)
        .Length(p => p.fancyBotsBonusLevels, Of(p => p.bonusFancyBotsNumber))
        .Each(p => p.fancyBotsBonusLevels, l => l.price, 1, Unlimited);

    /// <exception cref="AuthoredFileException">The file is missing, not JSON, not a complete record, or a value is out of range.</exception>
    public static Parameters Load(string path)
    {
        var parameters = AuthoredFile.Load<Parameters>(path, (typeof(Parameters), nameof(Parameters.towerParamsOn)));
        Rules.Check(path, parameters);
        return parameters;
    }
}
