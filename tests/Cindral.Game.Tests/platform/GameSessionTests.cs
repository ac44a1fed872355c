/*
 * Covers the life of a session: start, play, background, quit, fault and the next start on the
 * same data folder. Tests that need a restart close one session and open another with Open, then
 * read what was kept through PlayerPrefs, CUtils or the controllers. Others damage the saved
 * progress between sessions, or write it under a different key, and check what the next start
 * does. Settings are changed through Finger, which taps and presses keys as a player would.
 */
using Cindral.Engine.Input;
using Cindral.Engine.Rendering;
using Cindral.Engine.Store;
using Cindral.Engine.UI;
using Cindral.Game.Content;
using Cindral.Game.Content.Audio;
using Cindral.Game.Core;
using Cindral.Game.Effects;
using Cindral.Game.Platform;
using Cindral.Game.Services;

namespace Cindral.Game.Tests.Platform;

public sealed class GameSessionTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance per test case, so sessions within a case share this folder and
    /// separate cases do not.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("cindral-session").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The session before must be disposed first: a second one on the same folder throws
    /// GameStartException.
    /// </summary>
    private GameSession Open(string language = "en") =>
        HeadlessMachine.Open(new GameSessionOptions(_folder) { Seed = 7, Shell = new HeadlessShell { SystemLanguage = language } });

    private static void Play(GameSession session, int frames)
    {
        for (var i = 0; i < frames; i++) session.Step(0.02f);
    }

    /// <summary>
    /// Single makes the helper fail if a currency has no balance display in the scene, or more than
    /// one.
    /// </summary>
    private static Label Balance(GameSession session, int currency) =>
        session.Host.Scene.FindAll<CurrencyBallance>().Single(b => b.currencyIndex == currency).GetComponent<Label>()!;

    [Fact]
    public void A_fresh_game_shows_both_balances_and_starts_the_music()
    {
        using var session = Open();
        Play(session, 40);

        var tuning = Cindral.Game.Economy.ParametersController.Instance;
        Assert.Equal(tuning.GetCoinsStartValue().ToString(), Balance(session, Currency.Coins).text);
        Assert.Equal(tuning.GetRubyStartValue().ToString(), Balance(session, Currency.Rubies).text);
        Assert.Equal(Music.Type.MainMusic, Music.Instance!.currentType);
    }

    [Fact]
    public void A_speed_boost_still_running_at_start_plays_the_boost_music()
    {
        // The boost is set in one session and looked for in the next, so its end time has to come
        // through the save.
        using (var session = Open())
        {
            Play(session, 3);
            CUtils.SetActionTime("speed_x2", CUtils.GetCurrentTime() + 600);
        }

        using var again = Open();
        // The 150 steps are 3 seconds of game time, by the end of which the boost music must be
        // playing at full volume.
        Play(again, 150);

        Assert.Equal(Music.Type.SpeedX2, Music.Instance!.currentType);
        Assert.Equal(SoundIds.MusicSpeedX2, Music.Instance.audioSource!.clip!.id);
        Assert.True(Music.Instance.audioSource.isPlaying);
        Assert.Equal(1f, Music.Instance.audioSource.volume);
    }

    [Fact]
    public void Going_to_the_background_leaves_nothing_unsaved()
    {
        using var session = Open();
        Play(session, 5);

        // The session is still open when the store is checked, so the flush has to come from the
        // pause itself and not from closing.
        session.Pause(true);

        Assert.False(((SqlitePrefsStore)PlayerPrefs.Store).HasPendingChanges);
        // The same call stamps the moment offline earnings count from; a fresh folder must hold a
        // value above 0 by now.
        Assert.True(CUtils.GetActionTime("offline_earning") > 0);
    }

    [Fact]
    public void Play_that_stops_on_an_error_leaves_the_store_as_its_last_flush_left_it()
    {
        double stamped;
        using (var session = Open())
        {
            Play(session, 5);
            PlayerPrefs.SetInt("flushed", 1);
            PlayerPrefs.Save();
            // Read after the save, to be compared with what the next start finds.
            stamped = CUtils.GetActionTime("offline_earning");

            // PlayThrough has to let the fault out unchanged; the type and the message are both
            // checked.
            var error = Assert.Throws<InvalidOperationException>(() => session.PlayThrough(() =>
            {
                Play(session, 5);
                // Set but never flushed. Finding this key after the restart would mean that the
                // failed run saved half a frame on its way out.
                PlayerPrefs.SetInt("half_done", 1);
                throw new InvalidOperationException("a fault in the middle of a frame");
            }));
            Assert.Equal("a fault in the middle of a frame", error.Message);
        }

        using var again = Open();
        Assert.Equal(1, PlayerPrefs.GetInt("flushed"));
        Assert.False(PlayerPrefs.HasKey("half_done"));
        // Nor did the quit's own save run: it stamps the moment offline earnings count from.
        Assert.Equal(stamped, CUtils.GetActionTime("offline_earning"));
    }

    [Fact]
    public void Play_that_ends_closes_the_session_as_quitting_does()
    {
        double stamped;
        using (var session = Open())
        {
            Play(session, 5);
            // Taken before PlayThrough, so a later stamp in the next session shows that the normal
            // end ran the save which a fault skips.
            stamped = CUtils.GetActionTime("offline_earning");
            session.PlayThrough(() => Play(session, 5));
        }

        using var again = Open();
        Assert.True(CUtils.GetActionTime("offline_earning") > stamped);
    }

    [Fact]
    public void The_settings_button_opens_the_pause_dialog_and_its_switches_are_kept_for_the_next_start()
    {
        using (var session = Open())
        {
            Play(session, 5);
            var finger = new Finger(session.Host);
            var settings = session.Host.Scene.FindAll<PauseButton>().Single();
            finger.Tap(settings);
            Assert.True(DialogController.Instance!.IsDialogShowing(DialogType.Pause));
            Play(session, 20);

            var pause = (PauseDialog)DialogController.Instance.current!;
            // Only the sound is tapped. The music stays on as a control, so the next start must
            // tell the two switches apart.
            finger.Tap(pause.sound!);
            Assert.False(pause.sound!.isOn);
            finger.Press(Key.Escape);
            Play(session, 20);
            Assert.False(DialogController.Instance.IsDialogShowing());
        }

        using var again = Open();
        Play(again, 5);
        Assert.False(Sound.Instance!.IsEnabled());
        Assert.True(Music.Instance!.IsEnabled());
    }

    [Fact]
    public void The_glow_switch_shows_a_glow_the_window_left_out_as_off_and_only_a_touch_makes_it_the_players_choice()
    {
        using var session = Open();
        Play(session, 5);
        var glow = Camera.main!.GetComponent<Mbloom>()!;
        // Turns the effect off directly, as when the window leaves it out, without recording a
        // choice of the player.
        glow.enabled = false;
        var finger = new Finger(session.Host);
        var settings = session.Host.Scene.FindAll<PauseButton>().Single();

        finger.Tap(settings);
        Play(session, 20);
        var pause = (PauseDialog)DialogController.Instance!.current!;
        Assert.False(pause.glow!.isOn);
        finger.Press(Key.Escape);
        Play(session, 20);
        // Opening and closing the settings showed the switch as off, yet that must not be stored
        // as a choice.
        Assert.False(Mbloom.IsChosen());

        finger.Tap(settings);
        Play(session, 20);
        // A new dialog: the first one went when it closed.
        pause = (PauseDialog)DialogController.Instance!.current!;
        // The switch stood at off, so one tap turns the glow on and records the choice.
        finger.Tap(pause.glow!);
        finger.Press(Key.Escape);
        Play(session, 20);
        Assert.True(Mbloom.IsChosen());
        Assert.True(glow.enabled);
    }

    [Fact]
    public void The_settings_are_told_once_the_authored_files_are_read_before_the_data_folder_is_made()
    {
        // A subfolder that does not exist yet, since the temporary folder itself is already there
        // and could not show the order.
        var data = Path.Combine(_folder, "fresh");
        // Nullable so that a callback that never runs is caught: Assert.False fails on null as
        // well as on true.
        bool? folderMade = null;
        AppSettings? told = null;

        using var session = HeadlessMachine.Open(new GameSessionOptions(data)
        {
            ContentRead = settings =>
            {
                folderMade = Directory.Exists(data);
                told = settings;
            },
        });

        Assert.False(folderMade);
        // The session must keep the very object handed to the callback, not an equal one read a
        // second time.
        Assert.Same(session.Settings, told);
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_is_refused_with_a_clear_message()
    {
        // Stays open to the end of the test, so it still holds the folder when the second start is
        // tried.
        using var first = Open();

        var error = Assert.Throws<GameStartException>(() => Open());

        Assert.Contains("already running", error.Message);
        Assert.Contains(_folder, error.Message);
    }

    [Theory]
    [InlineData("the whole file")]
    // One value read as absent would turn the coins back to the start purse.
    [InlineData("one character of the coins")]
    public void Damaged_progress_is_restored_from_the_last_copy_and_the_player_is_told(string damage)
    {
        using (var session = Open())
        {
            Play(session, 3);
            CurrencyController.CreditBalance(Currency.Coins, 1000);
        }
        // A second run starts and ends on the credited purse before the damage. The balance
        // expected at the end includes the credit, so the copy restored must hold it too.
        using (var session = Open()) Play(session, 3);
        var prefs = Path.Combine(_folder, "prefs.db");
        if (damage == "the whole file")
        {
            File.WriteAllText(prefs, "this is not a database");
            // SQLite keeps companion files such as prefs.db-wal beside a database; removing them
            // leaves none of the old progress next to the ruined file.
            foreach (var companion in Directory.GetFiles(_folder, "prefs.db-*")) File.Delete(companion);
        }
        else
        {
            // Coins are not stored under their plain name, so the key is worked out from the same
            // settings file the game reads.
            var coins = new StoreKey(AppSettings.Load(ContentFiles.Settings).storeKey).StoredKeyOf(CurrencyController.CURRENCIES[Currency.Coins]);
            using var store = new SqlitePrefsStore(prefs);
            var sealedCoins = store.GetString(coins);
            // Changes the character at index 8 and keeps the length: "abcdefghQz" becomes
            // "abcdefghAz". An 'A' there turns into 'B', so the value differs whatever it held.
            store.SetString(coins, sealedCoins[..8] + (sealedCoins[8] == 'A' ? 'B' : 'A') + sealedCoins[9..]);
            store.Flush();
        }

        using var restored = Open();
        Play(restored, 3);

        // The start purse alone would mean the damaged value was read as absent; the extra 1000
        // proves the copy was used.
        Assert.Equal(Cindral.Game.Economy.ParametersController.Instance.GetCoinsStartValue() + 1000, CurrencyController.GetBalance(Currency.Coins));
        Assert.True(DialogController.Instance!.IsDialogShowing(DialogType.Ok));
    }

    [Fact]
    public void Progress_saved_under_another_store_key_stops_the_start_naming_the_setting_and_nothing_is_written()
    {
        // Writes a valid store under a different key. The block releases the store and the folder
        // before the game tries to start.
        using (var folder = Engine.Store.DataFolder.Open(_folder))
        {
            var opened = folder.OpenPrefs("the key of another build");
            using var store = opened.Store;
            opened.Protected.SetString(CurrencyController.CURRENCIES[Currency.Coins], "s123456");
            store.Flush();
        }
        // The bytes of the database and the list of files are both taken, so neither a rewrite nor
        // a new file beside it goes unseen.
        var before = File.ReadAllBytes(Path.Combine(_folder, "prefs.db"));
        var files = Directory.GetFiles(_folder, "*", SearchOption.AllDirectories);

        var error = Assert.Throws<GameStartException>(() => Open());

        // The message has to name the setting, its file, the variable and the data folder, which
        // is what a person needs to put it right.
        foreach (var named in new[] { "\"storeKey\"", ContentFiles.Settings, AppSettings.StoreKeyVariable, _folder }) Assert.Contains(named, error.Message);
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(_folder, "prefs.db")));
        Assert.Equal(files, Directory.GetFiles(_folder, "*", SearchOption.AllDirectories));
        // Nothing holds the folder once the start is refused.
        Engine.Store.DataFolder.Open(_folder).Dispose();
    }
}
