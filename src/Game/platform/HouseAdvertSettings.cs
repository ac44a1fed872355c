namespace Cindral.Game.Platform;

/// <summary>How the game's own adverts play on the desktop (the "adverts" record of settings.json).</summary>
public sealed class HouseAdvertSettings
{
    /// <summary>Seconds an advert takes to load; a tap on a video button before then finds none ready.</summary>
    public float loadSeconds = 1.5f;

    /// <summary>Seconds of a rewarded video; it must be watched to the end for its reward.</summary>
    public float videoSeconds = 6f;

    /// <summary>Seconds before an interstitial may be closed.</summary>
    public float interstitialCloseAfterSeconds = 2f;

    /// <summary>Whether interstitials show at all; when not, none ever loads.</summary>
    public bool showInterstitials = true;
}
