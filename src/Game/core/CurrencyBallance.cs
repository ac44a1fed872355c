using System.Globalization;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Economy;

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

    // A label on a closed panel is brought up to date when it shows again, not with every coin earned meanwhile.
    protected override void OnEnable() => ShowBalance();

    protected override void OnDestroy() => CurrencyController.onBalanceChanged -= ShowBalance;

    // Seven significant digits, from ten million on as 1.234568E+07.
    private void ShowBalance()
    {
        if (_label is null || !isActiveAndEnabled) return;
        var balance = CurrencyController.GetBalance(currencyIndex);
        if (balance.Equals(_shown)) return;
        _shown = balance;
        if (_label is TrimNumberText trimmed) trimmed.ShowNumber(balance);
        else _label.text = balance.ToString("G7", CultureInfo.InvariantCulture);
    }
}
