/*
 * Lays out one row of the shop's upgrade list and gathers its pieces in an AirlineItem component
 * on the same row object. Build takes a slot from the ScrollList, hangs the card, icon, texts and
 * buy button on it, then hands the changeable pieces to the component. The title and icon are
 * settled here from the bonus type, while level, price and description start as empty labels.
 * ShopPanel calls Build for each entry of its bonus order and keeps the results in that order.
 */
using System.Numerics;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Content.Art;
using Cindral.Game.Content.UI;
using Cindral.Game.Locale;
using Cindral.Game.Shop;

namespace Cindral.Game.Content.Shop;

/// <summary>One upgrade row: the line's icon and name, the level on offer, its effect and the buy button.</summary>
public static class BonusRow
{
    public const float Height = 220;
    /// <summary>
    /// Leaves 22 after the icon well, which spans 24 to 184. At 352 wide the texts end at 558, just
    /// short of the buy button, whose left edge is at 570 in an 850-wide row.
    /// </summary>
    private const float TextLeft = 206;
    private const float TextWidth = 352;

    public static AirlineItem Build(ScrollList list, int index, ShopBonusItemType type, ShopDialog shop)
    {
        var row = list.Row(index, Height);
        Ui.Picture(Ui.Fill(row.transform, "Background"), ShopArt.Card(true), catchesPointer: true);

        var well = Ui.Element(row.transform, "Icon", Ui.MiddleLeft, Ui.MiddleLeft, new Vector2(24, 0), new Vector2(160, 160));
        Ui.Picture(well, ShopArt.IconWell());
        Ui.Picture(Ui.Fill(well.transform, "Picture", 22, 22, 22, 22), ShopArt.Icon(type));

        Ui.LocalisedText(Ui.Element(row.transform, "Title", Ui.TopLeft, Ui.TopLeft, new Vector2(TextLeft, 16), new Vector2(TextWidth, 56)), TitleKey(type), 38, Palette.Gold, TextAnchor.MiddleLeft);
        var level = Ui.Text(Ui.Element(row.transform, "Level", Ui.TopLeft, Ui.TopLeft, new Vector2(TextLeft, 72), new Vector2(TextWidth, 42)), "", 30, Palette.TextDim, TextAnchor.MiddleLeft);
        var description = Ui.Text(Ui.Element(row.transform, "Description", Ui.TopLeft, Ui.TopLeft, new Vector2(TextLeft, 116), new Vector2(TextWidth, 88)), "", 32, Palette.Text, TextAnchor.UpperLeft);
        description.wrap = true;

        // The listener captures index, so a press buys by row position, the same position
        // ShopPanel gives this item in shop.airlineItems.
        var (button, currency, price) = BuyButton.Build(row, ShopPanel.GreenButton, () => shop.BuyBonus(index));
        return row.AddComponent(new AirlineItem
        {
            bonusType = type,
            currency = currency,
            level = level,
            price = price,
            buttonSprites = [ShopPanel.OwnedButton, ShopPanel.GreenButton, ShopPanel.LockButton],
            buyBtn = button,
            locked = BuyButton.Caption(button, "Locked", TextKeys.locked),
            owned = BuyButton.Caption(button, "Owned", TextKeys.ownedCaps),
            descriptionPercent = description,
        });
    }

    /// <summary>
    /// Both items of a line share a title, grouped as in ShopArt.Icon. FancyBots has no arm of its
    /// own and lands in the default, as would a new type added without one.
    /// </summary>
    private static string TitleKey(ShopBonusItemType type) => type switch
    {
        ShopBonusItemType.FireDamageItem1 or ShopBonusItemType.FireDamageItem2 => TextKeys.damageCaps,
        ShopBonusItemType.FireRateItem1 or ShopBonusItemType.FireRateItem2 => TextKeys.fireRateCaps,
        ShopBonusItemType.TowerDiscountItem1 or ShopBonusItemType.TowerDiscountItem2 => TextKeys.discountTowerCaps,
        ShopBonusItemType.TowerEarningsItem1 or ShopBonusItemType.TowerEarningsItem2 => TextKeys.earningsTowerCaps,
        ShopBonusItemType.ShootingSlotNumber => TextKeys.shootingSlotNumber,
        _ => TextKeys.fancyBots,
    };
}
