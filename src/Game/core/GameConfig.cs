namespace Cindral.Game.Core;

/// <summary>Application-level settings authored with the game: adverts, store identity, pacing of rewards.</summary>
public sealed class GameConfig
{
    public AdmobIds admob = new();
    public int adPeriod;
    public int rewardedVideoPeriod;
    public int rewardedVideoAmount;
    public string androidPackageID = "";
    public string iosAppID = "";
    public string macAppID = "";
    public string facebookPageID = "";
    public float priceIncreasePercent;
}
