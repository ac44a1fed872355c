using Cindral.Engine.Scene;

namespace Cindral.Game.Battle;

/// <summary>A group of enemy kinds that come together.</summary>
public sealed class BotsLevels
{
    public Template?[] botPrefabs = [];
}
