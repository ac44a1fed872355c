/*
 * Fires at enemies from one shooting slot and flies home when its tower is called back. Each fixed
 * step either picks a target or, on later steps, checks it, fires when the interval has passed and
 * aims. A shot goes out as rockets that carry the damage, or strikes at once when none can be
 * launched. TowersShootBase keeps these copies in a list and switches speed mode on all of them
 * together, while the board tower supplies the level and the place to return to. Once a return
 * begins, shooting stops and the object is destroyed at the end.
 */
using System.Numerics;
using Cindral.Engine.Animation;
using Cindral.Engine.Audio;
using Cindral.Engine.Rendering;
using Cindral.Engine.Scene;
using Cindral.Engine.Timing;
using Cindral.Engine.Tweening;
using Cindral.Game.Core;
using Cindral.Game.Effects;
using Cindral.Game.Economy;
using Cindral.Game.Guide;
using Cindral.Game.Services;
using Quorvel;
using Plane = Cindral.Game.Board.Plane;

namespace Cindral.Game.Battle;

/// <summary>
/// The shooting copy of a board tower in its slot: it picks an enemy in the shooting area,
/// turns its turret to it and fires at the tower's rate, one rocket from each muzzle.
/// </summary>
public sealed class FlyPlane : Behaviour
{
    private const float ReturnSpeed = 20f;

    public Plane? plane;
    public bool returning;
    /// <summary>
    /// Damage, rate and rocket speed here count only while the tower parameters are off. The rate
    /// is in seconds between shots, so a smaller number fires faster.
    /// </summary>
    public int fireDamage = 2;
    public float fireRate = 0.7f;
    public float rocketSpeed = 17f;
    public AudioSource? shot;
    public Template? shotExplosion;
    public Template? shotSmallExplosion;
    public Template? explosionImpact;
    public Template? rocket;
    public GameObject?[] rocketsStartPositions = [];
    public GameObject?[] muzzleFlashes = [];
    public Behaviour? muzzleFlashLight1;
    public Behaviour? muzzleFlashLight2;
    public Behaviour?[] muzzleFlashLights = [];
    public GameObject? towerRotate;
    public GameObject? towerTopRotate;
    public GameObject? towerTop2Rotate;
    public TimelinePlayer? shotAnimation;
    public GameObject? tower;
    public GameObject? towerSprite;
    public float fireTime;
    public bool shooting;
    public bool hasTarget;
    public Bot? targetBot;
    /// <summary>
    /// The target's Life when it was picked; a bot object whose Life has since changed no longer
    /// passes Lives, so the tower lets it go.
    /// </summary>
    private int _targetLife;
    public bool shotSpeedMode;
    public float shotAnimationSpeed = 1f;
    public float fireRateSpeedMode;
    public float fastSpeed = 1f;

    /// <summary>
    /// TowersShootBase finds the slot to fill, free or reposition by this number, so it must be set
    /// before AddTower.
    /// </summary>
    public int ShootSlotIndex { get; set; }

    /// <summary>
    /// Levels count from 1 and parameter tables from 0, so level 3 reads entry 2; without a plane
    /// it is entry 0.
    /// </summary>
    public int TowerIndex => (plane?.level ?? 1) - 1;

    private static ParametersController Tuning => ParametersController.Instance;

    public float FireDamage => Tuning.IsTowerParamsOn() ? Tuning.GetTowerFireDamage(TowerIndex) : fireDamage;

    public float FireDamageOriginal => Tuning.IsTowerParamsOn() ? Tuning.GetTowerFireDamageOriginal(TowerIndex) : fireDamage;

    public float FireRate => Tuning.IsTowerParamsOn() ? Tuning.GetTowerFireRate(TowerIndex) : fireRate;

    public float FireRateOriginal => Tuning.IsTowerParamsOn() ? Tuning.GetTowerFireRateOriginal(TowerIndex) : fireRate;

    public float RocketSpeed => Tuning.IsTowerParamsOn() ? Tuning.GetTowerRocketSpeed(TowerIndex) : rocketSpeed;

    public void ActivateShooting() => shooting = true;

    /// <summary>
    /// Speed mode ends here too, and ActivateShooting does not bring it back.
    /// </summary>
    public void DeactivateShooting()
    {
        shooting = false;
        DisableShotSpeedMode();
    }

    public void ClearTarget() => hasTarget = false;

    protected override void FixedUpdate()
    {
        if (!shooting || returning) return;
        if (!hasTarget)
        {
            // Picking takes the whole step and comes before the pause check, so a paused game may
            // still choose a target but never fires at it.
            targetBot = BotsGenerator.Instance?.GetRandomBotOnRoad();
            hasTarget = targetBot.Exists() && !targetBot.IsDestroyed();
            if (hasTarget) _targetLife = targetBot!.Life;
            return;
        }
        if (PlayerData.Instance.Pause) return;
        if (targetBot is null || !targetBot.Lives(_targetLife) || targetBot.IsDestroyed())
        {
            hasTarget = false;
            return;
        }
        // Unscaled time ignores the game's time scale. Because fireTime survives a change of
        // target, switching enemies does not earn an early shot.
        var now = Time.UnscaledTime;
        var interval = shotSpeedMode ? fireRateSpeedMode : FireRate;
        if (now - fireTime >= interval)
        {
            Fire(targetBot);
            fireTime = now;
        }
        Aim(targetBot.transform.position);
        // Without a BotsGenerator the comparison with true also fails, and the target is dropped.
        if (BotsGenerator.Instance?.IsBotInShootingBounds(targetBot) != true) hasTarget = false;
    }

