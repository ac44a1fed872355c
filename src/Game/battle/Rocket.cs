using System.Numerics;
using Cindral.Engine.Scene;
using Cindral.Engine.Timing;
using Plane = Cindral.Game.Board.Plane;

namespace Cindral.Game.Battle;

/// <summary>
/// A tower's rocket: it turns to its enemy every frame and flies on; within a tenth of a unit
/// it hits. If the enemy goes first, or out of sight, it flies to where the enemy was and vanishes there.
/// </summary>
public sealed class Rocket : Behaviour
{
    public const float trigerDistance = 0.1f;

    public Template? shotExplosion;
    public Template? shotSmallExplosion;
    public bool destroy;
    public bool hitBot;
    public Vector3 targetPosition;
    public bool shotSpeedMode;
    public float fastRocketSpeed;
    private Bot? _target;
    private int _targetLife;

    public float FireDamage { get; set; }

    public float RocketSpeed { get; set; }

    /// <summary>The enemy chased; where it stands now is where it was last seen.</summary>
    public Bot? Target
    {
        get => _target;
        set
        {
            _target = value;
            if (value.Exists())
            {
                _targetLife = value.Life;
                targetPosition = value.transform.position;
            }
        }
    }

    public Plane? Tower { get; set; }

    public Template? ExplosionImpact { get; set; }

    /// <summary>Faster rockets during speed x2: seven tenths of the boost, but never slower than normal.</summary>
    public void EnableShotSpeedMode(float speed)
    {
        var factor = speed * 0.7f < 1 ? speed : speed * 0.7f;
        fastRocketSpeed = factor * RocketSpeed;
        shotSpeedMode = true;
    }

    public void DisableShotSpeedMode()
    {
        shotSpeedMode = false;
        fastRocketSpeed = RocketSpeed;
    }

    protected override void Update()
    {
        if (destroy) return;
        // An enemy that walks out of the player's sight is lost like one already gone: no kill happens unseen.
        if (TargetLives(out var seen) && BotsGenerator.Instance?.IsBotInShootingBounds(seen) == false) Target = null;
        var step = (shotSpeedMode ? fastRocketSpeed : RocketSpeed) * Time.DeltaTime;
        if (TargetLives(out var target))
        {
            transform.LookAt(target.transform.position);
            targetPosition = target.transform.position;
            if (Vector3.Distance(transform.position, targetPosition) >= trigerDistance)
            {
                MoveOn(step);
                targetPosition = target.transform.position;
                if (Vector3.Distance(transform.position, targetPosition) >= trigerDistance) return;
            }
            HitTarget();
            DestroyRocket();
            return;
        }
        if (Vector3.Distance(transform.position, targetPosition) >= trigerDistance)
        {
            // Lost before it ever turned, the nose still points where the muzzle did.
            transform.LookAt(targetPosition);
            MoveOn(step);
            if (Vector3.Distance(transform.position, targetPosition) >= trigerDistance) return;
        }
        DestroyRocket();
    }

    /// <summary>Straight onto the target point when it is within this step, otherwise forward along the nose.</summary>
    private void MoveOn(float step)
    {
        if (Vector3.Distance(transform.position, targetPosition) <= step)
            transform.position = Vectors.MoveTowards(transform.position, targetPosition, step);
        else
            transform.position += transform.forward * step;
    }

    public void HitTarget()
    {
        if (hitBot) return;
        hitBot = true;
        if (!TargetLives(out var target) || target.IsDestroyed()) return;
        target.RocketHit = true;
        if (target.Hit(FireDamage, shotExplosion, shotSmallExplosion, ExplosionImpact) && Tower.Exists()) Tower.FinishRound();
    }

    // The enemy aimed at, while it lives the life it had then.
    private bool TargetLives([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Bot? target)
    {
        target = _target;
        return target is not null && target.Lives(_targetLife);
    }

    public void DestroyRocket()
    {
        if (destroy) return;
        destroy = true;
        Target = null;
        Release(gameObject);
    }

    protected override void OnReuse()
    {
        destroy = hitBot = shotSpeedMode = false;
        fastRocketSpeed = 0;
        targetPosition = Vector3.Zero;
    }
}
