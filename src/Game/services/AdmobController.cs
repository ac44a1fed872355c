/*
 * Runs the load, show and reload cycle of two adverts for the scene it lives in. Start obtains
 * them, attaches the handlers and requests the first loads; callers then use ShowInterstitial or
 * ShowRewardBasedVideo, and the two Closed handlers request the next load. A reward takes two
 * steps: the show call stores the wanted grant in rewardVideoType, and the later Rewarded event
 * reads that field to choose between a ruby and the speed bonus. The other handlers only write to
 * the log. OnDestroy detaches what Start attached.
 */
using System.Globalization;
using Cindral.Engine.Logging;
using Cindral.Engine.Scene;
using Cindral.Game.Core;
using Cindral.Game.Locale;
using Cindral.Game.Platform;

namespace Cindral.Game.Services;

/// <summary>
/// Keeps one interstitial and one rewarded video loaded from the advertising service, shows
/// them on request and grants the reward of a video watched to the end.
/// </summary>
public sealed class AdmobController : Behaviour
{
    public const string InterstitialUnitId = "cindral-interstitial";
    public const string RewardedUnitId = "cindral-rewarded";

    /// <summary>What the next video watched to the end grants.</summary>
    public enum RewardVideoType
    {
        /// <summary>
        /// The field's value until the first request; OnVideoRewarded has no case for it, so a
        /// reward arriving then is logged and grants nothing.
        /// </summary>
        None = 0,
        SpeedX2 = 1,
        RubyShop = 2,
    }

    public IInterstitialAd? interstitial;
    public IRewardedVideoAd? rewardBasedVideo;

    /// <summary>Set by every request for a video and read when its reward arrives, so a reward follows the last tap.</summary>
    public RewardVideoType rewardVideoType;

    public static AdmobController? Instance => Singleton<AdmobController>.Instance;

    protected override void Awake() => scene.Singletons.Claim(this, SingletonRule.Latest);

    /// <summary>At the first frame: the service is set up and one advert of each kind asked for.</summary>
    protected override void Start()
    {
        Log.Info("Ads AdmobController Start 10");
        var service = AppPlatform.Adverts;
        service.Initialize(() => { });
        interstitial = service.CreateInterstitial(InterstitialUnitId);
        // The handlers go on before the request below, so a result raised during LoadAd itself
        // still reaches them.
        interstitial.Loaded += OnInterstitialLoaded;
        interstitial.FailedToLoad += OnInterstitialFailedToLoad;
        interstitial.Opening += OnInterstitialOpened;
        interstitial.Closed += OnInterstitialClosed;
        interstitial.LeftApplication += OnInterstitialLeftApplication;
        RequestInterstitial();
        rewardBasedVideo = service.RewardedVideo;
        rewardBasedVideo.Loaded += OnVideoLoaded;
        rewardBasedVideo.FailedToLoad += OnVideoFailedToLoad;
        rewardBasedVideo.Opening += OnVideoOpened;
        rewardBasedVideo.Started += OnVideoStarted;
        rewardBasedVideo.Rewarded += OnVideoRewarded;
        rewardBasedVideo.Closed += OnVideoClosed;
        rewardBasedVideo.LeftApplication += OnVideoLeftApplication;
        RequestRewardBasedVideo();
        Log.Info("Ads End 10");
    }

    /// <summary>The service's rewarded video outlives the scene; this scene stops listening to it.</summary>
    protected override void OnDestroy()
    {
        // Null when Start has not run, and then there is nothing to detach.
        if (interstitial is not null)
        {
            interstitial.Loaded -= OnInterstitialLoaded;
            interstitial.FailedToLoad -= OnInterstitialFailedToLoad;
            interstitial.Opening -= OnInterstitialOpened;
            interstitial.Closed -= OnInterstitialClosed;
            interstitial.LeftApplication -= OnInterstitialLeftApplication;
        }
        if (rewardBasedVideo is null) return;
        // Each line pairs with one in Start. A handler added there but missed here would stay on
        // the shared video, so an old controller could answer a reward alongside the new scene's
        // one.
        rewardBasedVideo.Loaded -= OnVideoLoaded;
        rewardBasedVideo.FailedToLoad -= OnVideoFailedToLoad;
        rewardBasedVideo.Opening -= OnVideoOpened;
        rewardBasedVideo.Started -= OnVideoStarted;
        rewardBasedVideo.Rewarded -= OnVideoRewarded;
        rewardBasedVideo.Closed -= OnVideoClosed;
        rewardBasedVideo.LeftApplication -= OnVideoLeftApplication;
    }

