namespace Cindral.Game.Platform;

/// <summary>The service's one rewarded video: the player chooses to watch it and is rewarded for watching it to the end.</summary>
public interface IRewardedVideoAd : IAdvert
{
    event Action? Started;

    /// <summary>The video was watched to the end.</summary>
    event Action<AdReward>? Rewarded;

    void LoadAd(AdRequest request, string adUnitId);
}
