namespace Cindral.Game.Shop;

/// <summary>
/// A line sold through two rows: the first up to its last level, the second from there to
/// the end of the line; the second row waits, locked on its first level, until the first is done.
/// </summary>
public abstract class TwoRowBonusLineController<TSelf> : BonusLineController<TSelf> where TSelf : TwoRowBonusLineController<TSelf>, new()
{
    protected abstract ShopBonusItemType SecondRowType { get; }

    /// <summary>The second row's last level: the length of the line.</summary>
    protected abstract int GetSecondRowLastLevel();

    protected override bool IsOwnRow(ShopBonusItemType type) => type == FirstRowType || type == SecondRowType;

    protected override void UpdatePressedRow(AirlineItem bonusItem)
    {
        if (bonusItem.GetShopBonusType() == SecondRowType) UpdateSecondRow(bonusItem);
        else UpdateFirstRow(bonusItem);
    }

    protected override void UpdateFirstRow(AirlineItem bonusItem)
    {
        base.UpdateFirstRow(bonusItem);
        if (GetLevelCount() >= GetFirstRowLastLevel() && ShopDialog.Instance?.GetBonusItem(SecondRowType) is { } second)
            UpdateSecondRow(second);
    }

    protected void UpdateSecondRow(AirlineItem bonusItem)
    {
        var first = GetFirstRowLastLevel();
        if (GetLevelCount() >= first)
        {
            UpdateRow(bonusItem, GetSecondRowLastLevel());
            return;
        }
        ShopBonusesController.UpdateDefaultItem(bonusItem);
        bonusItem.SetLevelText(LevelCaption(first + 1));
        bonusItem.SetDescriptionPercentText(GetEffectText(first + 1));
    }
}
