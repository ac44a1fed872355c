namespace Cindral.Game.Platform;

/// <summary>
/// An advertising service with nothing to show, for tests and the simulator: every load and
/// every showing reports its events at once. Whether loads succeed and whether a video is
/// watched to the end are the caller's to set.
/// </summary>
public sealed class HeadlessAdverts : IAdvertService
{
    private readonly List<HeadlessAdvert> _interstitials = [];

    public HeadlessAdverts() => RewardedVideo = new HeadlessAdvert(this, rewarded: true);

    /// <summary>Whether a load finds an advert.</summary>
    public bool Fills { get; set; } = true;

    /// <summary>Whether a rewarded video shown is watched to the end.</summary>
    public bool WatchesToEnd { get; set; } = true;

    /// <summary>The reward amount the service reports with a watched video.</summary>
    public double RewardAmount { get; set; } = 1;

    /// <summary>How many interstitials were shown, over all made.</summary>
    public int InterstitialsShown => _interstitials.Sum(ad => ad.Shows);

    public HeadlessAdvert RewardedVideo { get; }

    IRewardedVideoAd IAdvertService.RewardedVideo => RewardedVideo;

    public void Initialize(Action onInitialized) => onInitialized();

    public IInterstitialAd CreateInterstitial(string adUnitId)
    {
        var interstitial = new HeadlessAdvert(this, rewarded: false);
        _interstitials.Add(interstitial);
        return interstitial;
    }
}
