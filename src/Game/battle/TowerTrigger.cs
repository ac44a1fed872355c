using Cindral.Engine.Physics;
using Cindral.Engine.Scene;

namespace Cindral.Game.Battle;

/// <summary>The reach of a title-screen turret: the first bug to walk in becomes its target until it walks out.</summary>
public sealed class TowerTrigger : Behaviour, ITriggerEnterHandler, ITriggerExitHandler
{
    public const string EnemyTag = "enemyBug";

    public Tower? twr;
    public bool lockE;
    public GameObject? curTarget;

    public void OnTriggerEnter(BoxVolume other)
    {
        if (other.gameObject.tag != EnemyTag || lockE) return;
        if (twr is not null) twr.target = other.gameObject;
        curTarget = other.gameObject;
        lockE = true;
    }

    public void OnTriggerExit(BoxVolume other)
    {
        if (other.gameObject.tag != EnemyTag || other.gameObject != curTarget) return;
        lockE = false;
        if (twr is not null) twr.target = null;
    }

    protected override void Update()
    {
        if (!curTarget.Exists()) lockE = false;
    }
}
