using System.Numerics;
using Cindral.Engine.Navigation;
using Cindral.Engine.Rendering;
using Cindral.Engine.Scene;
using Cindral.Engine.Timing;
using Cindral.Game.Core;
using Cindral.Game.Economy;
using Cindral.Game.Shop;

namespace Cindral.Game.Battle;

/// <summary>
/// An enemy walking a road: hits lower its health; the hit that ends it counts towards the
/// stage's quota and throws a coin into the box. A boss opens the next stage when defeated and
/// takes coins when it gets away.
/// </summary>
public sealed class Bot : Behaviour
{
    private const int EscapedBossDefault = 10000;
    private const int PrizeSeconds = 60;

    public int startHealth = 10;
    public float nearDistance = 0.5f;
    public Template? botCoin;
    public BotHealthBar? botHealthBar;
    public Template? botFly;
    public GameObject?[] smallExplosionPoints = [];
    public GameObject? explosionImpactPoint;
    public float impactTriggerDistance = 0.1f;
    public Template?[] weaponsPrefabs = [];
    public GameObject? weaponPoint;
    public GameObject? spear;
    public Template?[] shieldsPrefabs = [];
    public GameObject? shieldPoint;
    public int bossRemoveBalance;
    public NavAgent? navAgent;
    public float health;
    public float healthStartMax;
    public bool destroy;
    public int destinationId;
    public GameObject? smallExplosionOne;
    public Quaternion mainCameraRotation;
    public bool initMCRotation;
    private int _puffReuses;
    // Whether the battlefield showed the enemy where it last stood: asked after by every tower and rocket each step.
    internal Sighting sighting;
    // This life's weapon and shield, given back when the pool hands the enemy out again.
    private readonly List<GameObject> _arms = [];

    public bool RocketHit { get; set; }

    public bool BossMode { get; set; }

    public bool Fancy { get; set; }

    /// <summary>Which life of the pooled enemy this is: a reference kept across frames keeps it beside the enemy.</summary>
    public int Life => gameObject.Reuses;

    /// <summary>Whether the enemy still lives the life <paramref name="life"/>: neither destroyed, nor back in the pool, nor handed out since.</summary>
    public bool Lives(int life) => this.Exists() && gameObject.Reuses == life;

    public void Init()
    {
        health = healthStartMax = startHealth;
        var stage = PlayerData.Instance.GetStageIndexCached();
        var tuning = ParametersController.Instance.parameters;
        if (BossMode)
        {
            if (stage < tuning.bossStagesHealth.Length) health = healthStartMax = tuning.bossStagesHealth[stage];
            bossRemoveBalance = stage < tuning.bossStagesPrizes.Length ? tuning.bossStagesPrizes[stage].escaped : EscapedBossDefault;
        }
        else if (stage < tuning.botStagesHealth.Length)
        {
            health = healthStartMax = tuning.botStagesHealth[stage];
        }
        navAgent ??= GetComponent<NavAgent>();
        Arm();
    }

    /// <summary>A weapon (or the spear it already holds) and, most of the time, a shield.</summary>
    private void Arm()
    {
        if (weaponPoint is not null && weaponsPrefabs.Length > 0)
        {
            var k = spear is not null ? Rand.Range(0, weaponsPrefabs.Length + 1) : Rand.Range(0, weaponsPrefabs.Length);
            spear?.SetActive(k == weaponsPrefabs.Length);
            if (k < weaponsPrefabs.Length && weaponsPrefabs[k] is { } weapon) Hold(weapon, weaponPoint);
        }
        if (shieldPoint is not null && shieldsPrefabs.Length > 0)
        {
            var k = Rand.Range(0, shieldsPrefabs.Length + 1);
            if (k < shieldsPrefabs.Length && shieldsPrefabs[k] is { } shield) Hold(shield, shieldPoint);
        }
    }

    private void Hold(Template arm, GameObject point) =>
        _arms.Add(Spawn(arm, point.transform.position, point.transform.rotation, point.transform));

    /// <summary>The pool hands the enemy out for a new road: nothing of its last life stays.</summary>
    protected override void OnReuse()
    {
        foreach (var arm in _arms) Release(arm);
        _arms.Clear();
        destroy = initMCRotation = false;
        RocketHit = BossMode = Fancy = false;
        destinationId = _puffReuses = 0;
        smallExplosionOne = null;
    }

    public bool SetDestination(GameObject point)
    {
        destinationId = point.GetInstanceID();
        return navAgent is not null && navAgent.SetDestination(point.transform.position);
    }

    public bool Teleport(Vector3 position) => navAgent is not null && navAgent.Warp(position);

    public int GetDestinationId() => destinationId;

