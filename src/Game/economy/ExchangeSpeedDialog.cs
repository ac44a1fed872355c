using System.Globalization;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Core;
using Cindral.Game.Locale;
using Cindral.Game.Services;

namespace Cindral.Game.Economy;

/// <summary>Exchanges coins for units of the speed balance at a fixed rate; the player types how many units.</summary>
public sealed class ExchangeSpeedDialog : Behaviour
{
    public const int CONVERSION_RATE = 10000;

    public Label? valueTxt;
    public Label? conversionRateTxt;
    public InputField? amountInput;

    /// <summary>Units to buy, as last read from the field; kept between openings.</summary>
    public float amount;

    /// <summary>Covers the board and opens.</summary>
    public void Open()
    {
        HomeController.Instance?.HideAction();
        Sound.Instance?.PlayButton(Sound.Button.Default);
        gameObject.SetActive(true);
        ShowDialog();
    }

    public void ShowDialog()
    {
        if (conversionRateTxt is not null) conversionRateTxt.text = CONVERSION_RATE.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Each change of the field: a minus is dropped, and a text that is no whole number changes nothing.</summary>
    public void OnValueChanged()
    {
        var text = amountInput?.text ?? "";
        if (text.Length == 0 || text == "-")
        {
            amount = 0;
            ShowCost();
            return;
        }
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var typed)) return;
        amount = typed;
        if (amount < 0)
        {
            amount = -amount;
            if (amountInput is not null) amountInput.text = amount.ToString(CultureInfo.InvariantCulture);
        }
        ShowCost();
    }

    public void ExchangeClick()
    {
        Sound.Instance?.Play(Sound.Others.Buy, 1);
        var cost = amount * CONVERSION_RATE;
        if (cost <= CurrencyController.GetBalance(Currency.Coins))
        {
            CurrencyController.DebitBalance(Currency.Coins, cost);
            CurrencyController.CreditBalance(Currency.Speed, amount);
            HomeController.Instance?.CloseDialog();
        }
        else
        {
            Toast.Instance?.ShowMessage(LocaliseManager.Instance?.GetTextForKey(TextKeys.notEnoughCoins) ?? TextKeys.notEnoughCoins, 2);
        }
    }

    private void ShowCost()
    {
        if (valueTxt is not null) valueTxt.text = (amount * CONVERSION_RATE).ToString(CultureInfo.InvariantCulture);
    }
}
