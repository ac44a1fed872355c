/*
 * Feeds the roads from one long-running coroutine that waits, compares the number of living
 * enemies with a cap and launches more, for as long as botsLeftRight stays true. The bots list is
 * the shared record of who is on the roads: launching adds to it, Bot calls RemoveBot when it dies
 * or leaves, and the caps, pausing and the random target pick read it. Start has to win the
 * singleton claim and copy the four portals before anything can launch. Summoning a boss switches
 * launching off, empties the roads and sends the boss; when it is beaten or escapes, Bot calls
 * LaunchBotsLeftRight to start the flow again.
 */
using System.Collections;
using System.Numerics;
using Cindral.Engine.Animation;
using Cindral.Engine.Navigation;
using Cindral.Engine.Physics;
using Cindral.Engine.Routines;
using Cindral.Engine.Scene;
using Cindral.Engine.Timing;
using Cindral.Engine.UI;
using Cindral.Game.Core;
using Cindral.Game.Economy;
using Cindral.Game.Guide;
using Cindral.Game.Services;
using Quorvel;

namespace Cindral.Game.Battle;

/// <summary>
/// Puts enemies on the two roads of the level, a pair or one at a time, up to a cap; readies
/// and runs the boss summon; tells the towers which enemy they may shoot.
/// </summary>
public sealed class BotsGenerator : Behaviour
{
    /// <summary>
    /// Compared with botsFancyNumber before a launch: with two fancy enemies alive the next pick is
    /// an ordinary one, until RemoveBot lowers the count.
    /// </summary>
    private const int MaxFancyAlive = 2;

    /// <summary>How near its portal an enemy is still stepping out of it, or already into it: seen, but not in the fight.</summary>
    public const float PortalReach = 0.9f;

    public GameObject? pointLeftTop, pointLeftBottom, pointRightTop, pointRightBottom;
    public BotsLevels[] botsLevels = [];
    public Template?[] botPrefabs = [];
    public Template?[] bossPrefabs = [];
    public Template? botPrefab;
    public Template? bossPrefab;
    public Template?[] botFancyPrefabs = [];
    public Button? summonBossButton;
    public BoxVolume? shootingBounds;
    public VisibleBattlefield? battlefield;
    public TimelinePlayer? summonBossButtonAnimation;
    public bool severalBotsLevels = true;
    /// <summary>
    /// Above zero, the ordinary pick is random among this many first entries of botPrefabs; at zero
    /// or below, BotType picks the entry.
    /// </summary>
    public int randomBotsNumber;
    public BotsGeneratorMode generatorMode;
    public float botsStartDelay = 1f;
    public float botsLineDelay = 0.1f;
    public float botsDelay = 1f;
    public float botsDelayRange = 1f;
    public int botsFancyNumber;
    public List<Bot> bots = [];
    /// <summary>
    /// The launching switch: the routine ends itself once it wakes and finds this false, so
    /// clearing it stops launches without touching the coroutine.
    /// </summary>
    public bool botsLeftRight;
    public bool pauseBots;
    public float summonBossButtonTime;
    public float summonBossButtonPressedTime;

    private Coroutine? _launching;
    // The launching routine waits after every enemy; one wait, its seconds set anew each time, makes no garbage.
    private readonly WaitForSeconds _launchWait = new(0f);

    public static BotsGenerator? Instance => Singleton<BotsGenerator>.Instance;

    public int BotType { get; set; }

    public int BossType { get; set; }

    /// <summary>
    /// Launching, turning back and the portal test read these four properties, not the fields of
    /// the same names; Start copies the fields once, so a later change to a field has no effect
    /// here.
    /// </summary>
    public GameObject? PointLeftTop { get; set; }

    public GameObject? PointLeftBottom { get; set; }

    public GameObject? PointRightTop { get; set; }

    public GameObject? PointRightBottom { get; set; }

    private static ParametersController Tuning => ParametersController.Instance;

