/*
 * Checks the coins offered for time spent away from the game: when the dialog appears, how much it
 * offers, what claiming credits, and how recent the saved time stamp is. Away drives most cases by
 * pausing the session, moving the wall clock and resuming, and the OfflineEarning dialog then
 * holds the offer in value. The last test instead copies the store of a running game, to see what
 * would survive if the process were killed.
 */
using Cindral.Engine.Store;
using Cindral.Game.Core;
using Cindral.Game.Economy;
using Microsoft.Data.Sqlite;

namespace Cindral.Game.Tests.Economy;

public sealed class OfflineEarningTests : IDisposable
{
    private readonly EconomyGame _game = new();

    public void Dispose() => _game.Dispose();

    private OfflineEarning Dialog => _game.Home.offEarning!;

    /// <summary>Minimised for <paramref name="away"/> with towers earning <paramref name="rate"/> a second, then back.</summary>
    private void Away(TimeSpan away, int rate)
    {
        // Set directly on the slot manager, so no towers have to be placed. The clock moves only
        // between the two Pause calls, so the whole span counts as time away.
        _game.Home.slotManager!.EarningPerSec = rate;
        _game.Session.Pause(true);
        _game.Clock.Advance(away);
        _game.Session.Pause(false);
    }

    [Theory]
    [InlineData(59, 50, null)]
    [InlineData(60, 50, 300L)]
    [InlineData(3600, 50, 18_000L)]
    [InlineData(7200, 0, null)]
    [InlineData(-600, 50, null)]
    public void Back_after_a_minute_or_more_with_towers_in_action_the_dialog_offers_a_tenth_of_the_rate(int seconds, int rate, long? offered)
    {
        // The offer is seconds times rate divided by ten: 3600 × 50 / 10 = 18,000. At 59 seconds,
        // at a rate of 0, or with the clock set back ten minutes, no dialog opens.
        Away(TimeSpan.FromSeconds(seconds), rate);

        Assert.Equal(offered is not null, Dialog.gameObject.activeSelf);
        if (offered is { } value) Assert.Equal(value, Dialog.value);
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

    [Fact]
    public void Claiming_credits_the_exact_amount_the_label_shortens()
    {
        var coins = CurrencyController.GetBalance(Currency.Coins);
        Away(TimeSpan.FromHours(1), 50);
        Assert.Equal("18.0K", Dialog.valueTxt!.text);

        Dialog.ClaimClick();

        // The label's 18.0K is only a short form; the credit comes from the full value.
        Assert.Equal(coins + 18_000, CurrencyController.GetBalance(Currency.Coins));
        // The dialog must also give back its hold on hideActionCounter, which returns to 0.
        Assert.Equal((false, 0), (_game.Home.IsDialogShowed(), _game.Home.hideActionCounter));
    }

    [Theory]
    [InlineData(10_000, 259_200_000d)]
    [InlineData(1_000_000, 25_920_000_000d)]
    public void Three_days_away_count_every_coin_second_without_wrapping(int rate, double expected)
    {
        var coins = CurrencyController.GetBalance(Currency.Coins);
        Away(TimeSpan.FromDays(3), rate);

        // Three days are 259,200 seconds, so a rate of 1,000,000 offers 25,920,000,000, far beyond
        // an int. The tolerance is one millionth of the amount, since a float balance keeps only
        // about seven digits.
        Assert.Equal(expected, Dialog.value, expected * 1e-6);
        Dialog.ClaimClick();
        Assert.Equal(coins + Dialog.value, CurrencyController.GetBalance(Currency.Coins), expected * 1e-6);
    }

    [Fact]
    public void A_game_killed_in_play_leaves_a_stamp_of_its_last_seconds_of_play()
    {
        _game.Home.slotManager!.EarningPerSec = 50;
        _game.Play(95);
        // The copy is taken while the session is still open, so nothing that closing the game
        // might write can be in it.
        var folder = Directory.CreateTempSubdirectory("cindral-killed").FullName;
        var killed = Path.Combine(folder, DataFolder.PrefsFileName);
        // What a kill leaves: the store's file as its last flush wrote it.
        using (var from = new SqliteConnection($"Data Source={Path.Combine(_game.Session.DataFolder, DataFolder.PrefsFileName)};Pooling=False"))
        using (var to = new SqliteConnection($"Data Source={killed};Pooling=False"))
        {
            from.Open();
            to.Open();
            from.BackupDatabase(to);
        }

        double stamp;
        using (var file = new SqlitePrefsStore(killed))
        {
            // The session's own key is needed to find and decode the entry in the copy.
            var prefs = new ObfuscatedPrefs(file, _game.Session.Settings.storeKey);
            Assert.True(prefs.TryGetString(OfflineStamp.Action + "_time", out var stored));
            // A protected text is kept behind one letter telling its kind.
            stamp = double.Parse(stored[1..], System.Globalization.CultureInfo.InvariantCulture);
        }
        // The store is closed by now, so the file can be deleted, and doing it before the check
        // leaves no folder behind if the check fails.
        Directory.Delete(folder, recursive: true);
        // The stamp may be as old as one refresh period, with a tenth of a second to spare for
        // frame steps, and must not lie in the future.
        Assert.InRange(CUtils.GetCurrentTime() - stamp, 0, OfflineStamp.RefreshPeriod + 0.1);
    }
}
