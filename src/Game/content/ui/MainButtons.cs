/*
 * Builds the two round buttons through one helper, Round, which gives them the same size, icon
 * margins, tooltip and highlight; Build then adds what each one opens.
 */
using System.Numerics;
using Cindral.Engine.Input;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Content.Art;
using Cindral.Game.Core;
using Cindral.Game.Locale;

namespace Cindral.Game.Content.UI;

/// <summary>The round buttons at the board's top edge that open the tower shop and the bonus upgrades.</summary>
public static class MainButtons
{
    public static readonly Vector2 ShopAt = new(1000, 958);
    /// <summary>
    /// With buttons 118 wide, centres 130 apart leave a gap of 12 between this one and the shop
    /// button.
    /// </summary>
    public static readonly Vector2 BonusesAt = new(870, 958);

    public static GameObject Build(Transform canvas)
    {
        var shop = Round(canvas, "ShopButton", ShopAt, Palette.Mint, UiArt.Cart(Palette.Text), Key.S, new ExtraTooltip { text = () => ExtraTexts.ShopHint });
        shop.onClick.AddListener(() => HomeController.Instance?.ShowShopDialog());
        var bonuses = Round(canvas, "BonusButton", BonusesAt, Palette.Ember, UiArt.UpArrow(Palette.Text), Key.U, new LocalisedTooltip { key = TextKeys.upgrades });
        bonuses.onClick.AddListener(() => HomeController.Instance?.ShowBonusesDialog());
        return shop.gameObject;
    }

    private static Button Round(Transform canvas, string name, Vector2 at, Engine.Graphics.Color face, Sprite icon, Key key, LocalisedText hint)
    {
        var button = Ui.Button(canvas, name, Vector2.Zero, new Vector2(118, 118), UiArt.RoundButton(face), "", shortcut: key);
        Ui.Pin(button, Ui.TopLeft, Ui.Center, at);
        Ui.Picture(Ui.Fill(button.transform, "Icon", 26, 22, 26, 30), icon);
        button.gameObject.AddComponent(hint);
        // Join adds its own click listener here, before Build adds the one that opens the dialog,
        // so each button carries both.
        HighlightGroup.Join(button, face);
        return button;
    }
}
