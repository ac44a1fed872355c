/*
 * Supplies the store index, price and texts of the fancy-enemies line to BonusLineController,
 * which does the buying and drawing. It has a single row and adds no step after a purchase: the
 * new count is stored and the row redrawn.
 */
using Cindral.Game.Core;
using Cindral.Game.Economy;

namespace Cindral.Game.Shop;

/// <summary>The fancy-enemies upgrade: each level lets the generator launch one more kind of fancy enemy.</summary>
public sealed class BonusFancyBotsController : BonusLineController<BonusFancyBotsController>
{
    protected override ShopBonusItemType FirstRowType => ShopBonusItemType.FancyBots;

    public void UpdateFancyBots(AirlineItem bonusItem, int ownedNumber) => UpdateRow(bonusItem, ownedNumber);

    public void UpdateFancyBots1(AirlineItem bonusItem) => UpdateFirstRow(bonusItem);

    public string GetFancyBotsText(int bonusLevelNumber) => PlusLevelText(bonusLevelNumber);

    protected override int GetLevelCount() => PlayerData.Instance.GetBonusFancyBotsIndex();

    protected override void SetLevelCount(int count) => PlayerData.Instance.SetBonusFancyBotsIndex(count);

    /// <summary>
    /// Takes the number of levels already bought: with 2 bought, this prices level 3, shown as
    /// "+3".
    /// </summary>
    protected override int GetLevelPrice(int count) => ParametersController.Instance.GetBonusFancyBotsLevelPrice(count);

    protected override int GetFirstRowLastLevel() => ParametersController.Instance.GetBonusFancyBotsItem1_OwnedNumber();

    protected override string GetEffectText(int level) => GetFancyBotsText(level);
}
