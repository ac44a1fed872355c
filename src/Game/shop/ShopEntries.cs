using Cindral.Game.Core;
using Cindral.Game.Guide;
using Cindral.Game.Services;
using Quorvel;

namespace Cindral.Game.Shop;

/// <summary>The home controller's ways into and out of the shop: they cover the board and steer the tutorial around it.</summary>
public static class ShopEntries
{
    /// <summary>The shop button: the towers tab, with the tutorial's finger on a row when a hint waits for it.</summary>
    public static void ShowShopDialog(HomeController home, ShopDialog? shop)
    {
        home.HideAction();
        var guide = home.guideManager;
        var guided = guide?.IsShopButtonGuideShown() ?? false;
        if (guided) Utils.SetBuyShopButtonGuide();
        if (guided || !Utils.IsGuideDone()) guide?.HideGuides();
        if (shop is null) return;
        shop.gameObject.SetActive(true);
        shop.ShowDialog();
        if (guide is not null) PointInShop(guide, shop, guided);
        // A shop opened on the tutorial's pointer is not interrupted by an advert.
        if (!guided) CUtils.ShowInterstitialAd();
    }

    private static void PointInShop(GuideManager guide, ShopDialog shop, bool guided)
    {
        guide.buyButtonGuideTime = 0;
        if (guided && !guide.NotShowBuyInShop)
        {
            // The first visit shows how to buy the second tower level.
            shop.ScrollToItemClickGuide(1, true);
            return;
        }
        if (!guide.GuideBuyInShopItem) return;
        guide.GuideBuyInShopItem = false;
        shop.ScrollToItemClickGuide(guide.GuideBuyInShopIndex, false);
    }

    public static void ShowBonusesDialog(HomeController home, ShopDialog? shop)
    {
        home.guideManager?.HideGuides();
        home.HideAction();
        if (shop is null) return;
        shop.gameObject.SetActive(true);
        shop.ShowBonusesDialog();
    }

    /// <summary>The towers bought wait in gift boxes until the shop closes, then open on the board.</summary>
    public static void CloseShop(HomeController home, ShopDialog? shop)
    {
        home.ShowAction();
        var guide = home.guideManager;
        if (guide?.IsBuyInShopGuideShown() == true) guide.HideBuyInShopGuide();
        Sound.Instance?.PlayButton(Sound.Button.Default);
        shop?.gameObject.SetActive(false);
        home.parkingManager?.OpenGiftBoxes();
        if (guide is not null) guide.buyButtonGuideTime = 0;
    }
}
