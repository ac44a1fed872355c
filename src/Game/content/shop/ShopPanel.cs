/*
 * Assembles the tower shop window and wires it to its ShopDialog. Build creates the dialog
 * component first, because the row, tab and close listeners all capture it, then fills in its item
 * arrays, scroll bar and tab switcher. The two lists occupy the same place, and the tabs decide
 * which is shown. Row order matters throughout: a row's index gives its place in the list, its
 * slot in the dialog's array and the argument of its buy call. The finished window is left hidden
 * for the caller to open.
 */
using System.Numerics;
using Cindral.Engine.Input;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Content.Art;
using Cindral.Game.Content.Dialogs;
using Cindral.Game.Content.UI;
using Cindral.Game.Core;
using Cindral.Game.Economy;
using Cindral.Game.Locale;
using Cindral.Game.Shop;

namespace Cindral.Game.Content.Shop;

/// <summary>
/// The tower shop's panel: the title ribbon, the player's balances, two tabs (towers,
/// upgrades) each with its scrolling list, and the close button.
/// </summary>
public static class ShopPanel
{
    /// <summary>
    /// RubyShopPanel derives its own order from this value and stays 8 above it, so raising this
    /// one raises both windows.
    /// </summary>
    public const int SortingOrder = 80;

    /// <summary>
    /// These three faces are created once and shared by the rows of both lists.
    /// </summary>
    public static readonly Sprite GreenButton = UiArt.Button(Palette.Mint);
    public static readonly Sprite LockButton = UiArt.Button(Palette.Shift(Palette.SlateEdge, -0.15f));
    public static readonly Sprite OwnedButton = UiArt.Button(Palette.SkyDeep);

    private static readonly Vector2 PanelSize = new(1000, 1690);
    /// <summary>
    /// Placed at ListTop, the list ends at 1636 of the panel's 1690. ScrollList takes its insets
    /// and bar from the width of 920, leaving rows 850 wide.
    /// </summary>
    private static readonly Vector2 ListSize = new(920, 1300);
    /// <summary>
    /// The tabs are 124 high and end at 320, which leaves 16 before the list at 336.
    /// </summary>
    private const float TabsTop = 196;
    private const float ListTop = 336;

    /// <summary>The rows in the upgrade tab, each line's two rows together.</summary>
    private static readonly ShopBonusItemType[] BonusOrder =
    [
        ShopBonusItemType.FireDamageItem1, ShopBonusItemType.FireDamageItem2,
        ShopBonusItemType.FireRateItem1, ShopBonusItemType.FireRateItem2,
        ShopBonusItemType.TowerDiscountItem1, ShopBonusItemType.TowerDiscountItem2,
        ShopBonusItemType.TowerEarningsItem1, ShopBonusItemType.TowerEarningsItem2,
        ShopBonusItemType.ShootingSlotNumber, ShopBonusItemType.FancyBots,
    ];

    /// <summary>Builds the shop, hidden, with one tower row per level.</summary>
    public static ShopDialog Build(Scene scene, int levels)
    {
        var (root, _, panel, _) = DialogFrame.Screen(scene, "Shop", SortingOrder, PanelSize, TextKeys.shop);
        // The null-forgiving mark relies on the frame's panel having a RectTransform; without one
        // this line would throw.
        panel.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0, 70);
        var shop = root.AddComponent<ShopDialog>();
        root.AddComponent<ShopBonusesController>();

        Balance(panel.transform, "Coins", -230, UiArt.Coin(), Currency.Coins);
        // Attach needs an Image on the pill itself to use as the button's face, and Balance puts
        // one there.
        RubyShopButton.Attach(Balance(panel.transform, "Rubies", 230, UiArt.RubyGem(), Currency.Rubies));
        CloseButton(panel.transform, shop);

        var towersContent = Ui.Element(panel.transform, "Towers", Ui.TopCenter, Ui.TopCenter, new Vector2(0, ListTop), ListSize);
        var towers = ScrollList.Build(towersContent.transform, ListSize, levels, TowerRow.Height);
        // The spread runs the query at once, which is what creates the rows. Zero levels gives an
        // empty array, while a negative count makes Enumerable.Range throw.
        shop.planeItems = [.. Enumerable.Range(0, levels).Select(i => TowerRow.Build(towers, i, shop))];
        shop.towersScrollBar = towers.Bar;

