namespace Cindral.Game.Economy;

/// <summary>One more kind of fancy enemy on sale.</summary>
public sealed class BonusFancyBots
{
    /// <summary>Coins for this level.</summary>
    public int price;
}
