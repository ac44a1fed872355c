using System.Globalization;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;

namespace Cindral.Game.Core;

/// <summary>A label that shows one balance and follows its changes.</summary>
public sealed class CurrencyBallance : Behaviour
{
    public int currencyIndex;

    private Label? _label;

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
        if (_label is not null) _label.text = CurrencyController.GetBalance(currencyIndex).ToString("G7", CultureInfo.InvariantCulture);
    }
}
