namespace Cindral.Game.Economy;

/// <summary>What a stage's boss is worth.</summary>
public sealed class BossPrizes
{
    /// <summary>Handed to the boss when it is set up; the defeat prize itself is a minute of earnings.</summary>
    public int defeated;

    /// <summary>Coins lost when the boss gets away.</summary>
    public int escaped;
}
