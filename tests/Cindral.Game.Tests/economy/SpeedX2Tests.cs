/*
 * Checks the timed double-speed boost, from buying it to its effect on towers, music and button,
 * and the coin exchange beside it. The boost is stored as an end time on the wall clock, so a case
 * can set time left directly, and it runs down with play or during a restart. Purchases go through
 * the dialog's own click methods, then balances, labels and toasts are read back. The exchange
 * cases also send real taps and keys through the session's input.
 */
using Cindral.Engine.UI;
using Cindral.Game.Battle;
using Cindral.Game.Core;
using Cindral.Game.Economy;
using Cindral.Game.Platform;
using Cindral.Game.Services;
using Quorvel;

namespace Cindral.Game.Tests.Economy;

public sealed class SpeedX2Tests : IDisposable
{
    private readonly HeadlessAdverts _adverts = new();
    private readonly EconomyGame _game;

    public SpeedX2Tests() => _game = new EconomyGame(_adverts);

    public void Dispose() => _game.Dispose();

    private SpeedX2Dialog Dialog => _game.Home.speedX2Dialog!;

    /// <summary>
    /// A purchase is worth 120 seconds and extends the running time: 0 + 120 + 120 = 240, and 30 +
    /// 120 = 150. The ten rubies cover two purchases at three each.
    /// </summary>
    [Theory]
    [InlineData(0, "rubies,rubies", 240)]
    [InlineData(30, "video", 150)]
    [InlineData(0, "video", 120)]
    public void Bought_time_is_added_to_what_is_left(int left, string purchases, int expected)
    {
        CurrencyController.SetBalance(Currency.Rubies, 10);
        if (left > 0) CUtils.SetActionTime(StoredKeys.SpeedX2Action, CUtils.GetCurrentTime() + left);
        _game.Home.ShowSpeedX2Dialog();
        foreach (var purchase in purchases.Split(','))
        {
            if (purchase == "video") Dialog.AdsSpeedX2();
            else Dialog.BuySpeedX2();
        }

        // The clock moves with Play and not by itself, so no time is lost between the purchase and
        // this check.
        Assert.Equal(expected, SpeedX2Time.Left(), 0.01f);
    }

    /// <summary>
    /// 3725 seconds are 1 hour, 2 minutes and 5 seconds, and the hour is left out. Parts of a
    /// second are cut, so 119.6 shows as 01:59 and not 02:00.
    /// </summary>
    [Theory]
    [InlineData(3725f, "02:05")]
    [InlineData(1200f, "20:00")]
    [InlineData(3660f, "01:00")]
    [InlineData(119.6f, "01:59")]
    [InlineData(0f, "00:00")]
    public void The_timer_shows_minutes_and_seconds_without_hours(float left, string shown)
    {
        var timer = new Label();

        SpeedX2Time.Show(timer, left);

        Assert.Equal(shown, timer.text);
    }

    /// <summary>
    /// The share is the time left over 960 seconds, held at 1: 480 gives half a bar, and 1200 gives
    /// no more than 960.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(480, 0.5f)]
    [InlineData(960, 1f)]
    [InlineData(1200, 1f)]
    public void The_bar_is_full_from_sixteen_minutes_up(int left, float share)
    {
        if (left > 0) CUtils.SetActionTime(StoredKeys.SpeedX2Action, CUtils.GetCurrentTime() + left);
        _game.Home.ShowSpeedX2Dialog();

        // Dividing by the bar's scale brings the size back to the units of BarWidth and BarHeight.
        var size = Dialog.progress!.GetComponent<RectTransform>()!.sizeDelta / Dialog.barScale;
        Assert.Equal(SpeedX2Dialog.BarWidth * share, size.X, 0.01f);
        Assert.Equal(SpeedX2Dialog.BarHeight, size.Y, 0.01f);
    }

    /// <summary>
    /// With two rubies the purchase is refused whole: the balance stays at 2, no time is added and
    /// a toast says why.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 120)]
    [InlineData(2, 2, 0)]
    public void Speed_x2_costs_three_rubies(int rubies, int left, int seconds)
    {
        CurrencyController.SetBalance(Currency.Rubies, rubies);
        _game.Home.ShowSpeedX2Dialog();

        Dialog.BuySpeedX2();

        Assert.Equal(left, CurrencyController.GetBalance(Currency.Rubies));
        Assert.Equal(seconds, SpeedX2Time.Left(), 0.01f);
        if (seconds == 0) Assert.Equal("Not enough rubies!", _game.Toasted);
    }

