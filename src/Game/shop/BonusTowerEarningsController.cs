/*
 * Describes the earnings line to the shared two-row upgrade logic: where its level is stored, what
 * a level costs and what the rows say. The base runs the purchase and calls AfterPurchase last,
 * where the displayed earning rate is brought up to date.
 */
using Cindral.Game.Core;
using Cindral.Game.Economy;
using Cindral.Game.Locale;

namespace Cindral.Game.Shop;

/// <summary>The earnings upgrade: more coins for every kill.</summary>
public sealed class BonusTowerEarningsController : TwoRowBonusLineController<BonusTowerEarningsController>
{
    protected override ShopBonusItemType FirstRowType => ShopBonusItemType.TowerEarningsItem1;

    protected override ShopBonusItemType SecondRowType => ShopBonusItemType.TowerEarningsItem2;

    public void UpdateTowerEarnings(AirlineItem bonusItem, int ownedNumber) => UpdateRow(bonusItem, ownedNumber);

    public void UpdateTowerEarnings1(AirlineItem bonusItem) => UpdateFirstRow(bonusItem);

    public void UpdateTowerEarnings2(AirlineItem bonusItem) => UpdateSecondRow(bonusItem);

    public string GetEarningsPercentText(int bonusLevelNumber)
    {
        // The row passes a level counted from 1, and the lookup counts from 0. A percentage of 25
        // in range reads "+25% " followed by the caption.
        var percent = ParametersController.Instance.GetBonusTowerEarningsLevelPercent(bonusLevelNumber - 1, out var inRange);
        return PercentText(percent, inRange, TextKeys.totalEarningsCaps);
    }

    protected override int GetLevelCount() => PlayerData.Instance.GetBonusTowerEarningsIndex();

    /// <summary>
    /// Receives the whole new count, not an increment: BuyBonusClick passes the old count plus one.
    /// </summary>
    protected override void SetLevelCount(int count) => PlayerData.Instance.SetBonusTowerEarningsIndex(count);

    protected override int GetLevelPrice(int count) => ParametersController.Instance.GetBonusTowerEarningsLevelPrice(count);

    protected override int GetFirstRowLastLevel() => ParametersController.Instance.GetBonusTowerEarningsItem1_OwnedNumber();

    protected override int GetSecondRowLastLevel() => ParametersController.Instance.GetBonusTowerEarningsItem2_OwnedNumber();

    protected override string GetEffectText(int level) => GetEarningsPercentText(level);

    /// <summary>
    /// Does nothing without a HomeController or its slot manager; the level is stored either way.
    /// </summary>
    protected override void AfterPurchase() => RecomputeEarningRate();
}
