/*
 * Switches the widgets of one upgrade row between an owned, a buyable and a locked look, without
 * deciding prices or levels itself. UpdateShopBonusItem hands the row to ShopBonusesController,
 * while BonusLineController.UpdateRow picks the look from the level count and coin balance and
 * calls the setters here. Each setter changes only part of the row, so a redraw combines several
 * of them.
 */
using Cindral.Engine.Scene;
using Cindral.Engine.UI;

namespace Cindral.Game.Shop;

/// <summary>One row of the bonus tab: a level of an upgrade line with its effect, price and buy button.</summary>
public sealed class AirlineItem : Behaviour
{
    private const int OwnedFace = 0;
    private const int BuyableFace = 1;
    private const int LockedFace = 2;

    public ShopBonusItemType bonusType;
    public Image? currency;
    public Label? level;
    public Label? price;
    /// <summary>
    /// Indexed by the face constants: 0 owned, 1 buyable, 2 locked.
    /// </summary>
    public Sprite?[] buttonSprites = new Sprite?[3];
    public Button? buyBtn;
    public Label? locked;
    public Label? owned;
    public Label? descriptionPercent;
    public Image? buyBtnImage;

    public ShopBonusItemType GetShopBonusType() => bonusType;

    public void UpdateShopBonusItem()
    {
        // Looked up before the redraw, because SetFace changes nothing while the image is null.
        if (buyBtnImage is null) InitBuyBtnImage();
        ShopBonusesController.Instance?.UpdateShopBonusItem(this);
    }

    public void InitBuyBtnImage()
    {
        if (buyBtn is not null) buyBtnImage = buyBtn.GetComponent<Image>();
    }

    /// <summary>Shows the price; its coin icon is the face's to show (a locked face has none).</summary>
    public void SetPriceText(string text)
    {
        if (price is not null)
        {
            price.text = text;
            price.gameObject.SetActive(true);
        }
        // A price replaces the locked caption, so SetLockedButtonText must come after this call to
        // stay visible.
        locked?.gameObject.SetActive(false);
    }

    public void SetOwnedButton()
    {
        SetFace(OwnedFace);
        locked?.gameObject.SetActive(false);
        currency?.gameObject.SetActive(false);
        price?.gameObject.SetActive(false);
        owned?.gameObject.SetActive(true);
    }

    /// <summary>
    /// Leaves the price label alone: once SetOwnedButton has hidden it, only SetPriceText shows it
    /// again.
    /// </summary>
    public void SetVisibleButton()
    {
        SetFace(BuyableFace);
        currency?.gameObject.SetActive(true);
        locked?.gameObject.SetActive(false);
        owned?.gameObject.SetActive(false);
    }

    public void SetLockedButtonImage()
    {
        SetFace(LockedFace);
        currency?.gameObject.SetActive(false);
        owned?.gameObject.SetActive(false);
    }

    public void SetLockedButtonText() => locked?.gameObject.SetActive(true);

    public void SetInteractableButton(bool interactable)
    {
        if (buyBtn is not null) buyBtn.interactable = interactable;
    }

    public void SetLevelText(string text)
    {
        if (level is not null) level.text = text;
    }

    public void SetDescriptionPercentText(string text)
    {
        if (descriptionPercent is not null) descriptionPercent.text = text;
    }

    private void SetFace(int face)
    {
        // With a shorter array, a face past its end keeps the previous sprite.
        if (buyBtnImage is not null && face < buttonSprites.Length) buyBtnImage.sprite = buttonSprites[face];
    }
}
