using Cindral.Engine.Audio;
using Cindral.Engine.Input;
using Cindral.Engine.Scene;
using Cindral.Engine.Logging;
using Cindral.Engine.Timing;
using Cindral.Game.Autoplay;
using Cindral.Game.Content;
using Cindral.Game.Core;
using Cindral.Game.Platform;
using Cindral.Sim;

namespace Cindral.Game.Tests.Sim;

public sealed class SimRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cindral-simrun").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private SimSummary Run(params string[] args) => Run(null, args);

    /// <summary>
    /// The parse error is dropped, so a test must pass options that SimOptions accepts.
    /// </summary>
    private SimSummary Run(IAudioDevice? audio, params string[] args) => new SimRun(SimOptions.Parse(args, out _), _folder, audio).Play();

    [Fact]
    public void Progress_restored_from_a_backup_is_a_warning_not_a_broken_rule()
    {
        using (var session = HeadlessMachine.Open(new GameSessionOptions(_folder) { Seed = 1 }))
        {
            session.Step(0.02f);
            CurrencyController.CreditBalance(Currency.Coins, 1000);
        }
        using (var session = HeadlessMachine.Open(new GameSessionOptions(_folder) { Seed = 1 })) session.Step(0.02f);
        // Both sessions are disposed by now, so the file is closed before it is overwritten; its
        // companions go too, leaving no earlier state beside the damaged file.
        File.WriteAllText(Path.Combine(_folder, "prefs.db"), "this is not a database");
        foreach (var companion in Directory.GetFiles(_folder, "prefs.db-*")) File.Delete(companion);

        var summary = Run("--minutes", "1");

        Assert.Null(summary.BrokenRule);
        Assert.Equal(60, summary.SimulatedSeconds);
        Assert.Contains(summary.Warnings!, warning => warning.Contains("restored"));
    }

    [Fact]
    public void A_run_stopped_by_a_broken_rule_reports_the_time_it_played()
    {
        var summary = Run(new FailingAudioDevice(after: 20), "--minutes", "5");

        Assert.StartsWith("an error was logged: the sound card failed", summary.BrokenRule);
        // Five minutes would be 300 seconds, so an upper bound of 299 shows that the run ended
        // early.
        Assert.InRange(summary.SimulatedSeconds, 20, 299);
        Assert.Contains($"at game second {summary.SimulatedSeconds:F1}", summary.BrokenRule);
    }

    [Fact]
    public void A_run_that_goes_back_to_the_title_screen_plays_on_from_it()
    {
        var summary = new SimRun(SimOptions.Parse(["--minutes", "3"], out _), _folder, player: new MenuAfter(seconds: 60)).Play();

        Assert.Null(summary.BrokenRule);
        Assert.Equal(180, summary.SimulatedSeconds);
        Assert.True(summary.HighestTowerLevel >= 2);
        // SimRun counts towers and bosses only while this instance exists, and it is null on the
        // title screen; here it shows that play ended back in the battle.
        Assert.NotNull(HomeController.Instance);
    }

    [Fact]
    public void Over_the_first_stage_the_income_shown_is_what_the_kills_really_pay()
    {
        var summary = Run("--minutes", "7");

        Assert.True(summary.StageReached >= 2, "the first boss was not beaten in seven minutes");
        var first = summary.IncomeByStage[1];
        // The two rates may differ by a factor of 1.5 either way: 120 shown against 100 earned
        // gives 1.2 and passes, 160 against 100 gives 1.6 and fails.
        Assert.InRange(first.ShownPerSecond / first.EarnedPerSecond, 1 / 1.5, 1.5);
    }

    /// <summary>The scripted player, who leaves for the title screen once, as the settings' Menu does.</summary>
    private sealed class MenuAfter(float seconds) : IAutoPlayer
    {
        private readonly ScriptedPlayer _player = new();
        private bool _left;

        public void Fill(InputFrame frame)
        {
            // Without the flag each frame past the limit would load the title screen again, and
            // play could never resume.
            if (!_left && Time.GameTime >= seconds)
            {
                _left = true;
                SceneManager.LoadScene(TitleScene.Index);
            }
            _player.Fill(frame);
        }
    }

    /// <summary>A sound card that fails at the first sound after <paramref name="after"/> seconds of play.</summary>
    private sealed class FailingAudioDevice(float after) : IAudioDevice
    {
        private readonly SilentAudioDevice _silent = new();

        public void PlayOneShot(AudioClip clip, float volume)
        {
            // Nothing is thrown: the logged error reaches SimRun through the session's log sink,
            // and the check after the frame turns it into the broken rule.
            if (Time.GameTime >= after) Log.Error("the sound card failed");
        }

        public void Play(AudioSource source) => _silent.Play(source);

        public void Stop(AudioSource source) => _silent.Stop(source);

        public void VolumeChanged(AudioSource source) { }

        public bool IsPlaying(AudioSource source) => _silent.IsPlaying(source);
    }
}
