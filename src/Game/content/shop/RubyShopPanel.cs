/*
 * Builds the hidden ruby shop window and returns the RubyShop component that drives it. Build lays
 * the gem, the balance, the explanation and the video button from top to bottom of a dialog frame,
 * then adds RubyShop to the root and connects the button to it. The reward label is created empty
 * and passed to RubyShop, so the number is not fixed here. Closing goes through HomeController
 * rather than hiding the root directly.
 */
using System.Numerics;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Content.Art;
using Cindral.Game.Content.Dialogs;
using Cindral.Game.Content.UI;
using Cindral.Game.Core;
using Cindral.Game.Locale;
using Cindral.Game.Shop;

namespace Cindral.Game.Content.Shop;

/// <summary>The ruby shop: the rubies held, and a video that earns one more, as often as the player likes.</summary>
public static class RubyShopPanel
{
    /// <summary>Above the tower shop, whose ruby balance opens it too.</summary>
    public const int SortingOrder = ShopPanel.SortingOrder + 8;

    /// <summary>
    /// The caller gets the component, not the root object. Offsets from the top grow downwards: the
    /// explanation fills 460 to 570 and the video button, centred at 660 and 150 high, fills 585 to
    /// 735.
    /// </summary>
    public static RubyShop Build(Scene scene)
    {
        var (root, _, panel, _) = DialogFrame.Screen(scene, "RubyShop", SortingOrder, new Vector2(860, 980), TextKeys.rubyshop);
        Ui.Picture(Ui.Element(panel.transform, "Shine", Ui.TopCenter, Ui.Center, new Vector2(0, 260), new Vector2(300, 300)), BoardArt.Shine());
        Ui.Picture(Ui.Element(panel.transform, "Gem", Ui.TopCenter, Ui.Center, new Vector2(0, 260), new Vector2(190, 190)), UiArt.RubyGem());
        var held = Ui.Element(panel.transform, "Held", Ui.TopCenter, Ui.Center, new Vector2(0, 400), new Vector2(300, 70));
        held.AddComponent(new Economy.TrimNumberText { fontSize = 60, bold = true, color = Palette.Text, shadow = true });
        // Shares its object with the number text added just before, the same pairing
        // ShopPanel.Balance uses for its amounts.
        held.AddComponent(new CurrencyBallance { currencyIndex = Currency.Rubies });
        var about = Ui.ExtraText(Ui.Element(panel.transform, "About", Ui.TopCenter, Ui.TopCenter, new Vector2(0, 460), new Vector2(740, 110)), () => ExtraTexts.RubyVideoAbout, 44, Palette.TextDim, bold: false);
        about.wrap = true;

        var video = Ui.Button(panel.transform, "WatchVideo", Vector2.Zero, new Vector2(520, 150), UiArt.Button(Palette.SkyDeep), "");
        Ui.Pin(video, Ui.TopCenter, Ui.Center, new Vector2(0, 660));
        Ui.Picture(Ui.Element(video.transform, "Play", Ui.MiddleLeft, Ui.Center, new Vector2(80, -6), new Vector2(96, 96)), BoostArt.Play());
        Ui.ExtraText(Ui.Element(video.transform, "Caption", Ui.MiddleLeft, Ui.MiddleLeft, new Vector2(140, -8), new Vector2(210, 90)), () => ExtraTexts.Watch, 54, Palette.Text, TextAnchor.MiddleLeft);
        Ui.Text(Ui.Element(video.transform, "Plus", Ui.MiddleRight, Ui.MiddleRight, new Vector2(-96, -8), new Vector2(80, 90)), "+", 58, Palette.Text, TextAnchor.MiddleRight);
        // Right-aligned between the plus sign and the gem. The plus ends 96 from the button's
        // right edge and this ends at 62, which leaves about 34 for the number before it runs into
        // the plus.
        var reward = Ui.Text(Ui.Element(video.transform, "Reward", Ui.MiddleRight, Ui.MiddleRight, new Vector2(-62, -8), new Vector2(50, 90)), "", 58, Palette.Text, TextAnchor.MiddleRight);
        Ui.Picture(Ui.Element(video.transform, "Gem", Ui.MiddleRight, Ui.Center, new Vector2(-36, -6), new Vector2(60, 60)), UiArt.RubyGem());

        // RubyShop has to exist before the next line, which registers its method as the click
        // listener.
        var shop = root.AddComponent(new RubyShop { rewardValueText = reward });
        video.onClick.AddListener(shop.RewardRubyVideoClick);
        // The controller is looked up at each press, not while building; if there is none, the
        // press does nothing.
        DialogFrame.BackButton(panel.transform, "Close", UiArt.Button(Palette.Mint), TextKeys.close, () => HomeController.Instance?.CloseRubyShop());
        root.SetActive(false);
        return shop;
    }
}
