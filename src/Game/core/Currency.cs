namespace Cindral.Game.Core;

/// <summary>The index of each balance in <see cref="CurrencyController"/>, in the order of its stored names.</summary>
public static class Currency
{
    public const int Coins = 0;
    public const int Speed = 1;
    public const int Rubies = 2;
}
