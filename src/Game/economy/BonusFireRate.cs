namespace Cindral.Game.Economy;

/// <summary>One level of the fire-rate upgrade; it states the whole effect at that level.</summary>
public sealed class BonusFireRate
{
    /// <summary>Coins for this level.</summary>
    public int price;

    /// <summary>Total shortening of the time between shots at this level, in percent.</summary>
    public int percentIncrease;
}