    protected override void Start()
    {
        // A generator refused the claim leaves here, so it neither sets the level nor starts a
        // second flow of enemies.
        if (!scene.Singletons.Claim(this, SingletonRule.First)) return;
        PointLeftTop = pointLeftTop;
        PointLeftBottom = pointLeftBottom;
        PointRightTop = pointRightTop;
        PointRightBottom = pointRightBottom;
        LevelsController.Instance?.SetLevel(PlayerData.Instance.GetStageIndex());
        bots = [];
        LaunchBotsLeftRight();
        BotType = PlayerData.Instance.GetBotType();
        BossType = PlayerData.Instance.GetBossType();
        SetGeneratorMode(Tuning.GetBotsGeneratorMode());
    }

    protected override void OnDestroy() => botsLeftRight = false;

    public void SetGeneratorMode(BotsGeneratorMode mode)
    {
        // The mode and its four delays change together; the values the delay fields held before
        // Start are overwritten here.
        generatorMode = mode;
        (botsStartDelay, botsLineDelay, botsDelay, botsDelayRange) = Tuning.GetBotsDelays(mode);
    }

    public void LaunchBotsLeftRight()
    {
        // Start and both endings of a boss fight call this; while launching is on, a further call
        // does nothing.
        if (botsLeftRight) return;
        botsLeftRight = true;
        // A routine told to stop may still be waiting to see it; it must not wake beside the new one.
        StopCoroutine(_launching);
        _launching = StartCoroutine(BotsLeftRight());
    }

    private WaitForSeconds Wait(float seconds)
    {
        // Every call returns the same object, so a wait must be over before the next is asked for,
        // and no second routine may share it.
        _launchWait.Seconds = seconds;
        return _launchWait;
    }

    /// <summary>The launching routine: runs while launching is on, pausing with the game.</summary>
    public IEnumerator BotsLeftRight()
    {
        yield return Wait(botsStartDelay);
        while (true)
        {
            if (!botsLeftRight)
            {
                yield return null;
                yield break;
            }
            if (pauseBots)
            {
                yield return Wait(1f);
                continue;
            }
            if (generatorMode == BotsGeneratorMode.Straight)
            {
                // The cap is checked once per pair, so it can be passed by one: with a cap of 10
                // and 9 alive, both launches go ahead and leave 11.
                if (bots.Count < Tuning.GetStraightBotsMaxNumber())
                {
                    if (botsLeftRight) LaunchBotLeftRightTopPath();
                    yield return Wait(botsLineDelay);
                    // A boss may have been summoned during the line delay, so the switch is read
                    // again before the second of the pair.
                    if (botsLeftRight) LaunchBotLeftRightBottomPath();
                }
                else
                {
                    yield return Wait(Tuning.GetStraightBotsNewUpdateDelay());
                }
            }
            else if (bots.Count < Tuning.GetCyclicBotsMaxNumber())
            {
                if (botsLeftRight)
                {
                    if (Rand.Value < 0.5f) LaunchBotLeftRightTopPath();
                    else LaunchBotLeftRightBottomPath();
                    yield return Wait(botsLineDelay);
                }
            }
            else
            {
                yield return Wait(Tuning.GetCyclicBotsNewUpdateDelay());
            }
            // This pause follows a full road too, on top of the update delay above. With a delay
            // of 1 and a range of 1 it lasts between 1 and 2 seconds.
            yield return Wait(Rand.Range(botsDelay, botsDelay + botsDelayRange));
        }
    }

    public void LaunchBotLeftRightTopPath() => Launch(PointLeftTop, PointRightTop);

    public void LaunchBotLeftRightBottomPath() => Launch(PointLeftBottom, PointRightBottom);

    public void LaunchBossLeftRightTopPath() => LaunchBoss(PointLeftTop, PointRightTop);

    public void LaunchBossLeftRightBottomPath() => LaunchBoss(PointLeftBottom, PointRightBottom);

