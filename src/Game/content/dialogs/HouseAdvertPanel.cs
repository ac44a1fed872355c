/*
 * Builds the screen for one of the game's own adverts, as a full-window video or as a card. Build
 * picks the layout from the advert's kind, fills a shared body with title, towers, tip and ring,
 * and then hands the moving parts to a HouseAdvertScreen, which is given the length in seconds.
 * Strongest chooses the tower levels to show from the highest one unlocked. The close button is
 * made last because it calls the screen, and the screen in turn keeps a reference to it.
 */
using System.Globalization;
using System.Numerics;
using Cindral.Engine.Input;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Content.Art;
using Cindral.Game.Content.Shop;
using Cindral.Game.Content.UI;
using Cindral.Game.Locale;
using Cindral.Game.Platform;
using Quorvel;

namespace Cindral.Game.Content.Dialogs;

/// <summary>
/// The screens of the game's own adverts. A rewarded video fills the window: the player's
/// strongest towers turning on pedestals, a tip and a countdown ring. An interstitial is a
/// card with the strongest tower and a tip, closable once its ring has run out.
/// </summary>
public static class HouseAdvertPanel
{
    /// <summary>Above every dialog and message: an advert has the whole screen while it plays.</summary>
    public const int SortingOrder = 250;

    /// <summary>
    /// Both the size the towers are drawn at and the full width given to HouseAdvertScreen, so the
    /// two stay equal.
    /// </summary>
    private const float TowerSize = 300;

    public static HouseAdvertScreen Build(Scene scene, HouseAdvert advert, HouseAdvertSettings settings, int showing)
    {
        var video = advert.Kind == HouseAdvertKind.RewardedVideo;
        var root = Ui.Canvas(scene, video ? "HouseVideo" : "HouseInterstitial", SortingOrder);
        // Until its close button shows, the back key does nothing here.
        root.AddComponent<ModalPanel>();
        // The parent of all the advert's contents: the whole window for a video, the card for an
        // interstitial. Positions below differ by kind because the two have different heights.
        Transform body;
        if (video)
        {
            Ui.Picture(Ui.Fill(root.transform, "Backdrop"), AdvertArt.Backdrop(), catchesPointer: true);
            body = Ui.Fill(root.transform, "Body").transform;
        }
        else
        {
            Ui.Picture(Ui.Fill(root.transform, "Veil"), UiArt.Veil(), catchesPointer: true);
            body = Ui.Element(root.transform, "Card", new Vector2(0, 0), new Vector2(880, 1180)).transform;
            Ui.Picture(body.gameObject, UiArt.Panel(Palette.SlateLight), catchesPointer: true);
        }

        Ui.Text(Ui.Element(body, "Caption", Ui.TopCenter, Ui.TopCenter, new Vector2(0, video ? 60 : 30), new Vector2(700, 60)), ExtraTexts.HouseAdvert, 36, Palette.TextDim, bold: false);
        Ui.Text(Ui.Element(body, "Title", Ui.TopCenter, Ui.TopCenter, new Vector2(0, video ? 200 : 100), new Vector2(860, 170)), "CINDRAL", video ? 150 : 120, Palette.Gold);

        var levels = Strongest(video ? 3 : 1);
        // Sized by the levels found, not by the number asked for, so a new player's video may have
        // fewer than three towers.
        var towers = new RectTransform[levels.Count];
        var spacing = 340f;
        for (var i = 0; i < levels.Count; i++)
        {
            // Centres the row around the middle: three towers stand at -340, 0 and 340, two at
            // -170 and 170, and a single one at 0.
            var x = (i - (levels.Count - 1) / 2f) * spacing;
            var top = video ? 640f : 330f;
            // The pedestal's centre is 276 below the tower's top, so it spans 231 to 321 and
            // reaches just past the tower's foot at 300. It is added before the tower so as to lie
            // behind it.
            Ui.Picture(Ui.Element(body, "Pedestal", Ui.TopCenter, Ui.Center, new Vector2(x, top + TowerSize * 0.92f), new Vector2(TowerSize, 90)), AdvertArt.Pedestal());
            var picture = Ui.Picture(Ui.Element(body, "Tower", Ui.TopCenter, Ui.TopCenter, new Vector2(x, top), new Vector2(TowerSize, TowerSize)), TowerArt.Board(levels[i]));
            towers[i] = picture.GetComponent<RectTransform>()!;
            var name = LocaliseManager.Instance?.GetTextForKey(TextKeys.levelSpace) ?? "";
            Ui.Text(Ui.Element(body, "Level", Ui.TopCenter, Ui.TopCenter, new Vector2(x, top + TowerSize + 40), new Vector2(320, 60)), name + levels[i].ToString(CultureInfo.InvariantCulture), 44, Palette.Text);
        }

        var tip = Ui.Text(Ui.Element(body, "Tip", Ui.TopCenter, Ui.TopCenter, new Vector2(0, video ? 1180 : 750), new Vector2(780, 180)), ExtraTexts.Tip(showing), 48, Palette.Text, bold: false);
        tip.wrap = true;

        var ring = Ui.Element(body, "Ring", Ui.BottomCenter, Ui.Center, new Vector2(0, video ? -260 : -130), new Vector2(200, 200));
        // The ring starts at its last step, RingSteps; HouseAdvertScreen holds the image from here
        // on.
        var ringImage = Ui.Picture(ring, AdvertArt.RingAt(AdvertArt.RingSteps));
        var countdown = Ui.Text(Ui.Fill(ring.transform, "Seconds", 20, 20, 20, 28), "", 76, Palette.Text);

        var screen = root.AddComponent(new HouseAdvertScreen
        {
            advert = advert,
            length = video ? settings.videoSeconds : settings.interstitialCloseAfterSeconds,
            towers = towers,
            towerWidth = TowerSize,
            ring = ringImage,
            countdown = countdown,
        });
        // In a video the button hangs on the root, at the window's corner; in an interstitial it
        // hangs on the card and sticks out over its corner.
        var close = Ui.Button(video ? root.transform : body, "Close", Vector2.Zero, new Vector2(120, 120), UiArt.RoundButton(Palette.Ruby), "", shortcut: Key.Escape, tooltip: ExtraTexts.HouseAdvertClose);
        Ui.Pin(close, Ui.TopRight, Ui.Center, video ? new Vector2(-90, 90) : new Vector2(-36, 30));
        Ui.Picture(Ui.Fill(close.transform, "Cross", 18, 16, 18, 22), ShopArt.Cross(Palette.Text));
        close.onClick.AddListener(screen.Close);
        screen.close = close;
        // A video can be closed from the start. An interstitial's button begins hidden, and since
        // Escape is its shortcut, that key has nothing to press until the button is shown.
        close.gameObject.SetActive(video);
        return screen;
    }

    /// <summary>Up to <paramref name="count"/> of the strongest tower levels the player has made, strongest in the middle of three.</summary>
    private static List<int> Strongest(int count)
    {
        // With level 7 unlocked and three wanted, the range is 5, 6, 7 and the swap below gives 5,
        // 7, 6. With level 2 it is 1, 2 and stays in order. With level 0 the list is empty and no
        // tower is shown.
        var top = Utils.GetUnlockedPlaneLevel();
        var levels = Enumerable.Range(Math.Max(1, top - count + 1), Math.Min(count, top)).ToList();
        if (levels.Count == 3) (levels[1], levels[2]) = (levels[2], levels[1]);
        return levels;
    }
}
