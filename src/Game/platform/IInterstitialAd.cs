namespace Cindral.Game.Platform;

/// <summary>An advert shown between moments of play, made for one ad unit.</summary>
public interface IInterstitialAd : IAdvert
{
    void LoadAd(AdRequest request);
}