    private void Launch(GameObject? from, GameObject? to)
    {
        if (pauseBots || from is null || to is null) return;
        var template = GetBotPrefab(BotType, out var fancy);
        if (template is null) return;
        var bot = Spawn(template, from);
        // Set after the spawn, because a pooled enemy clears its flags in OnReuse; RemoveBot later
        // relies on it to lower the fancy count.
        bot.Fancy = fancy;
        bots.Add(bot);
        bot.Init();
        bot.SetDestination(to);
    }

    private void LaunchBoss(GameObject? from, GameObject? to)
    {
        if (from is null || to is null || GetBossPrefab(BossType) is not { } template) return;
        var bot = Spawn(template, from);
        // Must come after the spawn, which may reset the flag, and before Init, which reads it to
        // choose the boss health and the coins lost on escape.
        bot.BossMode = true;
        bots.Add(bot);
        bot.Init();
        bot.SetDestination(to);
        TowersShootBase.Instance?.BeginBossFight();
    }

    private Bot Spawn(Template template, GameObject at)
    {
        var copy = Spawn(template, at.transform.position, Quaternion.Identity, transform);
        // Puts the agent itself at the portal as well, before the caller gives it a destination.
        copy.GetComponent<NavAgent>()?.Warp(at.transform.position);
        return copy.GetComponent<Bot>()!;
    }

    /// <summary>
    /// Tries a fancy enemy, then the group for the type, then botPrefabs, and falls back to
    /// botPrefab when the choice is null. An empty botPrefabs skips all of these and returns
    /// botPrefab at once.
    /// </summary>
    public Template? GetBotPrefab(int type, out bool fancy)
    {
        fancy = false;
        if (botPrefabs.Length == 0) return botPrefab;
        Template? found = null;
        var bonus = PlayerData.Instance.GetBonusFancyBotsIndexCached();
        if (bonus > 0 && botsFancyNumber < MaxFancyAlive && botFancyPrefabs.Length > 0)
        {
            botsFancyNumber++;
            fancy = true;
            // The bonus widens the choice: a bonus of 2 with five fancy prefabs picks index 0 or
            // 1, and a bonus of 9 picks among all five.
            found = botFancyPrefabs[Rand.Range(0, Math.Min(bonus, botFancyPrefabs.Length))];
        }
        if (found is null && severalBotsLevels && botsLevels.Length > 0)
        {
            var group = botsLevels[Mod(type, botsLevels.Length)].botPrefabs;
            if (group.Length > 0) found = group[Rand.Range(0, group.Length)];
        }
        if (found is null)
        {
            int index;
            if (randomBotsNumber <= 0) index = Mod(type, botPrefabs.Length);
            else
            {
                randomBotsNumber = Math.Min(randomBotsNumber, botPrefabs.Length);
                index = Rand.Range(0, randomBotsNumber);
            }
            found = botPrefabs[index];
        }
        return found ?? botPrefab;
    }

    public Template? GetBossPrefab(int type) =>
        bossPrefabs.Length == 0 ? bossPrefab : bossPrefabs[Mod(type, bossPrefabs.Length)] ?? bossPrefab;

    /// <summary>
    /// Keeps the index in range for negative values too: -1 with length 5 gives -1, then 4, then 4.
    /// The length must be above zero, which callers check first.
    /// </summary>
    private static int Mod(int value, int length) => ((value % length) + length) % length;

    public void RemoveBot(Bot bot)
    {
        // Reads Fancy, so it has to run before the pool reuses the enemy; Bot calls it ahead of
        // Release.
        if (bot.Fancy && botsFancyNumber > 0) botsFancyNumber--;
        bots.Remove(bot);
    }

