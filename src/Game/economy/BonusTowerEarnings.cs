namespace Cindral.Game.Economy;

/// <summary>One level of the tower-earnings upgrade; it states the whole effect at that level.</summary>
public sealed class BonusTowerEarnings
{
    /// <summary>Coins for this level.</summary>
    public int price;

    /// <summary>Total extra coins per kill at this level, in percent.</summary>
    public int percentIncrease;
}
