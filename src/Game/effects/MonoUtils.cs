using Cindral.Engine.Scene;

namespace Cindral.Game.Effects;

/// <summary>A bare object to run routines on that outlive the behaviour that started them.</summary>
public sealed class MonoUtils : Behaviour
{
    public static MonoUtils? instance => Singleton<MonoUtils>.Instance;

    protected override void Awake() => scene.Singletons.Claim(this, SingletonRule.Latest);
}