    /// <summary>The turret turns about the vertical only; the barrels point straight at the target.</summary>
    private void Aim(Vector3 target)
    {
        if (towerRotate is null) return;
        var pivot = towerRotate.transform.position;
        // Giving the target the pivot's own height keeps the base level, however high or low the
        // enemy stands.
        towerRotate.transform.LookAt(target with { Y = pivot.Y });
        towerTopRotate?.transform.LookAt(target);
        towerTop2Rotate?.transform.LookAt(target);
    }

    private void Fire(Bot target)
    {
        PlayShotFlash();
        // A shot that comes while the animation still plays leaves it running instead of
        // restarting it.
        if (shotAnimation is { state: not TimelineState.Playing })
        {
            if (shotSpeedMode) shotAnimation.speed = shotAnimationSpeed;
            shotAnimation.Play();
        }
        if (shot is not null && Sound.Instance is { } sound && sound.IsEnabledCached())
        {
            shot.volume = sound.SoundVolume;
            shot.Play();
        }
        // LaunchRockets returns false when every muzzle entry is null, so the damage still lands,
        // directly.
        if (rocket is null || rocketsStartPositions.Length == 0 || !LaunchRockets(target)) HitAtOnce(target);
    }

    /// <summary>The flashes play and the lights come on; each light switches itself off.</summary>
    private void PlayShotFlash()
    {
        foreach (var flash in muzzleFlashes) flash?.GetComponent<EffectPlayer>()?.Play();
        if (muzzleFlashLight1 is { enabled: false }) muzzleFlashLight1.enabled = true;
        if (muzzleFlashLight2 is { enabled: false }) muzzleFlashLight2.enabled = true;
        foreach (var light in muzzleFlashLights)
            if (light is not null) light.enabled = true;
    }

    private bool LaunchRockets(Bot target)
    {
        var muzzles = 0;
        foreach (var muzzle in rocketsStartPositions)
            if (muzzle is not null) muzzles++;
        // The muzzles split one shot's damage: 2 damage over two muzzles gives 1 per rocket. Empty
        // entries are not counted, so the shares add up to the full amount.
        var share = FireDamage / Math.Max(1, muzzles);
        var rotation = (towerTopRotate ?? towerTop2Rotate)?.transform.rotation ?? Quaternion.Identity;
        var parent = TowersShootBase.Instance?.transform;
        var launched = false;
        foreach (var muzzle in rocketsStartPositions)
        {
            if (muzzle is null) continue;
            var copy = Spawn(rocket!, muzzle.transform.position, rotation, parent);
            var flight = copy.GetComponent<Rocket>()!;
            flight.FireDamage = share;
            // Must precede EnableShotSpeedMode, which multiplies the rocket's RocketSpeed at that
            // moment: 17 at boost 2 becomes 17 × 1.4 = 23.8. Rocket.OnReuse does not reset damage,
            // speed, impact or tower, so set them on every launch.
            flight.RocketSpeed = RocketSpeed;
            if (shotSpeedMode) flight.EnableShotSpeedMode(fastSpeed);
            flight.Target = target;
            flight.ExplosionImpact = explosionImpact;
            flight.Tower = plane;
            launched = true;
        }
        return launched;
    }

    private void HitAtOnce(Bot target)
    {
        if (target.Hit(FireDamage, shotExplosion, shotSmallExplosion, explosionImpact)) plane?.FinishRound();
    }

    public void EnableShotSpeedMode(float speed)
    {
        shotAnimationSpeed = speed;
        // Worked out once, from the rate at this moment: 0.7 s at speed 2 gives 0.35 s. Speed must
        // be above zero; TowersShootBase sees to that before calling.
        fireRateSpeedMode = FireRate / speed;
        fastSpeed = speed;
        SetShotAnimationSpeed(speed);
        shotSpeedMode = true;
    }

    public void DisableShotSpeedMode()
    {
        shotSpeedMode = false;
        fireRateSpeedMode = FireRate;
        shotAnimationSpeed = 1;
        fastSpeed = 1;
        SetShotAnimationSpeed(1);
    }

    public void SetShotAnimationSpeed(float speed)
    {
        if (shotAnimation is not null) shotAnimation.speed = speed;
    }

    public void Return() => Return(false);

    public void Return(bool immediately)
    {
        returning = true;
        Sound.Instance?.Play(Sound.Others.Return, 1);
        // Ends tweens already running on the copy, so they cannot pull against the flight home.
        Tween.Stop(gameObject);
        // Home is read once, at the start; a copy without a plane finishes where it stands.
        var home = plane?.transform.position ?? transform.position;
        if (immediately)
        {
            transform.position = home;
            CompleteReturn();
            return;
        }
        PrepareReturnView();
        Tween.MoveAtSpeed(gameObject, home, ReturnSpeed, onComplete: CompleteReturn);
    }

    /// <summary>On the way home the copy shows the tower's flat picture, turned to the camera.</summary>
    public void PrepareReturnView()
    {
        tower?.SetActive(false);
        if (towerSprite is null) return;
        if (Camera.main is { } camera) towerSprite.transform.rotation = camera.transform.rotation;
        towerSprite.SetActive(true);
    }

    public void CompleteReturn()
    {
        returning = false;
        Destroy(gameObject);
        // The plane is told on both the flown and the immediate path; the steps below run only
        // until the guide is done.
        plane?.OnCompleteReturn();
        if (Utils.IsGuideDone()) return;
        Utils.SetReturnedPlane();
        GuideManager.Instance?.HideGuides();
    }
}
