using System.Globalization;
using Cindral.Engine.Scene;
using Cindral.Game.Core;

namespace Cindral.Game.Economy;

/// <summary>The offline-earnings dialog: the coins the towers earned while the player was away, and the claim button.</summary>
public sealed class OfflineEarning : Behaviour
{
    public TrimNumberText? valueTxt;

    /// <summary>What the claim credits: the exact amount, which may pass the 32-bit range.</summary>
    public long value;

    /// <summary>Covers the board and shows the amount; offered again while still open, the new amount is added to the one waiting.</summary>
    public void Offer(long earned)
    {
        if (gameObject.activeSelf)
        {
            ShowEarning(value + earned);
            return;
        }
        HomeController.Instance?.HideAction();
        gameObject.SetActive(true);
        ShowEarning(earned);
    }

    public void ShowEarning(long earned)
    {
        value = earned;
        if (valueTxt is not null) valueTxt.text = earned.ToString(CultureInfo.InvariantCulture);
    }

    public void ClaimClick()
    {
        CurrencyController.CreditBalance(Currency.Coins, value);
        HomeController.Instance?.CloseOffEarning();
        CUtils.ShowInterstitialAd();
    }
}
