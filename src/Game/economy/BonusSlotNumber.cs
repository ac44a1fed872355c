namespace Cindral.Game.Economy;

/// <summary>One extra shooting slot on sale.</summary>
public sealed class BonusSlotNumber
{
    /// <summary>Coins for this slot.</summary>
    public int price;
}