        var bonusesContent = Ui.Element(panel.transform, "Bonuses", Ui.TopCenter, Ui.TopCenter, new Vector2(0, ListTop), ListSize);
        var bonuses = ScrollList.Build(bonusesContent.transform, ListSize, BonusOrder.Length, BonusRow.Height);
        // Row positions come from BonusOrder, so reordering that array changes both the display
        // and the index each button passes to BuyBonus.
        shop.airlineItems = [.. BonusOrder.Select((type, i) => BonusRow.Build(bonuses, i, type, shop))];
        // Hidden to match the starting tab faces, where towers is drawn as selected.
        bonusesContent.SetActive(false);

        shop.tab = Tabs(panel, shop, towersContent, bonusesContent);
        root.SetActive(false);
        return shop;
    }

    /// <summary>
    /// Buttons and contents are paired by position, towers first. The tab constants of ShopDialog
    /// passed in the listeners have to agree with that order.
    /// </summary>
    private static TabBehaviour Tabs(GameObject panel, ShopDialog shop, GameObject towers, GameObject bonuses)
    {
        var selected = UiArt.Button(Palette.Ember);
        var unselected = UiArt.Button(Palette.Slate);
        var towersTab = TabButton(panel, "TowersTab", -232, selected, TextKeys.towers);
        var bonusesTab = TabButton(panel, "BonusesTab", 232, unselected, TextKeys.others);
        var tab = panel.AddComponent(new TabBehaviour
        {
            tabButtons = [towersTab.gameObject, bonusesTab.gameObject],
            tabContents = [towers, bonuses],
            selectedSprite = selected,
            unselectedSprite = unselected,
        });
        // A tab shows its rows as they stand now, not a second later.
        towersTab.onClick.AddListener(() =>
        {
            // Switching comes first and the refresh second, so the update runs with the chosen
            // list already current.
            tab.SetCurrentTab(ShopDialog.TowersTab);
            shop.UpdatePlaneItems(true);
        });
        bonusesTab.onClick.AddListener(() =>
        {
            tab.SetCurrentTab(ShopDialog.BonusesTab);
            shop.UpdateShopBonusItems();
        });
        return tab;
    }

    /// <summary>
    /// Here x is the button's centre, measured from the panel's middle. At 444 wide, centres of
    /// -232 and 232 leave a gap of 20 between the tabs.
    /// </summary>
    private static Button TabButton(GameObject panel, string name, float x, Sprite face, string captionKey)
    {
        var button = Ui.Button(panel.transform, name, Vector2.Zero, new Vector2(444, 124), face, captionKey, 54);
        Ui.Pin(button, Ui.TopCenter, Ui.Center, new Vector2(x, TabsTop + 62));
        return button;
    }

    private static void CloseButton(Transform panel, ShopDialog shop)
    {
        // The back key closes the shop as it closes every other window.
        var close = Ui.Button(panel, "Close", Vector2.Zero, new Vector2(120, 120), UiArt.RoundButton(Palette.Ruby), "", shortcut: Key.Escape);
        Ui.Pin(close, Ui.TopRight, Ui.Center, new Vector2(-36, 30));
        Ui.Picture(Ui.Fill(close.transform, "Cross", 18, 16, 18, 22), ShopArt.Cross(Palette.Text));
        close.onClick.AddListener(() =>
        {
            // Closing needs the controller as well as the dialog; with no HomeController instance
            // the press is ignored.
            if (HomeController.Instance is { } home) ShopEntries.CloseShop(home, shop);
        });
    }

    /// <summary>The balance a purchase is paid from stays in sight while the veil dims the top bar.</summary>
    private static GameObject Balance(Transform panel, string name, float x, Sprite icon, int currencyIndex)
    {
        // The icon is centred on the pill's left end and sticks out by 48. The shift of 20 to the
        // right makes up for most of that, so icon and pill together sit almost centred on x.
        var pill = Ui.Element(panel, name, Ui.TopCenter, Ui.Center, new Vector2(x + 20, 134), new Vector2(330, 78));
        Ui.Picture(pill, UiArt.Pill());
        Ui.Picture(Ui.Element(pill.transform, "Icon", Ui.MiddleLeft, Ui.Center, Vector2.Zero, new Vector2(96, 96)), icon);
        var amount = Ui.Element(pill.transform, "Amount", Ui.MiddleLeft, Ui.MiddleLeft, new Vector2(64, -2), new Vector2(250, 66));
        amount.AddComponent(new TrimNumberText { fontSize = 48, bold = true, color = Palette.Text, alignment = TextAnchor.MiddleLeft, shadow = true });
        amount.AddComponent(new CurrencyBallance { currencyIndex = currencyIndex });
        return pill;
    }
}