    /// <summary>Takes a hit; true when this hit destroyed the enemy (so its tower earns the reward).</summary>
    public bool Hit(float damage, Template? explosion, Template? smallExplosion, Template? explosionImpact)
    {
        if (destroy) return false;
        health -= damage;
        botHealthBar?.SetHealthBar(health / healthStartMax);
        if (BossMode) TowersShootBase.Instance?.ShowBossHealth(health / healthStartMax);
        if (health > 0)
        {
            SmallExplosion(smallExplosion);
            return false;
        }
        destroy = true;
        var shootBase = TowersShootBase.Instance;
        if (botCoin is not null && CoinBox.Instance is { } box)
        {
            var coin = Spawn(botCoin, GetSmallExplosionPosition(), Quaternion.Identity);
            coin.GetComponent<BotCoin>()!.Target = box.gameObject;
            SetRoot(coin);
        }
        if (explosion is not null)
        {
            var blast = Spawn(explosion, transform.position, Quaternion.Identity);
            // The last puff is put out only if it still plays for this enemy, not in a life the pool gave it since.
            if (RocketHit && smallExplosionOne.Exists() && smallExplosionOne.Reuses == _puffReuses && !smallExplosionOne.DestroyRequested) Release(smallExplosionOne);
            SetRoot(blast);
        }
        if (explosionImpact is not null && explosionImpactPoint is not null && shootBase is not null
            && shootBase.FormExplosionPoint(explosionImpactPoint.transform.position, impactTriggerDistance, out var impactPoint, out var impactRotation))
            SetRoot(Spawn(explosionImpact, impactPoint, impactRotation));
        if (botFly is not null && shootBase is not null && shootBase.GetFlyPoint(transform.position, out var flyPoint))
        {
            var figure = Spawn(botFly, transform.position, transform.rotation);
            SetRoot(figure);
            var fly = figure.GetComponent<BotFly>()!;
            fly.Target = flyPoint;
            fly.Initialize();
        }
        shootBase?.BotHit();
        if (BossMode) BossDefeated();
        BotsGenerator.Instance?.RemoveBot(this);
        Release(gameObject);
        return true;
    }

    private void SmallExplosion(Template? smallExplosion)
    {
        if (smallExplosion is null) return;
        var puff = Spawn(smallExplosion, GetSmallExplosionPosition(), Quaternion.Identity);
        if (RocketHit) (smallExplosionOne, _puffReuses) = (puff, puff.Reuses);
        SetRoot(puff);
    }

    private Vector3 GetSmallExplosionPosition()
    {
        if (smallExplosionPoints.Length == 0) return transform.position;
        var point = smallExplosionPoints.Length == 1 ? smallExplosionPoints[0] : smallExplosionPoints[Rand.Range(0, smallExplosionPoints.Length)];
        return point?.transform.position ?? transform.position;
    }

    private static void SetRoot(GameObject effect)
    {
        if (TowersShootBase.Instance is { } shootBase) effect.transform.SetParent(shootBase.transform);
    }

    /// <summary>Whether the enemy is finished as a target (destroyed, or being moved to another road).</summary>
    public bool IsDestroyed() => destroy;

    public void SetDestroyed() => destroy = true;

    public void ResetDestroyed() => destroy = false;

    public void StopNavAgent()
    {
        if (navAgent is not null) navAgent.isStopped = true;
    }

    public void StartNavAgent()
    {
        if (navAgent is not null) navAgent.isStopped = false;
    }

    public bool IsNavAgentStoped() => navAgent?.isStopped ?? false;

    public void DeactivateBotHealthBar() => botHealthBar?.gameObject.SetActive(false);

    /// <summary>At the end of its road an enemy leaves (or, in the cyclic mode, turns back); a boss that gets there escapes.</summary>
    protected override void FixedUpdate()
    {
        // Given back this frame, it stays on the road until the frame ends: a slow frame's later steps would see it arrive again.
        if (destroy || navAgent is null || navAgent.pathPending || navAgent.remainingDistance >= nearDistance) return;
        if (BotsGenerator.Instance is { } generator)
        {
            if (generator.generatorMode == BotsGeneratorMode.Cyclic && !BossMode && generator.SetNewCyclicBotDestination(this)) return;
            generator.RemoveBot(this);
            if (BossMode) BossEscaped();
        }
        destroy = true;
        Release(gameObject);
    }

    private void BossDefeated()
    {
        if (TowersShootBase.Instance is not { } shootBase || BotsGenerator.Instance is not { } generator) return;
        var stage = PlayerData.Instance.GetStageIndex() + 1;
        PlayerData.Instance.SetStageIndex(stage);
        LevelsController.Instance?.SetLevel(stage);
        PlayerLevel.Instance?.SetStage(stage);
        shootBase.SetStageType(StageType.DefeatBots);
        var prize = (float)(HomeController.Instance?.slotManager?.EarningPerSecWithEncrease ?? 0) * PrizeSeconds;
        CurrencyController.CreditBalance(Currency.Coins, prize);
        // Towers earn less against the tougher enemies of the new stage.
        HomeController.Instance?.slotManager?.RecountEarnings();
        generator.NextBotBoss();
        generator.LaunchBotsLeftRight();
        if (MapGlobeController.Instance is { } map) map.ShowBossDefeatedMapNewStage = true;
        HomeController.Instance?.ShowBossDefeatedDialog(prize);
    }

    private void BossEscaped()
    {
        if (TowersShootBase.Instance is not { } shootBase || BotsGenerator.Instance is not { } generator) return;
        shootBase.SetStageType(StageType.DefeatBots);
        CurrencyController.DebitBalance(Currency.Coins, bossRemoveBalance, true);
        generator.LaunchBotsLeftRight();
        HomeController.Instance?.ShowBossEscapedDialog(bossRemoveBalance);
    }

    /// <summary>The bar keeps facing the way the camera looked when the enemy first appeared.</summary>
    protected override void LateUpdate()
    {
        if (botHealthBar is null) return;
        if (!initMCRotation && Camera.main is { } camera)
        {
            mainCameraRotation = camera.transform.rotation;
            initMCRotation = true;
        }
        botHealthBar.transform.rotation = mainCameraRotation;
    }
}
