using System.Collections;
using System.Globalization;
using System.Numerics;
using Cindral.Engine.Routines;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Battle;
using Cindral.Game.Core;
using Cindral.Game.Services;
using Quorvel;

namespace Cindral.Game.Economy;

/// <summary>The dialog of a new player level and the bonus it pays: coins, rubies, or a parking place with a shooting slot.</summary>
public sealed class LevelUpBonus : Behaviour
{
    private const float RetryDelay = 0.5f;
    private const float PicturesApart = 180, PicturesTogether = 90, RubyUnderPictures = 200;

    public GameObject? parkItem;
    public GameObject? airlineItem;
    public GameObject? coinItem;
    public GameObject? rubyItem;
    public Label? levelTxt;
    public Label? coinTxt;
    public Label? rubyTxt;
    public int value;
    public BonusType type;

    /// <summary>Waits until no dialog covers the board, then shows the bonus of <paramref name="newLevel"/>.</summary>
    public IEnumerator IEShowBonus(int newLevel)
    {
        while (IsCovered()) yield return new WaitForSeconds(RetryDelay);
        HomeController.Instance?.HideAction();
        gameObject.SetActive(true);
        ShowLevelUpBonus(newLevel);
    }

    // This dialog counts too, so levels gained together are shown one after another.
    private bool IsCovered() => gameObject.activeSelf || HomeController.Instance?.IsDialogShowed() == true;

    public void ShowLevelUpBonus(int newLevel)
    {
        Sound.Instance?.Play(Sound.Others.LevelUp, 1);
        (type, value) = Bonus(newLevel);
        var amount = value.ToString(CultureInfo.InvariantCulture);
        if (coinTxt is not null) coinTxt.text = amount;
        if (rubyTxt is not null) rubyTxt.text = amount;
        if (levelTxt is not null) levelTxt.text = newLevel.ToString(CultureInfo.InvariantCulture);

        var places = GrantsPlace(type);
        parkItem?.SetActive(places);
        airlineItem?.SetActive(places);
        coinItem?.SetActive(type == BonusType.Coin);
        rubyItem?.SetActive(type is BonusType.Ruby or BonusType.Park_Airline_Ruby);
        // Alone the two pictures stand wide apart; with the ruby prize they close up above it.
        var x = type == BonusType.Park_Airline ? PicturesApart : PicturesTogether;
        Place(airlineItem, -x, 0);
        Place(parkItem, x, 0);
        Place(rubyItem, 0, places ? RubyUnderPictures : 0);
    }

    private static void Place(GameObject? item, float x, float y)
    {
        if (item?.GetComponent<RectTransform>() is { } rect) rect.anchoredPosition = new Vector2(x, y);
    }

    /// <summary>What reaching <paramref name="newLevel"/> pays: the authored table, then coins on even and rubies on odd levels.</summary>
    public static (BonusType type, int value) Bonus(int newLevel)
    {
        // A level below 2 only comes from a damaged store; it pays the first entry.
        var i = Math.Max(0, newLevel - 2);
        if (i < Const.LEVEL_BONUS.Length) return (Const.LEVEL_BONUS[i], Const.LEVEL_BONUS_VALUE[i]);
        return newLevel % 2 != 0 ? (BonusType.Ruby, 2 * newLevel) : (BonusType.Coin, newLevel * 10000 - 50000);
    }

    public void ClaimClick()
    {
        if (GrantsPlace(type)) AddPlaceAndSlot();
        if (type is BonusType.Ruby or BonusType.Park_Airline_Ruby) CurrencyController.CreditBalance(Currency.Rubies, value);
        if (type == BonusType.Coin) CurrencyController.CreditBalance(Currency.Coins, value);
        Close();
    }

    /// <summary>Uncovers the board and closes the dialog.</summary>
    public void Close()
    {
        HomeController.Instance?.ShowAction();
        Sound.Instance?.PlayButton(Sound.Button.Default);
        gameObject.SetActive(false);
    }

    private static bool GrantsPlace(BonusType bonus) => bonus is BonusType.Park_Airline or BonusType.Park_Airline_Ruby;

    private static void AddPlaceAndSlot()
    {
        Utils.SetNumOfSlot(Utils.GetNumOfSlot() + 1);
        var board = HomeController.Instance?.parkingManager;
        board?.SpawnNewPlace();
        TowersShootBase.Instance?.OpenTowerSlot();
        board?.UpdatePlacePosition();
        Utils.SetNumOfPlaces(Utils.GetNumOfPlaces() + 1);
    }
}
