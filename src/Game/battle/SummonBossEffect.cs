using Cindral.Engine.Scene;

namespace Cindral.Game.Battle;

/// <summary>The moment of the boss summon: a backdrop, and a place where the boss shows itself before it walks.</summary>
public sealed class SummonBossEffect : Behaviour
{
    private static SummonBossEffect? instance;

    public GameObject? background;
    public GameObject? bossPoint;

    public static SummonBossEffect? Instance => instance.Exists() ? instance : null;

    internal static void Forget() => instance = null;

    protected override void Start()
    {
        if (Instance is null) instance = this;
    }

    public void ActivateEffect() => background?.SetActive(true);

    public void DeactivateEffect() => background?.SetActive(false);
}
