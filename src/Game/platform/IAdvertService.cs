namespace Cindral.Game.Platform;

/// <summary>What the game asks of an advertising service: its interstitials and its rewarded video.</summary>
public interface IAdvertService
{
    void Initialize(Action onInitialized);

    IInterstitialAd CreateInterstitial(string adUnitId);

    IRewardedVideoAd RewardedVideo { get; }
}
