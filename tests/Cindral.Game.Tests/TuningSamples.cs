/*
 * Builds small, complete tuning records for tests. Small starts from a new Base record on each
 * call, so a test can change its own without touching another's.
 */
using Cindral.Game.Economy;

namespace Cindral.Game.Tests;

/// <summary>Small tuning records that show a rule; each test changes what it needs.</summary>
public static class TuningSamples
{
    /// <summary>Three tower levels, or more copies of the first level's values when asked for.</summary>
    public static Parameters Small(int levels = 3)
    {
        // Asking for 5 levels gives the prices 100, 250, 600, 100, 100. Asking for fewer than
        // three still gives three, as the loop only adds.
        var parameters = Base();
        while (parameters.towerParams.Length < levels) parameters.towerParams = [.. parameters.towerParams, parameters.towerParams[0]];
        return parameters;
    }

    /// <summary>
    /// The arrays for bots, bosses, prizes and earnings hold one entry for each of the three
    /// stages, so a test that raises stagesNumber should lengthen them too. The tower levels are
    /// counted separately.
    /// </summary>
    private static Parameters Base() => new()
    {
        stagesNumber = 3,
        towerParams =
        [
            new TowerParams { fireDamage = 10, fireRate = 1f, rocketSpeed = 8f, price = 100, earnings = 5, earningPerSecond = 1 },
            new TowerParams { fireDamage = 20, fireRate = 0.8f, rocketSpeed = 9f, price = 250, earnings = 12, earningPerSecond = 2 },
            new TowerParams { fireDamage = 40, fireRate = 0.6f, rocketSpeed = 10f, price = 600, earnings = 30, earningPerSecond = 4 },
        ],
        botStagesHealth = [50, 80, 120],
        bossStagesHealth = [800, 1200, 2000],
        defeatBotStagesNumber = [20, 25, 30],
        bossStagesPrizes = [new BossPrizes { defeated = 100, escaped = 50 }, new BossPrizes { defeated = 200, escaped = 90 }, new BossPrizes { defeated = 400, escaped = 150 }],
        earningsEncreasePercent = [1f, 1.1f, 1.2f],
        openStartMergeSlots = 12,
        openStartShootSlots = 2,
        coinsStartValue = 200,
        rubyStartValue = 5,
        giftBoxUpdatePeriod = 1,
        giftBoxPeriod = 1000,
        giftWaitIfGuideNotDone = 60,
        rubyPrice1 = 10,
        rubyPrice2 = 20,
        towerDiscountBonusLevels = [new BonusTowerDiscount { price = 100, percentDiscount = 10 }, new BonusTowerDiscount { price = 200, percentDiscount = 100 }, new BonusTowerDiscount { price = 300, percentDiscount = 150 }],
    };
}
