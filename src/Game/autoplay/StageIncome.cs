namespace Cindral.Game.Autoplay;

/// <summary>One stage's income: the label's coins a second, averaged over the stage's play, and what its kills paid a second.</summary>
public sealed record StageIncome(double ShownPerSecond, double EarnedPerSecond);
