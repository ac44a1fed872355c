using System.Globalization;
using Cindral.Game.Battle;
using Cindral.Game.Core;
using Cindral.Game.Locale;

namespace Cindral.Game.Shop;

/// <summary>
/// The rules every upgrade line shares: a level count in the store, a coin price per
/// level and an effect text per level; a row offers the next level until the row's last
/// level is bought. Each line has one instance, made on first use.
/// </summary>
public abstract class BonusLineController<TSelf> where TSelf : BonusLineController<TSelf>, new()
{

    public static TSelf Instance => Holder.instance;

    /// <summary>The row type of the line's first (or only) row.</summary>
    protected abstract ShopBonusItemType FirstRowType { get; }

    /// <summary>How many levels of the line are bought, read from the store.</summary>
    protected abstract int GetLevelCount();

    protected abstract void SetLevelCount(int count);

    /// <summary>The coin price of the level after <paramref name="count"/> bought levels.</summary>
    protected abstract int GetLevelPrice(int count);

    protected abstract int GetFirstRowLastLevel();

    /// <summary>What level <paramref name="level"/> (1-based) gives, as the row shows it.</summary>
    protected abstract string GetEffectText(int level);

    /// <summary>What the line must set going once a level is bought.</summary>
    protected virtual void AfterPurchase() { }

    protected virtual bool IsOwnRow(ShopBonusItemType type) => type == FirstRowType;

    protected virtual void UpdatePressedRow(AirlineItem bonusItem) => UpdateFirstRow(bonusItem);

    /// <summary>The test is balance ≥ price, while a redraw enables the button only above the price.</summary>
    public void BuyBonusClick(AirlineItem bonusItem)
    {
        if (!IsOwnRow(bonusItem.GetShopBonusType())) return;
        var count = GetLevelCount();
        var price = GetLevelPrice(count);
        if (CurrencyController.GetBalance(Currency.Coins) < price) return;
        CurrencyController.DebitBalance(Currency.Coins, price, true);
        SetLevelCount(count + 1);
        UpdatePressedRow(bonusItem);
        AfterPurchase();
    }

    /// <summary>Draws a row whose last level is <paramref name="ownedNumber"/>: owned, or offering the next level.</summary>
    protected void UpdateRow(AirlineItem bonusItem, int ownedNumber)
    {
        var count = GetLevelCount();
        if (count >= ownedNumber)
        {
            bonusItem.SetLevelText(LevelCaption(ownedNumber));
            bonusItem.SetDescriptionPercentText(GetEffectText(ownedNumber));
            bonusItem.SetOwnedButton();
            bonusItem.SetInteractableButton(false);
            return;
        }
        bonusItem.SetLevelText(LevelCaption(count + 1));
        var price = GetLevelPrice(count);
        if (CurrencyController.GetBalance(Currency.Coins) > price)
        {
            bonusItem.SetVisibleButton();
            bonusItem.SetInteractableButton(true);
        }
        else
        {
            bonusItem.SetLockedButtonImage();
            bonusItem.SetInteractableButton(false);
        }
        bonusItem.SetPriceText(price.ToString(CultureInfo.InvariantCulture));
        bonusItem.SetDescriptionPercentText(GetEffectText(count + 1));
    }

    protected virtual void UpdateFirstRow(AirlineItem bonusItem) => UpdateRow(bonusItem, GetFirstRowLastLevel());

    protected static string LevelCaption(int level) =>
        ShopText.Of(TextKeys.levelCapsSpace) + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>"+25% TOTAL DAMAGE", or "" for a level the line does not have.</summary>
    protected static string PercentText(int percent, bool inRange, string captionKey, bool plus = true) =>
        inRange ? (plus ? "+" : "") + percent.ToString(CultureInfo.InvariantCulture) + "% " + ShopText.Of(captionKey) : "";

    /// <summary>"+3" for level 3: the lines that add one of something per level.</summary>
    protected static string PlusLevelText(int level) => "+" + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>The coins per second of the towers in action follow the new damage, rate or earnings at once.</summary>
    protected static void RecomputeEarningRate() => HomeController.Instance?.slotManager?.RecountEarnings();

    private static class Holder
    {
        internal static readonly TSelf instance = new();
    }
}
