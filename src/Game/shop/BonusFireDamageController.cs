/*
 * Plugs the damage line's stored level, prices and percentages into the shared two-row upgrade
 * logic. A purchase goes through BuyBonusClick in the base, which debits coins, stores the new
 * level, redraws the pressed row and then calls AfterPurchase here.
 */
using Cindral.Game.Core;
using Cindral.Game.Economy;
using Cindral.Game.Locale;

namespace Cindral.Game.Shop;

/// <summary>The fire-damage upgrade: more damage on every tower's shots.</summary>
public sealed class BonusFireDamageController : TwoRowBonusLineController<BonusFireDamageController>
{
    protected override ShopBonusItemType FirstRowType => ShopBonusItemType.FireDamageItem1;

    protected override ShopBonusItemType SecondRowType => ShopBonusItemType.FireDamageItem2;

    public void UpdateFireDamage(AirlineItem bonusItem, int ownedNumber) => UpdateRow(bonusItem, ownedNumber);

    public void UpdateFireDamage1(AirlineItem bonusItem) => UpdateFirstRow(bonusItem);

    public void UpdateFireDamage2(AirlineItem bonusItem) => UpdateSecondRow(bonusItem);

    public string GetDamagePercentText(int bonusLevelNumber)
    {
        // Levels count from 1 but the parameter lookup from 0, so level 3 asks for position 2.
        // When inRange comes back false the text is empty.
        var percent = ParametersController.Instance.GetBonusFireDamageLevelPercentIncrease(bonusLevelNumber - 1, out var inRange);
        return PercentText(percent, inRange, TextKeys.totalDamagePercentCaps);
    }

    protected override int GetLevelCount() => PlayerData.Instance.GetBonusDamageIndex();

    protected override void SetLevelCount(int count) => PlayerData.Instance.SetBonusDamageIndex(count);

    protected override int GetLevelPrice(int count) => ParametersController.Instance.GetBonusFireDamageLevelPrice(count);

    protected override int GetFirstRowLastLevel() => ParametersController.Instance.GetBonusDamageItem1_OwnedNumber();

    protected override int GetSecondRowLastLevel() => ParametersController.Instance.GetBonusDamageItem2_OwnedNumber();

    protected override string GetEffectText(int level) => GetDamagePercentText(level);

    /// <summary>
    /// Runs after the new level is stored, so the coins per second are recounted with the higher
    /// damage.
    /// </summary>
    protected override void AfterPurchase() => RecomputeEarningRate();
}
