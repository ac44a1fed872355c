using Cindral.Engine.Timing;
using Cindral.Game.Content.Dialogs;

namespace Cindral.Game.Platform;

/// <summary>
/// One house advert, an interstitial or the rewarded video: it loads in a moment and plays on
/// its own screen over the game. The game's own time stands still while it plays.
/// </summary>
public sealed class HouseAdvert : AdvertPlayer
{
    public const string InterstitialsOff = "Interstitials are switched off in settings.json";

    private readonly HouseAdverts _service;
    private double _readyAt;

    internal HouseAdvert(HouseAdverts service, HouseAdvertKind kind)
        : base(rewardedVideo: kind == HouseAdvertKind.RewardedVideo)
    {
        _service = service;
        Kind = kind;
    }

    public HouseAdvertKind Kind { get; }

    /// <summary>The screen closed: by the player, or at the end of a video watched whole.</summary>
    internal void Ended(bool watched) => End(watched ? new AdReward("ruby", 1) : null);

    /// <summary>The screen went with its scene: the game's time runs again, and nothing is reported to a scene that has gone.</summary>
    internal void Abandon() => Stop();

    internal void Tick()
    {
        if (!IsLoading || Time.UnscaledTimeAsDouble < _readyAt) return;
        Ready();
    }

    protected override void Load()
    {
        if (Kind == HouseAdvertKind.Interstitial && !_service.Settings.showInterstitials)
        {
            Fail(InterstitialsOff);
            return;
        }
        BeginLoading();
        _readyAt = Time.UnscaledTimeAsDouble + _service.Settings.loadSeconds;
        _service.Stage();
    }

    protected override void Play()
    {
        _service.Opened();
        HouseAdvertPanel.Build(_service.Stage().scene, this, _service.Settings, _service.NextShowing());
    }

    protected override void Left() => _service.Gone();
}
