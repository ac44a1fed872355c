using Cindral.Engine.Graphics;
using Cindral.Engine.Scene;

namespace Cindral.Game.Battle;

/// <summary>The colour of the sky over a level.</summary>
public sealed class LevelSky : Component
{
    public Color sky = Color.White;
}
