/*
 * Checks how CurrencyController starts, changes and announces balances, and how a CurrencyBallance
 * component shows them on a label. The controller is static and reads the store of the latest
 * GameFixture, so a fixture must exist before any balance is touched. The constructor counts
 * balance events in _events, which starts from zero for each case because xUnit makes a new
 * instance of the class.
 */
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Core;
using Cindral.Game.Economy;

namespace Cindral.Game.Tests.Core;

public sealed class CurrencyControllerTests
{

    private readonly GameFixture _game = new();
    private int _events;

    public CurrencyControllerTests() => CurrencyController.onBalanceChanged += () => _events++;

    [Theory]
    [InlineData(false, false, 5000f, 0f)]
    [InlineData(true, false, 5000f, 0f)]
    [InlineData(true, true, 200f, 5f)]
    public void A_fresh_install_starts_with_the_tuning_amounts_only_when_tower_parameters_are_on(bool tuning, bool towerParamsOn, float coins, float rubies)
    {
        var parameters = TuningSamples.Small();
        parameters.towerParamsOn = towerParamsOn;
        // Takes the place of the fixture made by the field, so the balances below come from this
        // install. Tuning alone isn't enough: with towerParamsOn false the coins stay at 5000 and
        // the rubies at 0.
        _ = new GameFixture(tuning ? parameters : null);

        Assert.Equal(coins, CurrencyController.GetBalance(Currency.Coins));
        Assert.Equal(0f, CurrencyController.GetBalance(Currency.Speed));
        Assert.Equal(rubies, CurrencyController.GetBalance(Currency.Rubies));
    }

    [Theory]
    [InlineData(100f, false, false, 99f)]
    [InlineData(100f, true, true, 0f)]
    [InlineData(99f, false, true, 0f)]
    public void A_debit_the_balance_cannot_cover_is_refused_unless_unchecked(float debit, bool uncheck, bool done, float left)
    {
        // Neither setter raises the event, so the count below belongs to the debit alone.
        CurrencyController.SetBalance(Currency.Coins, 99f);
        CurrencyController.SetTotalEarning(Currency.Coins, 300f);

        // A debit equal to the balance is covered. An unchecked debit of 100 from 99 succeeds and
        // stops at 0 instead of going to -1, and spending leaves the total earned at 300.
        Assert.Equal(done, CurrencyController.DebitBalance(Currency.Coins, debit, uncheck));
        Assert.Equal(left, CurrencyController.GetBalance(Currency.Coins));
        Assert.Equal(done ? 1 : 0, _events);
        Assert.Equal(300f, CurrencyController.GetTotalEarning(Currency.Coins));
    }

    [Fact]
    public void A_credit_adds_to_the_balance_and_the_total_announces_once_and_is_flushed()
    {
        var flushes = _game.Store.FlushCount;

        CurrencyController.CreditBalance(Currency.Coins, 50f);

        Assert.Equal(5050f, CurrencyController.GetBalance(Currency.Coins));
        Assert.Equal(50f, CurrencyController.GetTotalEarning(Currency.Coins));
        Assert.Equal(1, _events);
        Assert.True(_game.Store.FlushCount > flushes);
    }

    [Fact]
    public void The_balance_label_follows_every_change_until_it_is_destroyed()
    {
        var holder = new GameObject(_game.Host.Scene, "coins");
        var label = holder.AddComponent<Label>();
        holder.AddComponent(new CurrencyBallance { currencyIndex = Currency.Coins });
        // The component fills in its label during a step; later changes reach the label through
        // the event, with no step between.
        _game.Host.Step(0.02f);
        Assert.Equal("5000", label.text);

        CurrencyController.CreditBalance(Currency.Coins, 50f);
        Assert.Equal("5050", label.text);
        CurrencyController.DebitBalance(Currency.Coins, 1000f);
        Assert.Equal("4050", label.text);
        CurrencyController.SetBalance(Currency.Coins, 12_345_678f);
        // SetBalance doesn't announce itself, so the label would keep 4050 without this call.
        CurrencyController.RaiseBalanceChanged();
        // The label writes the float with seven significant digits, which turns 12,345,678 into
        // exponent form.
        Assert.Equal("1.234568E+07", label.text);

        holder.scene.Destroy(holder);
        // Lets the destruction take effect before the next credit; the label must then keep its
        // last text.
        _game.Host.Step(0.02f);
        CurrencyController.CreditBalance(Currency.Coins, 1f);
        Assert.Equal("1.234568E+07", label.text);
    }

    [Fact]
    public void A_balance_label_on_a_closed_panel_shows_the_balance_of_the_moment_it_opens()
    {
        var panel = new GameObject(_game.Host.Scene, "panel");
        var holder = new GameObject(_game.Host.Scene, "coins", panel.transform);
        var label = holder.AddComponent<TrimNumberText>();
        holder.AddComponent(new CurrencyBallance { currencyIndex = Currency.Coins });
        _game.Host.Step(0.02f);
        Assert.Equal("5.0K", label.text);

        // Both credits arrive while the panel is closed: 5000 + 1000 + 500 gives 6.5K. No step
        // follows the reopening, so the label has to refresh as it is activated.
        panel.SetActive(false);
        CurrencyController.CreditBalance(Currency.Coins, 1_000f);
        CurrencyController.CreditBalance(Currency.Coins, 500f);
        panel.SetActive(true);

        Assert.Equal("6.5K", label.text);
    }
}
