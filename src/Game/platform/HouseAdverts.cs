using Cindral.Engine.Hosting;
using Cindral.Engine.Scene;
using Cindral.Engine.Timing;

namespace Cindral.Game.Platform;

/// <summary>
/// The desktop's advertising service: the game's own adverts, with no network. A rewarded
/// video is a full-window showcase of the player's strongest towers that may be closed at
/// any moment and rewards only when watched to the end; an interstitial is a short card
/// that may be closed after a moment. Loading takes a moment too.
/// </summary>
public sealed class HouseAdverts(HouseAdvertSettings settings) : IAdvertService
{
    private readonly List<HouseAdvert> _adverts = [];
    private HouseAdvertStage? _stage;
    private HouseAdvert? _rewardedVideo;
    private int _shows;
    private int _playing;
    private float _timeScaleBefore = 1f;

    public HouseAdvertSettings Settings { get; } = settings;

    public IRewardedVideoAd RewardedVideo => _rewardedVideo ??= Add(new HouseAdvert(this, HouseAdvertKind.RewardedVideo));

    public void Initialize(Action onInitialized) => onInitialized();

    public IInterstitialAd CreateInterstitial(string adUnitId) => Add(new HouseAdvert(this, HouseAdvertKind.Interstitial));

    /// <summary>Counts the showings, so each one gives the next tip.</summary>
    internal int NextShowing() => _shows++;

    /// <summary>The scene object that gives the adverts their time and their screen, made in the running scene when first needed.</summary>
    internal HouseAdvertStage Stage()
    {
        if (_stage is { WasDestroyed: false } && _stage.scene == GameHost.Current.Scene) return _stage;
        _stage = new GameObject(GameHost.Current.Scene, "HouseAdverts").AddComponent(new HouseAdvertStage { adverts = this });
        return _stage;
    }

    /// <summary>An advert begins to play: the game's own time stands still while any of them plays.</summary>
    internal void Opened()
    {
        if (_playing++ > 0) return;
        _timeScaleBefore = Time.TimeScale;
        Time.TimeScale = 0;
    }

    /// <summary>An advert is over: once none plays, the game's time runs again as it ran before the first.</summary>
    internal void Gone()
    {
        if (_playing == 0 || --_playing > 0) return;
        Time.TimeScale = _timeScaleBefore;
    }

    /// <summary>Every frame: the loads that are due finish.</summary>
    internal void Tick()
    {
        foreach (var advert in _adverts) advert.Tick();
    }

    private HouseAdvert Add(HouseAdvert advert)
    {
        _adverts.Add(advert);
        return advert;
    }
}