    [Fact]
    public void While_the_boost_runs_towers_fire_twice_as_often_the_rate_shows_doubled_and_the_button_counts_down()
    {
        // Starts 120 seconds of boost without a dialog. After 3 seconds of play the button shows
        // 01:57, and the further 121 seconds run past the end.
        _game.Home.UpdateSpeedX2Time();
        _game.Play(3f);

        var shootBase = TowersShootBase.Instance!;
        Assert.True(shootBase.shotSpeedMode);
        Assert.Equal(2f, shootBase.shotSpeed);
        Assert.Equal(Music.Type.SpeedX2, Music.Instance!.currentType);
        var button = _game.Home.slotManager!.speedBtn!;
        Assert.Equal("01:57", button.speedTimeTxt!.text);
        Assert.False(button.speedIcon!.activeSelf);

        _game.Play(121);
        Assert.False(shootBase.shotSpeedMode);
        Assert.Equal("", button.speedTimeTxt.text);
        Assert.True(button.speedIcon.activeSelf);
        Assert.Equal(Music.Type.MainMusic, Music.Instance.currentType);
    }

    [Fact]
    public void The_boost_runs_down_while_the_game_is_closed()
    {
        _game.Home.UpdateSpeedX2Time();
        _game.Restart(TimeSpan.FromSeconds(50));
        _game.Play(0.1f);

        // 120 - 50 leaves 70 seconds; the tolerance covers the short play after the restart.
        Assert.Equal(70, SpeedX2Time.Left(), 0.2f);
        Assert.True(TowersShootBase.Instance!.shotSpeedMode);
    }

    [Fact]
    public void A_boss_result_closes_the_speed_x2_dialog_first()
    {
        _game.Home.ShowSpeedX2Dialog();

        _game.Home.ShowBossEscapedDialog(100);
        Assert.False(Dialog.gameObject.activeSelf);
        _game.Home.CloseBossEscapedDialog();

        // A counter above zero would mean that one of the two dialogs never gave back what it had
        // hidden on opening.
        Assert.Equal(0, _game.Home.hideActionCounter);
    }

    /// <summary>
    /// Three units cost 30,000 coins. One coin less buys nothing at all, not two units, and the
    /// dialog stays open.
    /// </summary>
    [Theory]
    [InlineData(29_999f, "3", 29_999f, 0f)]
    [InlineData(30_000f, "3", 0f, 3f)]
    public void The_exchange_pays_ten_thousand_coins_a_unit(float coins, string typed, float coinsAfter, float units)
    {
        CurrencyController.SetBalance(Currency.Coins, coins);
        _game.Home.ShowExchangeDialog();
        var exchange = _game.Home.exchangeDialog!;
        exchange.amountInput!.text = typed;
        // Called by hand after setting the text, so that the amount is up to date before the
        // click.
        exchange.OnValueChanged();

        exchange.ExchangeClick();

        Assert.Equal(coinsAfter, CurrencyController.GetBalance(Currency.Coins));
        Assert.Equal(units, CurrencyController.GetBalance(Currency.Speed));
        Assert.Equal(units == 0, exchange.gameObject.activeSelf);
        if (units == 0) Assert.Equal("Not enough coins!", _game.Toasted);
        else Assert.Equal((false, 0), (_game.Home.IsDialogShowed(), _game.Home.hideActionCounter));
    }

    [Fact]
    public void Typing_minus_five_in_the_exchange_field_leaves_five_and_its_price()
    {
        _game.Home.ShowExchangeDialog();
        var exchange = _game.Home.exchangeDialog!;
        var field = exchange.amountInput!;
        // The tap gives the field the focus, without which the typed characters would not reach
        // it.
        _game.Finger.Tap(field);
        Type("-5");

        Assert.Equal("5", field.text);
        Assert.Equal("50000", exchange.valueTxt!.text);

        // The letter is refused and the amount stays 5. Backspace then removes the one digit, and
        // an empty field counts as an amount of zero with a price of 0.
        Type("x");
        Assert.Equal(5, exchange.amount);
        _game.Finger.Press(Engine.Input.Key.Backspace);
        Assert.Equal("0", exchange.valueTxt.text);
    }

    /// <summary>
    /// Delivers the whole text in a single frame. It steps the session directly, so the wall clock
    /// stands still meanwhile.
    /// </summary>
    private void Type(string text)
    {
        var frame = new Engine.Input.InputFrame();
        frame.Typed.AddRange(text);
        _game.Session.Step(EconomyGame.Frame, frame);
    }
}
