/*
 * Connects the shooting-slot line to the single-row logic of BonusLineController, which handles
 * the price check, the debit and the redraw. The bought count lives in PlayerData, and a purchase
 * also notifies the shooting base.
 */
using Cindral.Game.Battle;
using Cindral.Game.Core;
using Cindral.Game.Economy;

namespace Cindral.Game.Shop;

/// <summary>The shooting-slot upgrade: each level opens one more shooting slot.</summary>
public sealed class BonusSlotNumberController : BonusLineController<BonusSlotNumberController>
{
    protected override ShopBonusItemType FirstRowType => ShopBonusItemType.ShootingSlotNumber;

    public void UpdateSlotNumber(AirlineItem bonusItem, int ownedNumber) => UpdateRow(bonusItem, ownedNumber);

    public void UpdateSlotNumber1(AirlineItem bonusItem) => UpdateFirstRow(bonusItem);

    /// <summary>
    /// The text is the level number itself, so the row offering level 2 reads "+2".
    /// </summary>
    public string GetSlotNumberText(int bonusLevelNumber) => PlusLevelText(bonusLevelNumber);

    protected override int GetLevelCount() => PlayerData.Instance.GetBonusSlotsNumberIndex();

    protected override void SetLevelCount(int count) => PlayerData.Instance.SetBonusSlotsNumberIndex(count);

    protected override int GetLevelPrice(int count) => ParametersController.Instance.GetBonusSlotNumberLevelPrice(count);

    protected override int GetFirstRowLastLevel() => ParametersController.Instance.GetBonusSlotNumberItem1_OwnedNumber();

    protected override string GetEffectText(int level) => GetSlotNumberText(level);

    /// <summary>
    /// Called once the new count is stored, so the slots update during play; with no shooting base
    /// present, the stored count is the only change.
    /// </summary>
    protected override void AfterPurchase() => TowersShootBase.Instance?.UpdateBonusSlots();
}
