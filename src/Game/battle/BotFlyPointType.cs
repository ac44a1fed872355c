namespace Cindral.Game.Battle;

/// <summary>How the landing point of a flung enemy is chosen.</summary>
public enum BotFlyPointType
{
    Nearest = 0,
    Random = 1,
}
