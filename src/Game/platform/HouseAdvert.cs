using Cindral.Engine.Timing;
using Cindral.Game.Content.Dialogs;

namespace Cindral.Game.Platform;

/// <summary>
/// One house advert, an interstitial or the rewarded video: it loads in a moment, plays on
/// its own screen over the game and reports each step as an advertising service would.
/// The game's own time stands still while it plays.
/// </summary>
public sealed class HouseAdvert : IInterstitialAd, IRewardedVideoAd
{
    public const string InterstitialsOff = "Interstitials are switched off in settings.json";

    private readonly HouseAdverts _service;
    private State _state;
    private double _readyAt;

    internal HouseAdvert(HouseAdverts service, HouseAdvertKind kind)
    {
        _service = service;
        Kind = kind;
    }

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

    // The house advert has no link out of the game.
    public event Action? LeftApplication
    {
        add { }
        remove { }
    }

    public HouseAdvertKind Kind { get; }

    public void LoadAd(AdRequest request) => Load();

    public void LoadAd(AdRequest request, string adUnitId) => Load();

    public bool IsLoaded() => _state == State.Loaded;

    public void Show()
    {
        if (_state != State.Loaded) return;
        _state = State.Showing;
        _service.Opened();
        Opening?.Invoke();
        HouseAdvertPanel.Build(_service.Stage().scene, this, _service.Settings, _service.NextShowing());
        if (Kind == HouseAdvertKind.RewardedVideo) Started?.Invoke();
    }

    /// <summary>The screen closed: by the player, or at the end of a video watched whole.</summary>
    internal void Ended(bool watched)
    {
        if (_state != State.Showing) return;
        Abandon();
        if (watched && Kind == HouseAdvertKind.RewardedVideo) Rewarded?.Invoke(new AdReward("ruby", 1));
        Closed?.Invoke();
    }

    /// <summary>The screen went with its scene: the game's time runs again, and nothing is reported to a scene that has gone.</summary>
    internal void Abandon()
    {
        if (_state != State.Showing) return;
        _state = State.Empty;
        _service.Gone();
    }

    internal void Tick()
    {
        if (_state != State.Loading || Time.UnscaledTimeAsDouble < _readyAt) return;
        _state = State.Loaded;
        Loaded?.Invoke();
    }

    private void Load()
    {
        if (_state == State.Showing) return;
        if (Kind == HouseAdvertKind.Interstitial && !_service.Settings.showInterstitials)
        {
            _state = State.Empty;
            FailedToLoad?.Invoke(InterstitialsOff);
            return;
        }
        _state = State.Loading;
        _readyAt = Time.UnscaledTimeAsDouble + _service.Settings.loadSeconds;
        _service.Stage();
    }
}