    public void ShowRewardBasedVideo(RewardVideoType type)
    {
        // Stored before the readiness check, so even a tap that shows nothing replaces the choice:
        // after SpeedX2 and then RubyShop, the next reward is the ruby.
        rewardVideoType = type;
        if (rewardBasedVideo?.IsLoaded() == true) rewardBasedVideo.Show();
        else Log.Info("Reward based video ad is not ready yet");
    }

    public bool ShowInterstitial()
    {
        // With no interstitial yet the comparison is null against true, so the answer is false. A
        // true result means Show was called, not that the advert was seen.
        if (interstitial?.IsLoaded() != true) return false;
        interstitial.Show();
        return true;
    }

    public void RequestInterstitial() => interstitial?.LoadAd(CreateRequest());

    /// <summary>
    /// The ad unit goes with each request here, while the interstitial was given its own at
    /// creation. Both requests do nothing before Start.
    /// </summary>
    public void RequestRewardBasedVideo() => rewardBasedVideo?.LoadAd(CreateRequest(), RewardedUnitId);

    private static AdRequest CreateRequest() => new AdRequest.Builder()
        .AddTestDevice("SIMULATOR")
        .AddKeyword("game")
        .TagForChildDirectedTreatment(false)
        .AddExtra("color_bg", "9B30FF")
        .Build();

    private void OnInterstitialLoaded() => Log.Info("HandleInterstitialLoaded event received.");

    private void OnInterstitialFailedToLoad(string message) => Log.Info("HandleInterstitialFailedToLoad event received with message: " + message);

    private void OnInterstitialOpened() => Log.Info("HandleInterstitialOpened event received");

    private void OnInterstitialClosed()
    {
        Log.Info("HandleInterstitialClosed event received");
        // Asks for the next one at once, so it can load during play and be ready for a later
        // ShowInterstitial.
        RequestInterstitial();
    }

    private void OnInterstitialLeftApplication() => Log.Info("HandleInterstitialLeftApplication event received");

    private void OnVideoLoaded() => Log.Info("HandleRewardBasedVideoLoaded event received");

    private void OnVideoFailedToLoad(string message) => Log.Info("HandleRewardBasedVideoFailedToLoad event received with message: " + message);

    private void OnVideoOpened() => Log.Info("HandleRewardBasedVideoOpened event received");

    private void OnVideoStarted() => Log.Info("HandleRewardBasedVideoStarted event received");

    private void OnVideoRewarded(AdReward reward)
    {
        // The service's amount and type are only logged; the grant below depends on
        // rewardVideoType alone.
        Log.Info($"HandleRewardBasedVideoRewarded event received for {reward.Amount.ToString(CultureInfo.InvariantCulture)} {reward.Type}");
        switch (rewardVideoType)
        {
            case RewardVideoType.RubyShop:
                CurrencyController.CreditBalance(Currency.Rubies, 1);
                // The ruby is credited first, so it is kept even when there is no toast to
                // announce it. Without a localised text the key itself is shown.
                Toast.Instance?.ShowMessage(LocaliseManager.Instance?.GetTextForKey(TextKeys.youGotOneRuby) ?? TextKeys.youGotOneRuby, 2);
                break;
            case RewardVideoType.SpeedX2:
                HomeController.Instance?.UpdateSpeedX2Time();
                break;
        }
    }

    private void OnVideoClosed()
    {
        // rewardVideoType is left alone here, so a reward that arrives after the close is still
        // granted.
        RequestRewardBasedVideo();
        Log.Info("HandleRewardBasedVideoClosed event received");
    }

    private void OnVideoLeftApplication() => Log.Info("HandleRewardBasedVideoLeftApplication event received");
}
