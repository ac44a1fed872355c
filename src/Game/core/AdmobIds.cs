namespace Cindral.Game.Core;

/// <summary>The advert unit identifiers of each platform.</summary>
public sealed class AdmobIds
{
    public string androidBanner = "";
    public string iosBanner = "";
    public string androidInterstitial = "";
    public string iosInterstitial = "";
    public string androidRewarded = "";
    public string iosRewarded = "";
}
