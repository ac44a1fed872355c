using Cindral.Engine.Scene;

namespace Cindral.Game.Battle;

/// <summary>Where the coins of destroyed enemies fly to; it moves to the coin box of the level that shows.</summary>
public sealed class CoinBox : Behaviour
{

    public static CoinBox? Instance => Singleton<CoinBox>.Instance;

    protected override void Awake()
    {
        scene.Singletons.Claim(this, SingletonRule.First);
    }
}
