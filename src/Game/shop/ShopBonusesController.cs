/*
 * Holds no bonus state of its own: it reads the row's type and hands the row to the matching line
 * controller, which does the work. ShopDialog.BuyBonus enters through BuyBonusClick, while
 * UpdateShopBonusItem picks the redraw method for a single row. UpdateDefaultItem is the shared
 * locked look, also used by TwoRowBonusLineController for a second row that is still waiting.
 */
using Cindral.Engine.Scene;

namespace Cindral.Game.Shop;

/// <summary>Routes each bonus row to the controller of its upgrade line, for its redraw and its purchase.</summary>
public sealed class ShopBonusesController : Behaviour
{

    /// <summary>
    /// Can be null, so callers check first; ShopDialog.BuyBonus then returns without buying or
    /// reporting.
    /// </summary>
    public static ShopBonusesController? Instance => Singleton<ShopBonusesController>.Instance;

    protected override void Awake()
    {
        scene.Singletons.Claim(this, SingletonRule.First);
    }

    /// <summary>Both rows of a line go to the same controller.</summary>
    public void BuyBonusClick(AirlineItem bonusItem)
    {
        // There is no default here, so a type outside the list buys nothing.
        switch (bonusItem.GetShopBonusType())
        {
            case ShopBonusItemType.FireDamageItem1 or ShopBonusItemType.FireDamageItem2: BonusFireDamageController.Instance.BuyBonusClick(bonusItem); break;
            case ShopBonusItemType.FireRateItem1 or ShopBonusItemType.FireRateItem2: BonusFireRateController.Instance.BuyBonusClick(bonusItem); break;
            case ShopBonusItemType.TowerDiscountItem1 or ShopBonusItemType.TowerDiscountItem2: BonusTowerDiscountController.Instance.BuyBonusClick(bonusItem); break;
            case ShopBonusItemType.TowerEarningsItem1 or ShopBonusItemType.TowerEarningsItem2: BonusTowerEarningsController.Instance.BuyBonusClick(bonusItem); break;
            case ShopBonusItemType.ShootingSlotNumber: BonusSlotNumberController.Instance.BuyBonusClick(bonusItem); break;
            case ShopBonusItemType.FancyBots: BonusFancyBotsController.Instance.BuyBonusClick(bonusItem); break;
        }
    }

    public void UpdateShopBonusItem(AirlineItem bonusItem)
    {
        // Unlike a purchase, a redraw needs the exact row, since the two rows of a line cover
        // different stretches of its levels. A new enum member needs a case in both switches.
        switch (bonusItem.GetShopBonusType())
        {
            case ShopBonusItemType.FireDamageItem1: BonusFireDamageController.Instance.UpdateFireDamage1(bonusItem); break;
            case ShopBonusItemType.FireRateItem1: BonusFireRateController.Instance.UpdateFireRate1(bonusItem); break;
            case ShopBonusItemType.TowerDiscountItem1: BonusTowerDiscountController.Instance.UpdateTowerDiscount1(bonusItem); break;
            case ShopBonusItemType.TowerEarningsItem1: BonusTowerEarningsController.Instance.UpdateTowerEarnings1(bonusItem); break;
            case ShopBonusItemType.ShootingSlotNumber: BonusSlotNumberController.Instance.UpdateSlotNumber1(bonusItem); break;
            case ShopBonusItemType.FancyBots: BonusFancyBotsController.Instance.UpdateFancyBots1(bonusItem); break;
            case ShopBonusItemType.FireDamageItem2: BonusFireDamageController.Instance.UpdateFireDamage2(bonusItem); break;
            case ShopBonusItemType.TowerDiscountItem2: BonusTowerDiscountController.Instance.UpdateTowerDiscount2(bonusItem); break;
            case ShopBonusItemType.TowerEarningsItem2: BonusTowerEarningsController.Instance.UpdateTowerEarnings2(bonusItem); break;
            case ShopBonusItemType.FireRateItem2: BonusFireRateController.Instance.UpdateFireRate2(bonusItem); break;
            // Every declared type has a case above, so this catches only undeclared values, such
            // as 10.
            default: UpdateDefaultItem(bonusItem); break;
        }
    }

    /// <summary>A row that names no line: locked, and its button does nothing.</summary>
    public static void UpdateDefaultItem(AirlineItem bonusItem)
    {
        // Touches only the button, leaving level and description texts alone.
        // TwoRowBonusLineController writes those itself after this call: with a first row ending
        // at level 5, the waiting second row is captioned for level 6.
        bonusItem.SetLockedButtonImage();
        bonusItem.SetLockedButtonText();
        bonusItem.SetInteractableButton(false);
    }
}
