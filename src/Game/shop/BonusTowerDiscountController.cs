/*
 * Feeds the tower-discount line's level, prices and percentages to the shared two-row upgrade
 * logic. Unlike a damage or rate upgrade, a purchase here changes prices already on screen, so
 * AfterPurchase refreshes those views instead of recounting earnings.
 */
using Cindral.Game.Core;
using Cindral.Game.Economy;
using Cindral.Game.Locale;

namespace Cindral.Game.Shop;

/// <summary>The discount upgrade: a lower price on every tower sold for coins.</summary>
public sealed class BonusTowerDiscountController : TwoRowBonusLineController<BonusTowerDiscountController>
{
    protected override ShopBonusItemType FirstRowType => ShopBonusItemType.TowerDiscountItem1;

    protected override ShopBonusItemType SecondRowType => ShopBonusItemType.TowerDiscountItem2;

    public void UpdateTowerDiscount(AirlineItem bonusItem, int ownedNumber) => UpdateRow(bonusItem, ownedNumber);

    public void UpdateTowerDiscount1(AirlineItem bonusItem) => UpdateFirstRow(bonusItem);

    public void UpdateTowerDiscount2(AirlineItem bonusItem) => UpdateSecondRow(bonusItem);

    /// <summary>"20% OFF ON ALL TOWERS": a discount reads without a plus.</summary>
    public string GetDiscountPercentText(int bonusLevelNumber)
    {
        // Level 1 is position 0 in the parameters; a level outside them gives an empty text
        // through inRange.
        var percent = ParametersController.Instance.GetBonusTowerDiscountLevelPercent(bonusLevelNumber - 1, out var inRange);
        return PercentText(percent, inRange, TextKeys.offOnAllTowersPercentCaps, plus: false);
    }

    protected override int GetLevelCount() => PlayerData.Instance.GetBonusTowerDiscountIndex();

    protected override void SetLevelCount(int count) => PlayerData.Instance.SetBonusTowerDiscountIndex(count);

    /// <summary>
    /// This is the coin price of the upgrade itself, looked up by levels already bought: 0 prices
    /// the first level.
    /// </summary>
    protected override int GetLevelPrice(int count) => ParametersController.Instance.GetBonusTowerDiscountLevelPrice(count);

    protected override int GetFirstRowLastLevel() => ParametersController.Instance.GetBonusTowerDiscountItem1_OwnedNumber();

    protected override int GetSecondRowLastLevel() => ParametersController.Instance.GetBonusTowerDiscountItem2_OwnedNumber();

    protected override string GetEffectText(int level) => GetDiscountPercentText(level);

    /// <summary>Every coin price shown drops at once: the shop's rows and the buy button.</summary>
    protected override void AfterPurchase()
    {
        // The base has stored the new level by now and redrawn the pressed upgrade row; the tower
        // prices are drawn elsewhere and need their own refresh. Either call is skipped when its
        // screen has no instance.
        ShopDialog.Instance?.UpdatePlaneItems();
        HomeController.Instance?.UpdatePrice();
    }
}
