using System.Diagnostics;
using System.Globalization;
using Cindral.Engine.Audio;
using Cindral.Engine.Input;
using Cindral.Engine.Timing;
using Cindral.Game.Autoplay;
using Cindral.Game.Core;
using Cindral.Game.Platform;
using Quorvel;

namespace Cindral.Sim;

/// <summary>
/// One simulated play of the real game on a data folder, frame by frame, checking the rules
/// of play after each; its sound goes to <paramref name="audio"/>, silent when not given, and
/// <paramref name="player"/> plays in place of the one the options name.
/// </summary>
public sealed class SimRun(SimOptions options, string folder, IAudioDevice? audio = null, IAutoPlayer? player = null)
{
    /// <summary>The frame the window would draw at 30 frames a second; physics still steps at its own fixed rate.</summary>
    private const float Frame = 1f / 30f;

    private readonly SortedDictionary<int, double> _stages = [];
    private readonly SortedDictionary<int, double> _towerLevels = [];
    private readonly IncomeLedger _income = new();
    private int _bossesDefeated, _bossesEscaped;
    private bool _defeatShown, _escapeShown;
    private double _stuckSince, _longestStuck;
    private float _lastBalance = float.NaN;
    private ProgressMark _read;
    private float _balance;
    private bool _canBuy;

    public SimSummary Play()
    {
        var invariants = new PlayInvariants();
        var clock = new ManualWallClock(DateTime.Now);
        using var session = HeadlessMachine.Open(new GameSessionOptions(folder) { Seed = options.Seed, Clock = clock, LogSink = invariants.Hear, Audio = audio });
        if (options.ReportSaves)
            session.Saving += () => Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"saving coins={CurrencyController.GetBalance(Currency.Coins):R}"));
        using var csv = options.CsvFile is null ? null : new StreamWriter(options.CsvFile);
        csv?.WriteLine("minute,stage,coins,coinsEarned,earningPerSecond,highestTowerLevel,merges,bossesDefeated,bossesEscaped");

        player ??= options.RandomInput ? new RandomFinger(options.Seed) : new ScriptedPlayer();
        var input = new InputFrame();
        var wall = Stopwatch.StartNew();
        var frames = (long)Math.Ceiling(options.GameSeconds / Frame);
        var framesPerMinute = (long)Math.Round(60 / Frame);
        string? broken = null;
        long played = 0;
        for (long frame = 1; frame <= frames && broken is null; frame++)
        {
            played = frame;
            player.Fill(input);
            session.Step(Frame, input);
            clock.Advance(TimeSpan.FromSeconds(Frame));
            var seconds = frame * (double)Frame;
            if (invariants.Check() is { } rule) broken = $"{rule} (at game second {seconds:F1})";
            Observe(seconds);
            _income.Observe(Frame);
            if (frame % framesPerMinute == 0) csv?.WriteLine(Row(seconds / 60));
        }
        // A run stopped by a broken rule reports the time it played, not the time asked.
        var simulated = Math.Min(played * (double)Frame, options.GameSeconds);
        return new SimSummary
        {
            Mode = options.RandomInput ? "random" : "scripted",
            Seed = options.Seed,
            SimulatedSeconds = Math.Round(simulated, 1),
            WallSeconds = Math.Round(wall.Elapsed.TotalSeconds, 2),
            StageReachedAtMinute = _stages,
            TowerLevelReachedAtMinute = _towerLevels,
            IncomeByStage = _income.ByStage(),
            StageReached = PlayerData.Instance.GetStageIndexCached() + 1,
            HighestTowerLevel = HighestTowerLevel(),
            CoinsEarned = Math.Round(CurrencyController.GetTotalEarning(Currency.Coins)),
            Merges = Utils.GetMergesNumber(),
            BossesDefeated = _bossesDefeated,
            BossesEscaped = _bossesEscaped,
            LongestStuckMinutes = Math.Round(_longestStuck / 60, 2),
            PeakWorkingSetMegabytes = Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024),
            BrokenRule = broken,
            Warnings = invariants.Warnings.Count == 0 ? null : [.. invariants.Warnings],
        };
    }

    private void Observe(double seconds)
    {
        // On the title screen (the settings' Menu leads there) there is no battle to watch.
        if (HomeController.Instance is not { } home) return;
        var defeat = home.bossDefeatedDialog is { gameObject.activeSelf: true };
        var escape = home.bossEscapedDialog is { gameObject.activeSelf: true };
        if (defeat && !_defeatShown) _bossesDefeated++;
        if (escape && !_escapeShown) _bossesEscaped++;
        (_defeatShown, _escapeShown) = (defeat, escape);

        // The stage, the best tower, the balance and the price all follow from the progress, read
        // again only once it has changed: in most frames nothing is bought, merged or paid.
        if (!_read.Holds)
        {
            _read.Take();
            var minute = Math.Round(seconds / 60, 2);
            _stages.TryAdd(PlayerData.Instance.GetStageIndexCached() + 1, minute);
            _towerLevels.TryAdd(Utils.GetUnlockedPlaneLevel(), minute);
            _balance = CurrencyController.GetBalance(Currency.Coins);
            _canBuy = _balance >= Utils.GetPrice(Utils.GetCurrentPlaneIndex());
        }

        // Stuck: the balance stands still and the next tower is out of reach.
        if (_balance != _lastBalance || _canBuy) _stuckSince = seconds;
        _longestStuck = Math.Max(_longestStuck, seconds - _stuckSince);
        _lastBalance = _balance;
    }

    private string Row(double minute) => string.Create(CultureInfo.InvariantCulture,
        $"{minute:F0},{PlayerData.Instance.GetStageIndexCached() + 1},{CurrencyController.GetBalance(Currency.Coins):F0},{CurrencyController.GetTotalEarning(Currency.Coins):F0},{EarningPerSecond()},{HighestTowerLevel()},{Utils.GetMergesNumber()},{_bossesDefeated},{_bossesEscaped}");

    /// <summary>The best tower seen in play, which the title screen, holding no tuning, cannot tell.</summary>
    private int HighestTowerLevel() => _towerLevels.Count == 0 ? 0 : _towerLevels.Keys.Max();

    private static int EarningPerSecond() => HomeController.Instance?.slotManager?.EarningPerSec ?? 0;
}
