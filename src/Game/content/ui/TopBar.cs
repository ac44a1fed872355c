/*
 * Fills the top strip with two currency pills and the settings button. Balance builds each pill
 * and returns it, which lets Build attach the ruby shop to the rubies pill alone. The amounts are
 * not set here: each amount node carries a number text and a CurrencyBallance told which currency
 * it stands for.
 */
using System.Numerics;
using Cindral.Engine.Input;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Content.Art;
using Cindral.Game.Content.Shop;
using Cindral.Game.Core;
using Cindral.Game.Economy;
using Cindral.Game.Locale;
using Cindral.Game.Services;

namespace Cindral.Game.Content.UI;

/// <summary>The strip across the top of the main screen: coins, rubies and the settings button.</summary>
public static class TopBar
{
    public const float Height = 150;

    public static void Build(Transform canvas)
    {
        // The shade runs 60 past Height, while the contents stay within it: the pills end at 120
        // and the settings button at 138.
        var bar = Ui.Element(canvas, "TopBar", Ui.TopCenter, Ui.TopCenter, Vector2.Zero, new Vector2(1080, Height + 60));
        Ui.Picture(bar, UiArt.TopShade());
        Balance(bar.transform, "Coins", 28, UiArt.Coin(), Currency.Coins);
        RubyShopButton.Attach(Balance(bar.transform, "Rubies", 390, UiArt.RubyGem(), Currency.Rubies));

        var settings = Ui.Button(bar.transform, "Settings", Vector2.Zero, new Vector2(116, 116), UiArt.RoundButton(Palette.SlateLight), "", shortcut: Key.P);
        Ui.Pin(settings, Ui.TopRight, Ui.TopRight, new Vector2(-26, 22));
        Ui.Picture(Ui.Fill(settings.transform, "Gear", 22, 20, 22, 26), UiArt.Gear(Palette.Text));
        settings.gameObject.AddComponent<PauseButton>();
        settings.gameObject.AddComponent(new LocalisedTooltip { key = TextKeys.settings });
    }

    /// <summary>A pill with a currency's icon and its balance, shortened once it grows long.</summary>
    private static GameObject Balance(Transform bar, string name, float left, Sprite icon, int currencyIndex)
    {
        // The added 40 makes room for the icon, which is centred on the pill's left edge and
        // reaches 54 beyond it. For coins, left 28 puts the pill at 68 to 368 and the icon's edge
        // at 14; the rubies icon starts at 376.
        var pill = Ui.Element(bar, name, Ui.TopLeft, Ui.TopLeft, new Vector2(left + 40, 36), new Vector2(300, 84));
        Ui.Picture(pill, UiArt.Pill());
        Ui.Picture(Ui.Element(pill.transform, "Icon", Ui.MiddleLeft, Ui.Center, new Vector2(0, 0), new Vector2(108, 108)), icon);
        var amount = Ui.Element(pill.transform, "Amount", Ui.MiddleLeft, Ui.MiddleLeft, new Vector2(70, -2), new Vector2(215, 70));
        amount.AddComponent(new TrimNumberText { fontSize = 54, bold = true, color = Palette.Text, alignment = TextAnchor.MiddleLeft, shadow = true });
        amount.AddComponent(new CurrencyBallance { currencyIndex = currencyIndex });
        return pill;
    }
}
