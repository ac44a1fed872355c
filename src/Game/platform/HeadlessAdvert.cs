namespace Cindral.Game.Platform;

/// <summary>An interstitial or the rewarded video of <see cref="HeadlessAdverts"/>: loaded, shown and closed in the same call.</summary>
public sealed class HeadlessAdvert : AdvertPlayer
{
    private readonly HeadlessAdverts _service;

    internal HeadlessAdvert(HeadlessAdverts service, bool rewarded)
        : base(rewarded) => _service = service;

    /// <summary>How many times it was shown.</summary>
    public int Shows { get; private set; }

    /// <summary>How many loads were asked for.</summary>
    public int Loads { get; private set; }

    protected override void Load()
    {
        Loads++;
        if (_service.Fills) Ready();
        else Fail("No fill");
    }

    protected override void Play()
    {
        Shows++;
        End(_service.WatchesToEnd ? new AdReward("coins", _service.RewardAmount) : null);
    }
}
