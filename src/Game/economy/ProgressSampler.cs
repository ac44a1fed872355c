using Cindral.Engine.Scene;
using Cindral.Engine.Timing;
using Cindral.Game.Core;
using Quorvel;

namespace Cindral.Game.Economy;

/// <summary>
/// Keeps the progress history: each minute of play closes a sample of the income per second and
/// the best tower, set into the store for the next flush of progress (the coins' or the offline
/// stamp's, seconds later), so sampling never writes on its own. The minute under way is closed
/// early when the game goes to the background, quits or leaves the scene, so short sessions count too.
/// </summary>
public sealed class ProgressSampler : Behaviour
{
    public const float SamplePeriod = 60f;

    private double _seconds;
    private double _coins;
    // As last read: at the scene's end the tuning it is checked against has already gone.
    private int _towerLevel = 1;

    public static ProgressSampler? Instance => Singleton<ProgressSampler>.Instance;

    public ProgressHistory History { get; private set; } = new();

    /// <summary>Created with the scene, before anything can flush.</summary>
    protected override void Awake()
    {
        scene.Singletons.Claim(this, SingletonRule.Latest);
        History = ProgressHistory.Read();
    }

    /// <summary>First run, once the scene's tuning is in place.</summary>
    protected override void Start() => ReadTowerLevel();

    /// <summary>Every frame, on the unscaled clock: a paused battle or an advert is still play.</summary>
    protected override void Update()
    {
        var delta = Time.UnscaledDeltaTime;
        _seconds += delta;
        _coins += delta * (HomeController.Instance?.slotManager?.EarningPerSecWithEncrease ?? 0);
        // A sample is a whole minute; the frame's overshoot starts the next one.
        if (_seconds >= SamplePeriod) Close(SamplePeriod, _coins * SamplePeriod / _seconds, ReadTowerLevel());
    }

    /// <summary>Before the home controller's save on going away, which then carries the sample.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused) CloseMinuteUnderWay(ReadTowerLevel());
    }

    protected override void OnApplicationQuit() => CloseMinuteUnderWay(ReadTowerLevel());

    protected override void OnDestroy() => CloseMinuteUnderWay(_towerLevel);

    private int ReadTowerLevel() => _towerLevel = Utils.GetUnlockedPlaneLevel();

    private void CloseMinuteUnderWay(int towerLevel)
    {
        if (_seconds > 0) Close(_seconds, _coins, towerLevel);
    }

    /// <summary>Kept to the millisecond and the whole coin, which is all a chart can show, so the stored history stays short.</summary>
    private void Close(double seconds, double coins, int towerLevel)
    {
        History.Add(new ProgressSample(Math.Round(seconds, 3), Math.Round(coins), towerLevel));
        History.Write();
        _seconds = Math.Max(0, _seconds - seconds);
        _coins = Math.Max(0, _coins - coins);
    }
}
