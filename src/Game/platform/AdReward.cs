namespace Cindral.Game.Platform;

/// <summary>What the service says a watched video is worth; the game grants its own reward and only logs this.</summary>
public readonly record struct AdReward(string Type, double Amount);
