namespace Cindral.Game.Economy;

/// <summary>One level of the tower-discount upgrade; it states the whole effect at that level.</summary>
public sealed class BonusTowerDiscount
{
    /// <summary>Coins for this level.</summary>
    public int price;

    /// <summary>Total discount on coin tower prices at this level, in percent.</summary>
    public int percentDiscount;
}
