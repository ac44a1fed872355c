/*
 * Lays out one row of the shop's tower list and gathers its pieces in a PlaneItem on the row
 * object. Build takes a slot from the ScrollList, adds the picture, two bars, buy button and sale
 * badge, and passes both the live elements and the alternative sprites to the component, which can
 * then change the row's look without building anything. Bar makes one captioned gauge and returns
 * only its fill image. Price, sale text and bar amounts are not set here.
 */
using System.Numerics;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Content.Art;
using Cindral.Game.Content.UI;
using Cindral.Game.Locale;
using Cindral.Game.Shop;

namespace Cindral.Game.Content.Shop;

/// <summary>One tower row: the tower with its level, fire-rate and damage bars, the sale badge and the buy button.</summary>
public static class TowerRow
{
    public const float Height = 220;
    /// <summary>
    /// Leaves 24 after the tower picture, which spans 22 to 202. The bars end at 526, clear of the
    /// buy button at 570.
    /// </summary>
    private const float BarsLeft = 226;
    private const float BarWidth = 300;

    public static PlaneItem Build(ScrollList list, int index, ShopDialog shop)
    {
        var row = list.Row(index, Height);
        var background = Ui.Picture(Ui.Fill(row.transform, "Background"), ShopArt.Card(true), catchesPointer: true);

        // Row indexes start at 0 but tower pictures at 1, so row 0 shows Board(1). The purchase
        // call and towerIndex below keep the index from 0.
        var tower = TowerArt.Board(index + 1);
        var picture = Ui.Picture(Ui.Element(row.transform, "Tower", Ui.MiddleLeft, Ui.MiddleLeft, new Vector2(22, 0), new Vector2(180, 180)), tower);
        picture.preserveAspect = true;
        // Centred at 112, the middle of the tower picture (22 plus half of 180), so it lies over
        // the tower.
        var question = Ui.Picture(Ui.Element(row.transform, "Question", Ui.MiddleLeft, Ui.Center, new Vector2(112, 0), new Vector2(120, 120)), ShopArt.Question());

        var fireRate = Bar(row, "FireRate", TextKeys.fireRateCaps, -56, Palette.Gold);
        var fireDamage = Bar(row, "Damage", TextKeys.damageCaps, 40, Palette.Ruby);

        var (button, currency, price) = BuyButton.Build(row, ShopPanel.GreenButton, () => shop.BuyPlaneClick(index));
        var locked = BuyButton.Caption(button, "Locked", TextKeys.locked);

        var discount = Ui.Picture(Ui.Element(row.transform, "Discount", Ui.TopLeft, Ui.Center, new Vector2(52, 50), new Vector2(104, 104)), ShopArt.DiscountBadge());
        var discountTxt = Ui.Text(Ui.Fill(discount.gameObject.transform, "Text", 14, 18, 14, 20), "", 26, Palette.Text);
        discountTxt.wrap = true;
        // Hidden through its game object, which takes the sale text, its child, along with it.
        discount.gameObject.SetActive(false);

        // Both plane states get the same sprite, so swapping them leaves the picture unchanged;
        // the open and locked cards do differ.
        return row.AddComponent(new PlaneItem
        {
            currency = currency,
            plane = picture,
            question = question,
            price = price,
            activePlane = tower,
            inactivePlane = tower,
            greenBtn = ShopPanel.GreenButton,
            lockBtn = ShopPanel.LockButton,
            coinSprite = UiArt.Coin(),
            rubySprite = UiArt.RubyGem(),
            buyBtn = button,
            locked = locked,
            fireRate = fireRate,
            fireDamage = fireDamage,
            towerIndex = index,
            discount = discount,
            discountTxt = discountTxt,
            itemBackground = background,
            itemActive = ShopArt.Card(true),
            itemInactive = ShopArt.Card(false),
        });
    }

    /// <summary>A caption over a track whose fill shows the tower's share of the strongest value.</summary>
    private static Image Bar(GameObject row, string name, string captionKey, float y, Cindral.Engine.Graphics.Color color)
    {
        // Here y is measured from the row's middle, downwards. For y = -56 the caption is centred
        // at -62 and the track at -22; with heights of 44 and 30, that leaves 3 between them.
        Ui.LocalisedText(Ui.Element(row.transform, name + "Caption", Ui.MiddleLeft, Ui.MiddleLeft, new Vector2(BarsLeft, y - 6), new Vector2(BarWidth, 44)), captionKey, 30, Palette.TextDim, TextAnchor.MiddleLeft);
        var track = Ui.Element(row.transform, name, Ui.MiddleLeft, Ui.MiddleLeft, new Vector2(BarsLeft, y + 34), new Vector2(BarWidth, 30));
        Ui.Picture(track, ShopArt.BarTrack());
        var fill = Ui.Picture(Ui.Fill(track.transform, "Fill"), ShopArt.BarFill(color));
        // Horizontal filling reveals part of the picture instead of squeezing it, so the rounded
        // left end keeps its shape at low values.
        fill.type = ImageType.FilledHorizontal;
        return fill;
    }
}
