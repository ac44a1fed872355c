/*
 * Gives the shared two-row upgrade logic its fire-rate data: the stored level, the prices, the
 * last level of both rows and the effect text. Buying and drawing happen in the base classes,
 * which call back into these overrides.
 */
using Cindral.Game.Core;
using Cindral.Game.Economy;
using Cindral.Game.Locale;

namespace Cindral.Game.Shop;

/// <summary>The fire-rate upgrade: less time between every tower's shots.</summary>
public sealed class BonusFireRateController : TwoRowBonusLineController<BonusFireRateController>
{
    protected override ShopBonusItemType FirstRowType => ShopBonusItemType.FireRateItem1;

    protected override ShopBonusItemType SecondRowType => ShopBonusItemType.FireRateItem2;

    public void UpdateFireRate(AirlineItem bonusItem, int ownedNumber) => UpdateRow(bonusItem, ownedNumber);

    public void UpdateFireRate1(AirlineItem bonusItem) => UpdateFirstRow(bonusItem);

    public void UpdateFireRate2(AirlineItem bonusItem) => UpdateSecondRow(bonusItem);

    public string GetRatePercentText(int bonusLevelNumber)
    {
        // The offered level is one above the bought count: with 4 bought, the row shows level 5
        // and looks up position 4.
        var percent = ParametersController.Instance.GetBonusFireRateLevelPercentIncrease(bonusLevelNumber - 1, out var inRange);
        return PercentText(percent, inRange, TextKeys.totalRatePercentCaps);
    }

    protected override int GetLevelCount() => PlayerData.Instance.GetBonusFireRateIndex();

    protected override void SetLevelCount(int count) => PlayerData.Instance.SetBonusFireRateIndex(count);

    protected override int GetLevelPrice(int count) => ParametersController.Instance.GetBonusFireRateLevelPrice(count);

    /// <summary>
    /// UpdateRow draws a row as owned once the bought count reaches its last level, and otherwise
    /// offers the next one.
    /// </summary>
    protected override int GetFirstRowLastLevel() => ParametersController.Instance.GetBonusRateItem1_OwnedNumber();

    protected override int GetSecondRowLastLevel() => ParametersController.Instance.GetBonusRateItem2_OwnedNumber();

    protected override string GetEffectText(int level) => GetRatePercentText(level);

    /// <summary>
    /// Faster shots change what the towers earn per second, so the rate is recounted at once.
    /// </summary>
    protected override void AfterPurchase() => RecomputeEarningRate();
}
