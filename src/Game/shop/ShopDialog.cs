using System.Numerics;
using Cindral.Engine.Rendering;
using Cindral.Engine.Scene;
using Cindral.Engine.Timing;
using Cindral.Engine.UI;
using Cindral.Game.Core;
using Cindral.Game.Economy;
using Cindral.Game.Guide;
using Cindral.Game.Services;
using Quorvel;
using ScrollGuide = Cindral.Game.Shop.ScrollToItemClickGuide;

namespace Cindral.Game.Shop;

/// <summary>
/// The tower shop: tab 0 sells one tower per level, for coins below the highest unlocked
/// level and for rubies from it on; tab 1 sells the bonus upgrades. While it shows, the
/// rows of the open tab are redrawn once a second as balances change.
/// </summary>
public sealed class ShopDialog : Behaviour
{
    public const int TowersTab = 0;
    public const int BonusesTab = 1;

    public PlaneItem[] planeItems = [];
    public AirlineItem[] airlineItems = [];
    public TabBehaviour? tab;
    public Scrollbar? towersScrollBar;
    public float updatePeriod = 1f;
    public float updateTime;

    public static ShopDialog? Instance => Singleton<ShopDialog>.Instance;

    protected override void Awake()
    {
        scene.Singletons.Claim(this, SingletonRule.First);
    }

    protected override void OnEnable() => updateTime = 0;

    protected override void OnDisable() => updateTime = 0;

    public void ShowDialog() => ShowOn(TowersTab);

    public void ShowBonusesDialog() => ShowOn(BonusesTab);

    private void ShowOn(int tabIndex)
    {
        tab?.ChangeTab(tabIndex);
        UpdatePlaneItems(false);
        UpdateShopBonusItems();
    }

    public void UpdatePlaneItems() => UpdatePlaneItems(false);

    /// <summary>
    /// Opens the rows the player may buy: every level below the highest unlocked one, and
    /// once that reaches the ruby start, the highest unlocked level and a few above it for rubies.
    /// </summary>
    /// <param name="checkPreviousState">Redraw only the rows whose open state or affordability changed.</param>
    public void UpdatePlaneItems(bool checkPreviousState)
    {
        var unlocked = Utils.GetUnlockedPlaneLevel();
        var tuning = ParametersController.Instance.parameters;
        if (unlocked >= tuning.rubyStartNumber)
        {
            Const.RUBY_PLANE_INDEX = unlocked - 1;
            unlocked += tuning.rubyItemCount;
        }
        for (var i = 0; i < planeItems.Length; i++)
            planeItems[i].UpdatePlaneItem(i == 0 || i < unlocked - 1, checkPreviousState);
    }

    public void UpdateShopBonusItems()
    {
        foreach (var item in airlineItems) item.UpdateShopBonusItem();
    }

    /// <summary>The buy button of tower row <paramref name="index"/>: the tower arrives as a gift box that opens when the shop closes.</summary>
    public void BuyPlaneClick(int index)
    {
        Sound.Instance?.Play(Sound.Others.Buy, 1);
        if (GuideManager.Instance is { } guide)
        {
            if (guide.IsBuyInShopGuideShown()) guide.HideBuyInShopGuide();
            if (guide.IsMergeGuideMovingShown()) guide.HideMergeGuideMoving();
        }
        var enoughBalance = false;
        HomeController.Instance?.CheckAndSpawnNewPlane(index, true, out enoughBalance);
        UpdatePlaneItems(false);
        if (enoughBalance) FirebaseEvents.Instance.TowerBuyInShopEvent(index + 1);
    }

    public void BuyBonus(int index)
    {
        if (index < 0 || index >= airlineItems.Length) return;
        if (ShopBonusesController.Instance is not { } bonuses) return;
        bonuses.BuyBonusClick(airlineItems[index]);
        // Every press is reported, bought or not.
        FirebaseEvents.Instance.TowerBuyUpgradeEvent(airlineItems[index].GetShopBonusType(), index + 1);
    }

    public AirlineItem? GetBonusItem(ShopBonusItemType type) => Array.Find(airlineItems, item => item.GetShopBonusType() == type);

    /// <summary>
    /// Scrolls the tower list to row <paramref name="index"/>, or to the nearest row below it the
    /// player can afford, and has the tutorial's finger tap its buy button; with nothing
    /// affordable there, the finger stays away.
    /// </summary>
    public void ScrollToItemClickGuide(int index, bool showOverlay)
    {
        if (towersScrollBar is null || index >= planeItems.Length) return;
        while (index >= 0 && planeItems[index].buyBtn is not { interactable: true }) index--;
        if (index < 0) return;
        towersScrollBar.value = ScrollGuide.ScrollValue(index, planeItems.Length);
        if (planeItems[index].buyBtn is { } button && GuideManager.Instance is { } guide)
            guide.ShowFingerFollowing(() => FingerAim.TapOn(guide.OnButton(button.gameObject)), showOverlay);
    }

    protected override void FixedUpdate()
    {
        updateTime += Time.DeltaTime;
        if (updateTime < updatePeriod) return;
        updateTime = 0;
        if (!gameObject.activeSelf) return;
        if (tab?.GetCurrentTabIndex() == BonusesTab) UpdateShopBonusItems();
        else UpdatePlaneItems(true);
    }
}
