using Cindral.Engine.Scene;

namespace Cindral.Game.Core;

/// <summary>The one object that carries the app's services through the whole run; a second copy removes itself.</summary>
public sealed class GameMaster : Behaviour
{
    public static GameMaster? Instance => Singleton<GameMaster>.Instance;

    protected override void Awake()
    {
        if (!scene.Singletons.Claim(this, SingletonRule.First)) Destroy(gameObject);
    }
}
