using Cindral.Engine.Scene;

namespace Cindral.Game.Battle;

/// <summary>The moment of the boss summon: a backdrop, and a place where the boss shows itself before it walks.</summary>
public sealed class SummonBossEffect : Behaviour
{

    public GameObject? background;
    public GameObject? bossPoint;

    public static SummonBossEffect? Instance => Singleton<SummonBossEffect>.Instance;

    protected override void Start()
    {
        scene.Singletons.Claim(this, SingletonRule.First);
    }

    public void ActivateEffect() => background?.SetActive(true);

    public void DeactivateEffect() => background?.SetActive(false);
}
