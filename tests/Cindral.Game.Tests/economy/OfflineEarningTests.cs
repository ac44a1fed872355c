/*
 * Checks the coins offered for time away, from the dialog's amount to the balance after a claim.
 * Time passes in three ways: Away pauses and resumes a live session, Restart closes and reopens
 * it, and Kill reopens from the last flush alone. The manual clock of EconomyGame sets how long
 * the absence looks, so hours or days cost no play. Cases that restart or kill first send a real
 * tower out, while those using Away set the earning rate directly.
 */
using Cindral.Engine.Store;
using Cindral.Game.Battle;
using Cindral.Game.Core;
using Cindral.Game.Economy;

namespace Cindral.Game.Tests.Economy;

public sealed class OfflineEarningTests : IDisposable
{
    private readonly EconomyGame _game = new();

    public void Dispose() => _game.Dispose();

    private OfflineEarning Dialog => _game.Home.offEarning!;

    /// <summary>Minimised for <paramref name="away"/> with towers earning <paramref name="rate"/> a second, then back.</summary>
    private void Away(TimeSpan away, int rate)
    {
        // No frame is stepped between the two Pause calls, so the absence is exactly the time
        // given and the towers earn nothing else during it.
        _game.Home.slotManager!.EarningPerSec = rate;
        _game.Session.Pause(true);
        _game.Clock.Advance(away);
        _game.Session.Pause(false);
    }

    /// <summary>
    /// The offer is seconds times rate divided by ten: 60 * 50 / 10 = 300 and 3600 * 50 / 10 =
    /// 18,000. There is no dialog at 59 seconds, at a rate of zero, or when the clock has gone
    /// backwards.
    /// </summary>
    [Theory]
    [InlineData(59, 50, null)]
    [InlineData(60, 50, 300L)]
    [InlineData(3600, 50, 18_000L)]
    [InlineData(7200, 0, null)]
    [InlineData(-600, 50, null)]
    public void Back_after_a_minute_or_more_with_towers_in_action_the_dialog_offers_a_tenth_of_the_rate(int seconds, int rate, long? offered)
    {
        Away(TimeSpan.FromSeconds(seconds), rate);

        Assert.Equal(offered is not null, Dialog.gameObject.activeSelf);
        if (offered is { } value) Assert.Equal(value, Dialog.value);
    }

    /// <summary>A tower of the first level out in the first slot, earning from now on.</summary>
    private void SendATowerOut()
    {
        var home = _game.Home;
        home.SpawnAPlane(0, home.parkingManager!.places[0], false)!.StartShoot(TowersShootBase.Instance!.GetSlotPosition(0), 0);
        _game.Play(1);
    }

    /// <summary>The coins the dialog offers a few seconds after a start, claimed at once; 0 when it offers none.</summary>
    private long OfferedAtStart()
    {
        _game.Play(3);
        if (!Dialog.gameObject.activeSelf) return 0;
        var offered = Dialog.value;
        Dialog.ClaimClick();
        return offered;
    }

    public static TheoryData<int[]> ClockJumps => new()
    {
        // A run with the clock a year behind, then the clock put right.
        { [-365, 365] },
        // A day ahead, put right, then a day ahead again.
        { [1, -1, 1] },
    };

