namespace Cindral.Game.Platform;

/// <summary>The two adverts the house plays.</summary>
public enum HouseAdvertKind
{
    Interstitial,
    RewardedVideo,
}
