namespace Cindral.Game.Battle;

/// <summary>Where a stage stands: enemies still to defeat, or the boss ready to be summoned.</summary>
public enum StageType
{
    DefeatBots = 0,
    DefeatBoss = 1,
}
