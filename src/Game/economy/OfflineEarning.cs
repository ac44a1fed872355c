using System.Globalization;
using Cindral.Engine.Scene;
using Cindral.Engine.Store;
using Cindral.Game.Core;

namespace Cindral.Game.Economy;

/// <summary>
/// The offline-earnings dialog: the coins the towers earned while the player was away, and the
/// claim button. The offer is kept with the progress until it is claimed, so a game killed with
/// the dialog open offers it again at its next start.
/// </summary>
public sealed class OfflineEarning : Behaviour
{
    public TrimNumberText? valueTxt;

    /// <summary>What the claim credits: the exact amount, which may pass the 32-bit range.</summary>
    public long value;

    /// <summary>Covers the board and shows what waits to be claimed with <paramref name="earned"/> added; nothing when nothing waits.</summary>
    public void Offer(long earned)
    {
        var offered = StoredKeys.OfflineEarningOffer.Get() + earned;
        if (offered <= 0) return;
        if (earned > 0)
        {
            // In the same flush as the stamp that moves past the time it pays for.
            StoredKeys.OfflineEarningOffer.Set(offered);
            PlayerPrefs.Save();
        }
        if (!gameObject.activeSelf)
        {
            HomeController.Instance?.HideAction();
            gameObject.SetActive(true);
        }
        ShowEarning(offered);
    }

    public void ShowEarning(long earned)
    {
        value = earned;
        if (valueTxt is not null) valueTxt.text = earned.ToString(CultureInfo.InvariantCulture);
    }

    public void ClaimClick()
    {
        // Cleared in the credit's own flush: a kill can neither lose the offer nor pay it twice.
        StoredKeys.OfflineEarningOffer.Delete();
        CurrencyController.CreditBalance(Currency.Coins, value);
        HomeController.Instance?.CloseOffEarning();
        CUtils.ShowInterstitialAd();
    }
}
