namespace Cindral.Game.Economy;

/// <summary>One level of the fire-damage upgrade; it states the whole effect at that level.</summary>
public sealed class BonusFireDamage
{
    /// <summary>Coins for this level.</summary>
    public int price;

    /// <summary>Total extra damage at this level, in percent.</summary>
    public int percentIncrease;
}
