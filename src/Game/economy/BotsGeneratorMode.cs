namespace Cindral.Game.Economy;

/// <summary>How the enemy generator launches enemies onto the roads.</summary>
public enum BotsGeneratorMode
{
    Straight = 0,
    Cyclic = 1,
}
