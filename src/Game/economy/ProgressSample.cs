namespace Cindral.Game.Economy;

/// <summary>
/// A stretch of play on the career's progress page: how long it lasted, the coins the income per
/// second came to over it, and the best tower reached by its end.
/// </summary>
public readonly record struct ProgressSample(double Seconds, double Coins, int TowerLevel)
{
    /// <summary>The income per second over the whole stretch.</summary>
    public double IncomePerSecond => Seconds > 0 ? Coins / Seconds : 0;

    /// <summary>This stretch and the one right after it as one: nothing of either is lost.</summary>
    public ProgressSample Then(ProgressSample next) =>
        new(Seconds + next.Seconds, Coins + next.Coins, Math.Max(TowerLevel, next.TowerLevel));
}
