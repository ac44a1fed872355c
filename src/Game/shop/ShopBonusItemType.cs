namespace Cindral.Game.Shop;

/// <summary>Which upgrade line a bonus row sells and whether it is the line's first or second row.</summary>
public enum ShopBonusItemType
{
    FireDamageItem1 = 0,
    FireRateItem1 = 1,
    TowerDiscountItem1 = 2,
    TowerEarningsItem1 = 3,
    ShootingSlotNumber = 4,
    FancyBots = 5,
    FireDamageItem2 = 6,
    TowerDiscountItem2 = 7,
    TowerEarningsItem2 = 8,
    FireRateItem2 = 9,
}
