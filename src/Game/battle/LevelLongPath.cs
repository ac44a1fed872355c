namespace Cindral.Game.Battle;

/// <summary>Which road of a level is the long one, the road a boss walks.</summary>
public enum LevelLongPath
{
    TopLeftRight = 0,
    BottomLeftRight = 1,
}
