namespace Cindral.Game.Platform;

/// <summary>An interstitial or the rewarded video of <see cref="HeadlessAdverts"/>: loaded, shown and closed in the same call.</summary>
public sealed class HeadlessAdvert : IInterstitialAd, IRewardedVideoAd
{
    private readonly HeadlessAdverts _service;
    private readonly bool _rewarded;
    private bool _loaded;

    internal HeadlessAdvert(HeadlessAdverts service, bool rewarded)
    {
        _service = service;
        _rewarded = rewarded;
    }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Started;
    public event Action<AdReward>? Rewarded;
    public event Action? Closed;

    // Nothing here leads out of the game.
    public event Action? LeftApplication
    {
        add { }
        remove { }
    }

    /// <summary>How many times it was shown.</summary>
    public int Shows { get; private set; }

    /// <summary>How many loads were asked for.</summary>
    public int Loads { get; private set; }

    public void LoadAd(AdRequest request) => Load();

    public void LoadAd(AdRequest request, string adUnitId) => Load();

    public bool IsLoaded() => _loaded;

    public void Show()
    {
        if (!_loaded) return;
        _loaded = false;
        Shows++;
        Opening?.Invoke();
        if (_rewarded)
        {
            Started?.Invoke();
            if (_service.WatchesToEnd) Rewarded?.Invoke(new AdReward("coins", _service.RewardAmount));
        }
        Closed?.Invoke();
    }

    private void Load()
    {
        Loads++;
        _loaded = _service.Fills;
        if (_loaded) Loaded?.Invoke();
        else FailedToLoad?.Invoke("No fill");
    }
}