    [Theory]
    [MemberData(nameof(ClockJumps))]
    public void A_clock_set_back_pays_nothing_and_a_clock_that_jumps_pays_only_the_time_really_away(int[] daysTheClockJumps)
    {
        SendATowerOut();
        // The last jump is held back for the final restart, which adds two hours truly spent away.
        foreach (var days in daysTheClockJumps[..^1])
        {
            _game.Restart(TimeSpan.FromDays(days));
            var offered = OfferedAtStart();
            // A forward jump may bring an offer here, and OfferedAtStart claims it. In the second
            // run the first day is paid at this point, so the last start must not pay for it
            // again.
            if (days < 0) Assert.Equal(0, offered);
            _game.Play(180);
        }

        // With [-365, 365] the clock leaps a year and two hours at this start, yet the offer must
        // equal the earnings of 7200 seconds.
        _game.Restart(TimeSpan.FromDays(daysTheClockJumps[^1]) + TimeSpan.FromHours(2));
        var offeredAtLast = OfferedAtStart();

        Assert.Equal(_game.Home.CountOfflineEarnings(7200), offeredAtLast);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3600)]
    public void An_offer_left_unclaimed_by_a_killed_game_is_offered_again_at_the_next_start_and_paid_once(int secondsAwayAfterTheKill)
    {
        SendATowerOut();
        _game.Restart(TimeSpan.FromHours(8));
        _game.Play(3);
        var offered = Dialog.value;
        Assert.True(offered > 0);
        // Left open past the stamp's next refresh.
        _game.Play(OfflineStamp.RefreshPeriod + 2);

        _game.Kill(TimeSpan.FromSeconds(secondsAwayAfterTheKill));
        _game.Play(3);

        Assert.True(Dialog.gameObject.activeSelf);
        // An absence under a minute after the kill adds nothing to the old offer; 3600 seconds add
        // their own earnings on top of it.
        var later = secondsAwayAfterTheKill < 60 ? 0 : _game.Home.CountOfflineEarnings(secondsAwayAfterTheKill);
        // The upper bound allows for the seconds between the last refreshed stamp and the kill,
        // which may be counted as time away.
        Assert.InRange(Dialog.value, offered + later, offered + later + _game.Home.CountOfflineEarnings(OfflineStamp.RefreshPeriod + 3));
        var again = Dialog.value;
        var coins = CurrencyController.GetBalance(Currency.Coins);
        Dialog.ClaimClick();
        // A kill straight after the claim keeps only what was flushed, so the paid coins and the
        // end of the offer must both have reached the store by then.
        _game.Kill(TimeSpan.Zero);
        _game.Play(3);

        Assert.False(Dialog.gameObject.activeSelf);
        // The tower's kills meanwhile earn a little more.
        Assert.InRange(CurrencyController.GetBalance(Currency.Coins), coins + again, coins + again + again / 2);
    }

    [Fact]
    public void Offered_over_an_open_speed_x2_dialog_it_is_the_dialog_on_top()
    {
        _game.Home.ShowSpeedX2Dialog();
        _game.Play(1);

        Away(TimeSpan.FromHours(1), 50);

        Assert.Same(Dialog.gameObject, _game.Home.ShowedDialog());
    }

    [Fact]
    public void A_fresh_install_offers_nothing()
    {
        _game.Play(2);

        Assert.False(Dialog.gameObject.activeSelf);
        Assert.False(_game.Home.IsDialogShowed());
    }

    /// <summary>
    /// An hour at 50 a second gives 3600 * 50 / 10 = 18,000, which the label shortens to 18.0K. The
    /// counter back at 0 shows that closing undid what opening had hidden.
    /// </summary>
    [Fact]
    public void Claiming_credits_the_exact_amount_the_label_shortens()
    {
        var coins = CurrencyController.GetBalance(Currency.Coins);
        Away(TimeSpan.FromHours(1), 50);
        Assert.Equal("18.0K", Dialog.valueTxt!.text);

        Dialog.ClaimClick();

        Assert.Equal(coins + 18_000, CurrencyController.GetBalance(Currency.Coins));
        Assert.Equal((false, 0), (_game.Home.IsDialogShowed(), _game.Home.hideActionCounter));
    }

    /// <summary>
    /// Three days are 259,200 seconds. Times 10,000 that is 2,592,000,000, already past the int
    /// limit before the division by ten, and the second case passes it even after the division.
    /// </summary>
    [Theory]
    [InlineData(10_000, 259_200_000d)]
    [InlineData(1_000_000, 25_920_000_000d)]
    public void Three_days_away_count_every_coin_second_without_wrapping(int rate, double expected)
    {
        var coins = CurrencyController.GetBalance(Currency.Coins);
        Away(TimeSpan.FromDays(3), rate);

        Assert.Equal(expected, Dialog.value, expected * 1e-6);
        Dialog.ClaimClick();
        Assert.Equal(coins + Dialog.value, CurrencyController.GetBalance(Currency.Coins), expected * 1e-6);
    }

    [Fact]
    public void A_game_killed_in_play_leaves_a_stamp_of_its_last_seconds_of_play()
    {
        _game.Home.slotManager!.EarningPerSec = 50;
        _game.Play(95);
        var folder = Directory.CreateTempSubdirectory("cindral-killed").FullName;
        var killed = Path.Combine(folder, DataFolder.PrefsFileName);
        _game.CopyLastFlush(killed);

        double stamp;
        // The block closes the copied store before its folder is deleted, as an open file can
        // block the deletion.
        using (var file = new SqlitePrefsStore(killed))
        {
            var prefs = new ObfuscatedPrefs(file, _game.Session.Settings.storeKey);
            Assert.True(prefs.TryGetString(StoredKeys.OfflineEarningTime.Name, out var stored));
            // A protected text is kept behind one letter telling its kind.
            stamp = double.Parse(stored[1..], System.Globalization.CultureInfo.InvariantCulture);
        }
        Directory.Delete(folder, recursive: true);
        // The stamp may lag behind the clock by one refresh period plus a few frames, and must not
        // lie in the future.
        Assert.InRange(CUtils.GetCurrentTime() - stamp, 0, OfflineStamp.RefreshPeriod + 0.1);
    }
}