    public void NextBotBoss()
    {
        // Steps to the next type and wraps: with three prefabs, 0, 1, 2, then 0 again. An empty
        // array leaves its type alone.
        if (botPrefabs.Length > 0) BotType = BotType + 1 >= botPrefabs.Length ? 0 : BotType + 1;
        if (bossPrefabs.Length > 0) BossType = BossType + 1 >= bossPrefabs.Length ? 0 : BossType + 1;
    }

    /// <summary>An enemy at the end of its road comes back along the other side; false when it cannot.</summary>
    public bool SetNewCyclicBotDestination(Bot bot)
    {
        var arrived = bot.GetDestinationId();
        GameObject? warp, first, second;
        // The enemy moves to the other portal on the side it reached, then walks to either portal
        // opposite: arriving at right top, it restarts from right bottom towards left top or left
        // bottom.
        if (Is(PointRightTop, arrived)) (warp, first, second) = (PointRightBottom, PointLeftTop, PointLeftBottom);
        else if (Is(PointRightBottom, arrived)) (warp, first, second) = (PointRightTop, PointLeftTop, PointLeftBottom);
        else if (Is(PointLeftTop, arrived)) (warp, first, second) = (PointLeftBottom, PointRightTop, PointRightBottom);
        else if (Is(PointLeftBottom, arrived)) (warp, first, second) = (PointLeftTop, PointRightTop, PointRightBottom);
        else return false;
        if (warp is null || first is null || second is null) return false;
        // Marked as finished while it is moved. If the warp or the new destination fails the mark
        // stays, and Bot.FixedUpdate, getting false, removes and releases it.
        bot.SetDestroyed();
        if (!bot.Teleport(warp.transform.position)) return false;
        if (!bot.SetDestination(Rand.Value < 0.5f ? first : second)) return false;
        bot.ResetDestroyed();
        return true;
    }

    private static bool Is(GameObject? marker, int id) => marker is not null && marker.GetInstanceID() == id;

    public Bot? GetRandomBotOnRoad()
    {
        if (bots.Count == 0) return null;
        // Makes a single draw, so null can also mean that the drawn enemy was out of bounds while
        // others could be shot; callers must expect it.
        var bot = bots[Rand.Range(0, bots.Count)];
        return IsBotInShootingBounds(bot) ? bot : null;
    }

    /// <summary>
    /// Whether the enemy stands where the player sees it, out of its portal, and with its ground
    /// position, whatever its height, in the shooting area.
    /// </summary>
    public bool IsBotInShootingBounds(Bot? bot)
    {
        if (bot is null) return false;
        var ground = bot.transform.position;
        // Without a battlefield the portal test is skipped as well, and the shooting area alone
        // decides.
        if (battlefield is not null && (!battlefield.Shows(ground, ref bot.sighting) || InPortal(ground))) return false;
        if (shootingBounds is null) return true;
        var (min, max) = shootingBounds.WorldBounds();
        // Takes the height of the area's own position, so an enemy above or below the box is
        // judged by X and Z; the edges count as inside.
        var at = ground with { Y = shootingBounds.transform.position.Y };
        return at.X >= min.X && at.X <= max.X && at.Y >= min.Y && at.Y <= max.Y && at.Z >= min.Z && at.Z <= max.Z;
    }

    private bool InPortal(Vector3 at) =>
        Near(PointLeftTop, at) || Near(PointLeftBottom, at) || Near(PointRightTop, at) || Near(PointRightBottom, at);

    private static bool Near(GameObject? portal, Vector3 at)
    {
        if (portal is null) return false;
        var place = portal.transform.position;
        // Measured over the ground, ignoring height: offsets of 0.5 and 0.6 give about 0.78,
        // inside the reach, while 0.6 and 0.7 give about 0.92, outside.
        return Vector2.Distance(new Vector2(place.X, place.Z), new Vector2(at.X, at.Z)) < PortalReach;
    }

