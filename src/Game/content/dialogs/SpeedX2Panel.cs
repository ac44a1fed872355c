/*
 * Builds the hidden speed-x2 dialog and returns its SpeedX2Dialog behaviour. The upper half
 * explains the boost and shows the time left, as a timer text and a bar that are both handed to
 * the behaviour. Below are two offers made by Offer, one for rubies and one for a video, each
 * calling its own method on the behaviour. The exchange and close buttons go through
 * HomeController instead, and do nothing while it has no instance.
 */
using System.Numerics;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Content.Art;
using Cindral.Game.Content.Shop;
using Cindral.Game.Content.UI;
using Cindral.Game.Core;
using Cindral.Game.Economy;
using Cindral.Game.Locale;

namespace Cindral.Game.Content.Dialogs;

/// <summary>The speed-x2 dialog: what the boost does, the time left on a timer and a bar, and two ways to buy two more minutes.</summary>
public static class SpeedX2Panel
{
    /// <summary>
    /// ExchangePanel takes its order from this one, so a change here moves both.
    /// </summary>
    public const int SortingOrder = 86;

    /// <summary>The bar is drawn this many times its nominal size.</summary>
    private const float BarScale = 1.4f;

    public static SpeedX2Dialog Build(Scene scene)
    {
        var (root, _, panel, _) = DialogFrame.Screen(scene, "SpeedX2", SortingOrder, new Vector2(880, 1240), TextKeys.SPEEDX2);
        Ui.Picture(Ui.Element(panel.transform, "Bolt", Ui.TopCenter, Ui.Center, new Vector2(0, 190), new Vector2(130, 130)), BoostArt.Bolt());
        var about = Ui.ExtraText(Ui.Element(panel.transform, "About", Ui.TopCenter, Ui.TopCenter, new Vector2(0, 262), new Vector2(760, 120)), () => ExtraTexts.SpeedX2About, 42, Palette.TextDim, bold: false);
        about.wrap = true;

        var well = Ui.Element(panel.transform, "Time", Ui.TopCenter, Ui.TopCenter, new Vector2(0, 400), new Vector2(780, 250));
        Ui.Picture(well, UiArt.Well(Palette.Slate));
        Ui.ExtraText(Ui.Element(well.transform, "Caption", Ui.TopCenter, Ui.TopCenter, new Vector2(0, 14), new Vector2(700, 50)), () => ExtraTexts.TimeLeft, 38, Palette.TextDim);
        var timer = Ui.Text(Ui.Element(well.transform, "Timer", Ui.TopCenter, Ui.TopCenter, new Vector2(0, 62), new Vector2(600, 96)), "00:00", 88, Palette.Gold);
        // The nominal size comes from SpeedX2Dialog and is enlarged here. The dialog is given the
        // same factor as barScale, so that the fill and the track can be kept to one scale.
        var barSize = new Vector2(SpeedX2Dialog.BarWidth, SpeedX2Dialog.BarHeight) * BarScale;
        var track = Ui.Element(well.transform, "Track", Ui.TopCenter, Ui.TopCenter, new Vector2(0, 172), barSize);
        Ui.Picture(track, ShopArt.BarTrack());
        // Starts with no width and is pinned to the left end of the track, so widening it makes
        // the bar grow to the right. Its height already matches the track.
        var progress = Ui.Picture(Ui.Element(track.transform, "Fill", Ui.MiddleLeft, Ui.MiddleLeft, Vector2.Zero, new Vector2(0, barSize.Y)), ShopArt.BarFill(Palette.Gold));

        var dialog = root.AddComponent(new SpeedX2Dialog { timer = timer, progress = progress, barScale = BarScale });

        // The price is read from SpeedX2Dialog.COST, so the button follows the constant. The
        // invariant culture keeps its format the same under every system language.
        var rubies = Offer(panel.transform, "BuyWithRubies", -200, Palette.Ruby, UiArt.RubyGem(), () => SpeedX2Dialog.COST.ToString(System.Globalization.CultureInfo.InvariantCulture));
        rubies.onClick.AddListener(dialog.BuySpeedX2);
        var video = Offer(panel.transform, "WatchVideo", 200, Palette.SkyDeep, BoostArt.Play(), () => ExtraTexts.Watch);
        video.onClick.AddListener(dialog.AdsSpeedX2);

        var exchange = Ui.Button(panel.transform, "Exchange", Vector2.Zero, new Vector2(420, 110), UiArt.Button(Palette.SlateEdge), TextKeys.exchange2, 46);
        // Pinned by its centre: it covers 905 to 1015, below the time labels, which end at 886,
        // and above the close button, which starts at 1050.
        Ui.Pin(exchange, Ui.TopCenter, Ui.Center, new Vector2(0, 960));
        // One dialog at a time: the close that follows an exchange uncovers the board.
        exchange.onClick.AddListener(() =>
        {
            HomeController.Instance?.CloseDialog();
            HomeController.Instance?.ShowExchangeDialog();
        });

        DialogFrame.BackButton(panel.transform, "Close", UiArt.Button(Palette.Mint), TextKeys.close, () => HomeController.Instance?.CloseDialog());
        root.SetActive(false);
        return dialog;
    }

    /// <summary>A way to buy two more minutes: a big button with its price or its action, and the time it adds under it.</summary>
    private static Button Offer(Transform panel, string name, float x, Engine.Graphics.Color face, Sprite icon, Func<string> caption)
    {
        // The button starts without a caption of its own, because the icon and the text are added
        // as separate children. Offers at -200 and 200, each 360 wide, leave 40 between them.
        var button = Ui.Button(panel, name, Vector2.Zero, new Vector2(360, 150), UiArt.Button(face), "");
        Ui.Pin(button, Ui.TopCenter, Ui.Center, new Vector2(x, 750));
        Ui.Picture(Ui.Element(button.transform, "Icon", Ui.MiddleLeft, Ui.Center, new Vector2(80, -6), new Vector2(96, 96)), icon);
        // The caption is passed as a function and not as a fixed string, which suits both the
        // price and the translated word.
        Ui.ExtraText(Ui.Element(button.transform, "Caption", Ui.MiddleLeft, Ui.MiddleLeft, new Vector2(136, -8), new Vector2(210, 90)), caption, 58, Palette.Text, TextAnchor.MiddleLeft);
        // Hangs on the panel and not on the button, just below it: the button ends at 825 and the
        // label starts at 830. The text is fixed, so it has to be edited by hand if the time
        // bought changes.
        Ui.Text(Ui.Element(panel, name + "Time", Ui.TopCenter, Ui.Center, new Vector2(x, 858), new Vector2(300, 56)), "+2:00", 44, Palette.Gold);
        return button;
    }
}
