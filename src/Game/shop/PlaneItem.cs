/*
 * Redraws a shop row from the game's current state each time ShopDialog passes it an open flag.
 * UpdatePlaneItem takes the price and balance from GetData, sets the images, texts and button,
 * then stores the two flags that IsChanged compares on the next pass. Const.RUBY_PLANE_INDEX
 * decides the row's currency, so ShopDialog moves it before it updates the rows.
 */
using System.Globalization;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Core;
using Cindral.Game.Economy;
using Cindral.Game.Locale;
using Quorvel;

namespace Cindral.Game.Shop;

/// <summary>One row of the tower list: the tower, its strength bars, its price in coins or rubies and its buy button.</summary>
public sealed class PlaneItem : Behaviour
{

    public Image? currency;
    public Image? plane;
    public Image? question;
    public Label? price;
    public Sprite? activePlane;
    public Sprite? inactivePlane;
    public Sprite? greenBtn;
    public Sprite? lockBtn;
    public Sprite? coinSprite;
    public Sprite? rubySprite;
    public Button? buyBtn;
    public Label? locked;
    public Image? fireRate;
    public Image? fireDamage;
    /// <summary>
    /// Picks the tower for the strength bars only; price and currency follow the row's place among
    /// its siblings, so the two must stay in step.
    /// </summary>
    public int towerIndex;
    public Image? discount;
    public Label? discountTxt;
    public Image? itemBackground;
    public Sprite? itemActive;
    public Sprite? itemInactive;
    public Image? buyBtnImage;
    public bool initUpdateDone;
    public bool visibleState;
    public bool interactableState;

    /// <param name="visible">The row is open: its tower can be bought in principle.</param>
    public void UpdatePlaneItem(bool visible, bool checkPreviousState)
    {
        // The first draw is never skipped, because the stored flags mean nothing until
        // initUpdateDone is set.
        if (initUpdateDone && checkPreviousState && !IsChanged(visible)) return;
        initUpdateDone = true;
        if (buyBtnImage is null) InitBuyBtnImage();

        if (plane is not null)
        {
            plane.sprite = activePlane;
            plane.color = visible ? Const.ActiveColor : Const.BlackoutColor;
        }
        question?.gameObject.SetActive(!visible);
        locked?.gameObject.SetActive(!visible);
        SetItemBackground(visible);

        // TowerStrength returns a full bar when it finds no home controller or tower, and at least
        // 0.1 otherwise.
        if (fireRate is not null) fireRate.fillAmount = TowerStrength.GetFireRateNormalize(HomeController.Instance, towerIndex);
        if (fireDamage is not null) fireDamage.fillAmount = TowerStrength.GetDamageNormalize(HomeController.Instance, towerIndex);

        GetData(out var index, out var priceValue, out var balance);
        var coinRow = index < Const.RUBY_PLANE_INDEX;
        if (currency is not null)
        {
            currency.gameObject.SetActive(visible);
            currency.sprite = coinRow ? coinSprite : rubySprite;
        }
        // The shop shows every digit: the player compares exact prices here.
        if (price is not null) price.text = visible ? priceValue.ToString(CultureInfo.InvariantCulture) : "";

        // A balance equal to the price is enough; a closed row stays unusable whatever the
        // balance.
        var usable = visible && balance >= priceValue;
        if (buyBtn is not null) buyBtn.interactable = usable;
        // The sprite follows the open state alone, so an open row the player can't afford keeps
        // greenBtn on a disabled button.
        if (buyBtnImage is not null) buyBtnImage.sprite = visible ? greenBtn : lockBtn;

        if (discount is not null && discountTxt is not null)
        {
            var percent = ParametersController.Instance.GetBonusTowerDiscountLevelPercent(PlayerData.Instance.GetBonusTowerDiscountIndexCached() - 1, out var bought);
            // Ruby rows never show the discount badge, even when the discount is bought.
            var shown = visible && coinRow && bought;
            discount.gameObject.SetActive(shown);
            if (shown) discountTxt.text = string.Format(CultureInfo.InvariantCulture, "{0}%\n{1}", percent, ShopText.Of(TextKeys.offCaps));
        }

        visibleState = visible;
        interactableState = usable;
    }

    /// <summary>Whether the row's open state or its affordability moved since it was drawn.</summary>
    public bool IsChanged(bool visible)
    {
        if (visible != visibleState) return true;
        GetData(out _, out var priceValue, out var balance);
        // Must stay the same test as usable in UpdatePlaneItem. Drawn with price 500 and balance
        // 400, the row stored false; at balance 500 this gives true, so the row is redrawn.
        return (visible && balance >= priceValue) != interactableState;
    }

    /// <summary>The row's level index, what it costs now and the balance it is paid from.</summary>
    public void GetData(out int index, out long priceValue, out float balance)
    {
        index = transform.GetSiblingIndex();
        // The boundary row itself costs rubies: with RUBY_PLANE_INDEX at 9, rows 0 to 8 take coins
        // and row 9 on takes rubies.
        var rubies = index >= Const.RUBY_PLANE_INDEX;
        priceValue = rubies ? Utils.GetPriceRuby(index) : Utils.GetPrice(index);
        balance = CurrencyController.GetBalance(rubies ? Currency.Rubies : Currency.Coins);
    }

    public void SetItemBackground(bool active)
    {
        if (itemBackground is null || itemActive is null || itemInactive is null || !itemBackground.gameObject.activeSelf) return;
        itemBackground.sprite = active ? itemActive : itemInactive;
    }

    public void InitBuyBtnImage()
    {
        if (buyBtn is not null) buyBtnImage = buyBtn.GetComponent<Image>();
    }
}