    public void EnableSummonBossButton(bool enabled)
    {
        if (summonBossButton is null) return;
        summonBossButton.interactable = enabled;
        if (enabled)
        {
            StartBossButtonAnimation();
            // Remembers when the button became available, from which the click works out how long
            // the player waited.
            summonBossButtonTime = Time.GameTime;
        }
        else
        {
            StopBossButtonAnimation();
            summonBossButtonTime = 0;
        }
    }

    public void StartBossButtonAnimation() => summonBossButtonAnimation?.Play();

    public void StopBossButtonAnimation()
    {
        if (summonBossButtonAnimation is null) return;
        summonBossButtonAnimation.Stop();
        summonBossButtonAnimation.time = 0;
        // Stopping alone would not show the rewound state; evaluating at time zero puts the button
        // back in its starting pose.
        summonBossButtonAnimation.Evaluate();
    }

    public void OnSummonBossButtonClick()
    {
        // Saved before the button is disabled, since that zeroes summonBossButtonTime. Despite its
        // name it holds the moment of enabling: enabled at 120 and clicked at 135, the event
        // reports 15 seconds.
        summonBossButtonPressedTime = summonBossButtonTime;
        EnableSummonBossButton(false);
        botsLeftRight = false;
        FirebaseEvents.Instance.SummonBossEvent(Time.GameTime - summonBossButtonPressedTime);
        StartCoroutine(LaunchBoss());
    }

    /// <summary>The summon: the roads clear, the boss shows itself for a moment, then walks the long road.</summary>
    public IEnumerator LaunchBoss()
    {
        // Uses a wait of its own, because the launching routine may still be sleeping on the
        // shared one.
        yield return new WaitForSeconds(0.1f);
        foreach (var bot in bots)
        {
            // The mark makes Hit and FixedUpdate ignore the enemy from here on, so it can neither
            // pay a reward nor reach the end of its road.
            bot.SetDestroyed();
            Release(bot.gameObject);
        }
        yield return null;
        // The enemies were released without RemoveBot, which would have changed the list during
        // the loop, so the fancy count is reset by hand along with the list.
        botsFancyNumber = 0;
        bots.Clear();
        yield return null;
        TowersShootBase.Instance?.ClearTowersTargets();
        var effect = SummonBossEffect.Instance;
        var time = Tuning.GetBossEffectTime();
        if (effect is not null && time > 0 && effect.bossPoint is { } point && GetBossPrefab(BossType) is { } template)
        {
            effect.ActivateEffect();
            // A figure for show: it never joins bots, its agent is disabled so that it stays on
            // the spot, and it is destroyed before the real boss is spawned.
            var figure = Instantiate(template, point.transform.position, point.transform.rotation);
            if (figure.GetComponent<NavAgent>() is { } agent) agent.enabled = false;
            figure.transform.SetPositionAndRotation(point.transform.position, point.transform.rotation);
            figure.GetComponent<Bot>()?.DeactivateBotHealthBar();
            yield return null;
            yield return new WaitForSeconds(time);
            Destroy(figure);
            effect.DeactivateEffect();
            yield return null;
        }
        GuideManager.Instance?.ShowSpeedX2GuideOnce(boss: true);
        // Any other answer, including no LevelsController at all, sends the boss along the top
        // road.
        if (LevelsController.Instance?.GetLevelLongPath(PlayerData.Instance.GetStageIndex()) == LevelLongPath.BottomLeftRight)
            LaunchBossLeftRightBottomPath();
        else
            LaunchBossLeftRightTopPath();
        yield return null;
    }

    public void PauseBots()
    {
        // Launch refuses ordinary enemies while this is set, and the routine looks again each
        // second, so launching may resume up to a second after the game does.
        pauseBots = true;
        foreach (var bot in bots)
            if (!bot.IsDestroyed()) bot.StopNavAgent();
    }

    public void UnpauseBots()
    {
        pauseBots = false;
        foreach (var bot in bots)
            if (!bot.IsDestroyed()) bot.StartNavAgent();
    }
}
