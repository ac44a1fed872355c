namespace Cindral.Game.Platform;

/// <summary>
/// One advert of a service, an interstitial or the rewarded video, through its life: asked
/// for, loading, ready, playing, over. It reports each step as an advertising service does;
/// how it loads and how it plays are its service's own.
/// </summary>
public abstract class AdvertPlayer : IInterstitialAd, IRewardedVideoAd
{
    private State _state;

    protected AdvertPlayer(bool rewardedVideo) => IsRewardedVideo = rewardedVideo;

    private enum State
    {
        Empty,
        Loading,
        Loaded,
        Showing,
    }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Started;
    public event Action<AdReward>? Rewarded;
    public event Action? Closed;

    // None of the game's adverts has a link out of the game.
    public event Action? LeftApplication
    {
        add { }
        remove { }
    }

    /// <summary>The rewarded video reports its start and, watched to the end, its reward; an interstitial neither.</summary>
    public bool IsRewardedVideo { get; }

    protected bool IsLoading => _state == State.Loading;

    public void LoadAd(AdRequest request) => Request();

    public void LoadAd(AdRequest request, string adUnitId) => Request();

    public bool IsLoaded() => _state == State.Loaded;

    public void Show()
    {
        if (_state != State.Loaded) return;
        _state = State.Showing;
        Opening?.Invoke();
        if (IsRewardedVideo) Started?.Invoke();
        Play();
    }

    /// <summary>Starts a load, which ends in <see cref="Ready"/> or <see cref="Fail"/>, at once or later.</summary>
    protected abstract void Load();

    /// <summary>Plays the advert just opened; it ends in <see cref="End"/>.</summary>
    protected abstract void Play();

    /// <summary>The advert stopped playing, however it ended.</summary>
    protected virtual void Left()
    {
    }

    protected void BeginLoading() => _state = State.Loading;

    protected void Ready()
    {
        _state = State.Loaded;
        Loaded?.Invoke();
    }

    protected void Fail(string reason)
    {
        _state = State.Empty;
        FailedToLoad?.Invoke(reason);
    }

    /// <summary>The advert is over: a video watched to the end reports <paramref name="reward"/>, and then it closes.</summary>
    protected void End(AdReward? reward)
    {
        if (!Stop()) return;
        if (reward is { } earned && IsRewardedVideo) Rewarded?.Invoke(earned);
        Closed?.Invoke();
    }

    /// <summary>Stops a playing advert without a word; false when none was playing.</summary>
    protected bool Stop()
    {
        if (_state != State.Showing) return false;
        _state = State.Empty;
        Left();
        return true;
    }

    // A load asked for while the advert plays is not heard: the advert is asked for again once it closes.
    private void Request()
    {
        if (_state != State.Showing) Load();
    }
}
