using System.Globalization;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;

namespace Cindral.Game.Core;

/// <summary>A label that shows one balance and follows its changes.</summary>
public sealed class CurrencyBallance : Behaviour
{
    public int currencyIndex;

    private Label? _label;
    // The balance the label shows: every coin earned raises the event for all balances, and only a changed one is written anew.
    private float _shown = float.NaN;

    protected override void Start()
    {
        _label = GetComponent<Label>();
        ShowBalance();
        CurrencyController.onBalanceChanged += ShowBalance;
    }

    protected override void OnDestroy() => CurrencyController.onBalanceChanged -= ShowBalance;

    // Seven significant digits, from ten million on as 1.234568E+07.
    private void ShowBalance()
    {
        if (_label is null) return;
        var balance = CurrencyController.GetBalance(currencyIndex);
        if (balance.Equals(_shown)) return;
        _shown = balance;
        _label.text = balance.ToString("G7", CultureInfo.InvariantCulture);
    }
}
