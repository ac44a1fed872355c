using System.Collections;
using System.Numerics;
using Cindral.Engine.Physics;
using Cindral.Engine.Rendering;
using Cindral.Engine.Routines;
using Cindral.Engine.Scene;
using Cindral.Engine.Timing;
using Cindral.Engine.UI;
using Cindral.Game.Board;
using Cindral.Game.Core;
using Cindral.Game.Economy;
using Cindral.Game.Locale;
using Plane = Cindral.Game.Board.Plane;

namespace Cindral.Game.Battle;

/// <summary>
/// The row of shooting slots beside the roads and the state of the stage: the enemies still
/// to defeat, or the boss ready to be summoned. Every battle effect hangs under it.
/// </summary>
public sealed class TowersShootBase : Behaviour
{
    public const int slotNumber = 8;
    public const float defaultSpeed = 1f;
    private const float SummonButtonDelay = 1.5f;

    public TowerSlot[] towerSlots = [];
    public float shootingSpeed = 2f;
    public GameObject? topExplosionPoint;
    public GameObject? bottomExplosionPoint;
    public BotFlyPointType flyPointType;
    public GameObject? flyPointsRoot;
    public float slopingImpactDY = 0.01f;
    public GameObject? stepsBoundsRoot;
    public Label? defeatBotsText;
    public Image? defeatBotsProgress;
    public int defeatBotsDefaultNumber = 200;
    public Vector3 slotGuideFingerDelta = new(0, 0.3f, 0);
    public int defeatBotsCurrentMax;
    public CoinsBoxController? coinsBoxController;
    public Vector3[] flyPoints = [];
    public BoxVolume[] stepsBoxes = [];
    public readonly List<FlyPlane> listSlot = [];
    public float shotSpeed = defaultSpeed;
    public bool shotSpeedMode;
    public StageType stageType;
    public int defeatBots;
    public bool botsNumberInit;

    /// <summary>A summoned boss is out on the road: the plate says so and its bar shows the boss's health.</summary>
    public bool bossFight;

    public static TowersShootBase? Instance => Singleton<TowersShootBase>.Instance;

    /// <summary>Published when created, so a board loaded before the battle starts can keep slots for its returning towers.</summary>
    protected override void Awake()
    {
        scene.Singletons.Claim(this, SingletonRule.First);
    }

    protected override void Start()
    {
        if (Instance != this) return;
        if (flyPointsRoot is not null && flyPointsRoot.transform.childCount > 0)
            flyPoints = [.. flyPointsRoot.transform.children.Select(c => c.position)];
        if (stepsBoundsRoot is not null)
        {
            var boxes = new List<BoxVolume>();
            stepsBoundsRoot.GetComponentsInChildren(boxes);
            stepsBoxes = [.. boxes];
        }
        var open = PlayerData.Instance.GetOpenTowerSlots();
        for (var i = 0; i < towerSlots.Length; i++)
            SlotHolder(i)?.SetActive(i < open.Length && open[i] == PlayerData.OneChar);
        UpdateBonusSlots();
        SetStageType(StageType.DefeatBots);
    }

    private GameObject? SlotHolder(int index) => towerSlots[index].transform.parent?.gameObject;

    /// <summary>Opens the bought bonus slots; a count above the slots on sale or on the battlefield opens all there are.</summary>
    public void UpdateBonusSlots()
    {
        var bought = Math.Min(PlayerData.Instance.GetBonusSlotsNumberIndex(), ParametersController.Instance.GetBonusSlotNumberItem1_OwnedNumber());
        bought = Math.Min(bought, towerSlots.Length - slotNumber);
        for (var i = towerSlots.Length - 1; i >= towerSlots.Length - bought; i--) SlotHolder(i)?.SetActive(true);
    }

    public void SetStageType(StageType type)
    {
        stageType = type;
        bossFight = false;
        if (type == StageType.DefeatBoss)
        {
            UpdateDefeatBossText();
            return;
        }
        if (type != StageType.DefeatBots)
        {
            SetDefeatText("");
            return;
        }
        var stage = PlayerData.Instance.GetStageIndexCached();
        var quotas = ParametersController.Instance.parameters.defeatBotStagesNumber;
        defeatBotsCurrentMax = stage < quotas.Length ? quotas[stage] : defeatBotsDefaultNumber;
        var count = defeatBotsCurrentMax;
        if (!botsNumberInit)
        {
            botsNumberInit = true;
            count = PlayerData.Instance.GetBotsNumber(defeatBotsCurrentMax);
        }
        defeatBots = count;
        if (count > 0)
        {
            UpdateDefeatBotsText();
            return;
        }
        stageType = StageType.DefeatBoss;
        UpdateDefeatBossText();
        StartCoroutine(EnableSummonBossButton());
    }

    private static IEnumerator EnableSummonBossButton()
    {
        yield return new WaitForSeconds(SummonButtonDelay);
        BotsGenerator.Instance?.EnableSummonBossButton(true);
    }

    /// <summary>An enemy was destroyed by a hit: one fewer to go; the last one readies the boss.</summary>
    public void BotHit()
    {
        if (stageType != StageType.DefeatBots) return;
        defeatBots--;
        if (defeatBots < 0) return;
        UpdateDefeatBotsText();
        if (defeatBots == 0 && BotsGenerator.Instance is { } generator)
        {
            SetStageType(StageType.DefeatBoss);
            generator.EnableSummonBossButton(true);
        }
    }

    public int GetDefeatBots() => defeatBots;

    public void UpdateDefeatBotsText()
    {
        if (defeatBotsProgress is not null && defeatBotsCurrentMax != 0)
            defeatBotsProgress.fillAmount = (defeatBotsCurrentMax - defeatBots) / (float)defeatBotsCurrentMax;
        // "Defeat" takes the accusative: Russian 2-4 then share the form of 5 (подбейте двух врагов).
        if (defeatBotsText is null) return;
        if (LocaliseManager.Instance is { } locale) locale.ShowCount(defeatBotsText, defeatBots, TextKeys.defeatEnemy, TextKeys.defeatEnemies, TextKeys.defeatEnemies);
        else SetDefeatText(TextKeys.defeatEnemies);
    }

    /// <summary>The summoned boss has come out: the plate announces the fight, its bar full with the boss's health.</summary>
    public void BeginBossFight()
    {
        bossFight = true;
        ShowBossHealth(1);
        UpdateBossFightText();
    }

    /// <summary>The boss's health as a share of what it came with, on the plate's bar.</summary>
    public void ShowBossHealth(float share)
    {
        if (bossFight && defeatBotsProgress is not null) defeatBotsProgress.fillAmount = Math.Clamp(share, 0f, 1f);
    }

    private void UpdateBossFightText() => SetDefeatText(LocaliseManager.Instance?.GetTextForKey(TextKeys.bossFight) ?? TextKeys.bossFight);

    public void UpdateDefeatBossText() => SetDefeatText(LocaliseManager.Instance?.GetTextForKey(TextKeys.summonBoss) ?? TextKeys.summonBoss);

    public void SetDefeatText(string? text)
    {
        if (defeatBotsText is not null) defeatBotsText.text = string.IsNullOrEmpty(text) ? "" : text;
    }

    public void UpdateSummonBossButtonText()
    {
        if (bossFight) UpdateBossFightText();
        else if (stageType != StageType.DefeatBots) UpdateDefeatBossText();
        else UpdateDefeatBotsText();
    }

    public void AddTower(FlyPlane tower)
    {
        if (shotSpeedMode && shotSpeed > 0) tower.EnableShotSpeedMode(shotSpeed);
        listSlot.Add(tower);
        if (ValidSlot(tower.ShootSlotIndex) is { } slot)
        {
            slot.Full = true;
            slot.SlotTower = tower.plane;
            slot.ReturningTower = null;
        }
    }

    /// <summary>Keeps slot <paramref name="index"/> for a saved tower that goes back to it shortly; false when it cannot.</summary>
    public bool ReserveSlot(int index, Plane tower)
    {
        if (ValidSlot(index) is not { IsTaken: false } slot) return false;
        slot.ReturningTower = tower;
        return true;
    }

    /// <summary>Whether slot <paramref name="index"/> is open on this battlefield.</summary>
    public bool IsSlotOpen(int index) => ValidSlot(index) is not null && SlotHolder(index) is { activeSelf: true };

    public void RemoveTower(FlyPlane tower)
    {
        listSlot.Remove(tower);
        if (ValidSlot(tower.ShootSlotIndex) is { } slot)
        {
            slot.Full = false;
            slot.SlotTower = null;
        }
    }

    private TowerSlot? ValidSlot(int index) => index >= 0 && index < towerSlots.Length ? towerSlots[index] : null;

    /// <summary>Every slot, open or closed, is taken.</summary>
    public bool IsFull() => listSlot.Count >= towerSlots.Length;

    /// <summary>Whether the finger, lifted at a screen point, is over a free open slot.</summary>
    public bool IsInSlot(Vector2 screenPoint, out Vector3 slotPosition, out int slotIndex)
    {
        slotIndex = SlotUnder(screenPoint, out slotPosition);
        if (slotIndex < 0 || !towerSlots[slotIndex].IsTaken) return slotIndex >= 0;
        slotIndex = -1;
        return false;
    }

    /// <summary>The index of the slot under a screen point, free or not, or -1; <paramref name="slotPosition"/> is where the pointer's ray struck.</summary>
    public int SlotUnder(Vector2 screenPoint, out Vector3 slotPosition)
    {
        slotPosition = Vector3.Zero;
        if (Camera.main is not { } camera || !scene.Volumes.Raycast(camera.ScreenPointToRay(screenPoint), out var hit)) return -1;
        slotPosition = hit.volume.transform.position;
        for (var i = 0; i < towerSlots.Length; i++)
        {
            if (towerSlots[i].hitCollider != hit.volume) continue;
            slotPosition = towerSlots[i].transform.position;
            return i;
        }
        return -1;
    }

    public Vector3 GetSlotPosition(int index) => ValidSlot(index)?.transform.position ?? Vector3.Zero;

    public Vector3 GetEmptySlotPosition(out bool hasEmpty)
    {
        for (var i = 0; i < towerSlots.Length; i++)
        {
            if (SlotHolder(i) is not { activeSelf: true } || towerSlots[i].IsTaken) continue;
            hasEmpty = true;
            return towerSlots[i].transform.position + slotGuideFingerDelta;
        }
        hasEmpty = false;
        return Vector3.Zero;
    }

    /// <summary>Opens the first closed slot, a bonus one once all ordinary slots are open.</summary>
    public void OpenTowerSlot()
    {
        for (var i = 0; i < towerSlots.Length; i++)
        {
            if (SlotHolder(i) is not { activeSelf: false } holder) continue;
            holder.SetActive(true);
            return;
        }
    }

    public string GetOpenTowerSlots()
    {
        Span<char> text = stackalloc char[slotNumber];
        WriteOpenTowerSlots(text);
        return new string(text);
    }

    /// <summary>One character per shooting slot, '1' where it is open, written into <paramref name="text"/> of <see cref="slotNumber"/> characters.</summary>
    public void WriteOpenTowerSlots(Span<char> text)
    {
        for (var i = 0; i < slotNumber; i++)
            text[i] = i < towerSlots.Length && SlotHolder(i) is { activeSelf: true } ? PlayerData.OneChar : PlayerData.ZeroChar;
    }

    public void UpdateTowerSlotsPositions(LevelData levelData)
    {
        for (var i = 0; i < towerSlots.Length; i++)
        {
            if (levelData.GetTower(i) is not { } spot || SlotHolder(i) is not { } holder) continue;
            holder.transform.position = spot.transform.position;
            UpdateTowerPosition(i, spot.transform.position);
        }
        if (CoinBox.Instance is { } box && levelData.CoinsPoint is { } coins) box.transform.position = coins.transform.position;
        if (topExplosionPoint is not null && levelData.TopExplosionPoint is { } top) topExplosionPoint.transform.position = top.transform.position;
        if (bottomExplosionPoint is not null && levelData.BottomExplosionPoint is { } bottom) bottomExplosionPoint.transform.position = bottom.transform.position;
        coinsBoxController = levelData.coinsBoxController;
    }

    public void UpdateTowerPosition(int index, Vector3 position)
    {
        foreach (var copy in listSlot)
        {
            if (copy.ShootSlotIndex != index) continue;
            copy.transform.position = GetSlotPosition(index);
            return;
        }
    }

    public void EnableShootSpeedMode(float speed)
    {
        shotSpeedMode = true;
        if (speed <= 0) speed = 1;
        shotSpeed = speed;
        foreach (var copy in listSlot) copy.EnableShotSpeedMode(speed);
    }

    public void DisableShootSpeedMode()
    {
        shotSpeedMode = false;
        shotSpeed = defaultSpeed;
        foreach (var copy in listSlot) copy.DisableShotSpeedMode();
    }

    public void ClearTowersTargets()
    {
        foreach (var copy in listSlot) copy.ClearTarget();
    }

    public int GetTowersEarningsPerSecond()
    {
        var sum = 0L;
        foreach (var copy in listSlot) sum += copy.plane?.GetEarningPerSecond() ?? 0;
        return (int)Math.Min(sum, int.MaxValue);
    }

    /// <summary>Enemies a second the towers in the slots could destroy together, never short of a target.</summary>
    public double GetTowersKillsPerSecond()
    {
        var sum = 0.0;
        foreach (var copy in listSlot)
            if (copy.plane is { } tower) sum += ParametersController.Instance.GetTowerKillsPerSecond(tower.level - 1);
        return sum;
    }

    public void UpdateCoinsBoxCap(Vector3 coinPosition) => coinsBoxController?.UpdateBox(coinPosition);

    /// <summary>Where the ground impact of a destroyed enemy goes: on one of the two road heights, or on a slope.</summary>
    public bool FormExplosionPoint(Vector3 point, float triggerDistance, out Vector3 impactPoint, out Quaternion rotation)
    {
        impactPoint = point;
        rotation = Quaternion.Identity;
        if (bottomExplosionPoint is not null && MathF.Abs(point.Y - bottomExplosionPoint.transform.position.Y) <= triggerDistance)
        {
            impactPoint = point with { Y = bottomExplosionPoint.transform.position.Y };
            return true;
        }
        if (topExplosionPoint is not null && point.Z > topExplosionPoint.transform.position.Z
            && MathF.Abs(point.Y - topExplosionPoint.transform.position.Y) <= triggerDistance)
        {
            impactPoint = point with { Y = topExplosionPoint.transform.position.Y };
            return true;
        }
        foreach (var box in stepsBoxes)
        {
            var (min, max) = box.WorldBounds();
            if (point.X < min.X || point.Y < min.Y || point.Z < min.Z || point.X > max.X || point.Y > max.Y || point.Z > max.Z) continue;
            impactPoint = point with { Y = point.Y + slopingImpactDY };
            rotation = box.transform.rotation;
            return true;
        }
        return false;
    }

    public bool GetFlyPoint(Vector3 position, out Vector3 flyPoint)
    {
        flyPoint = Vector3.Zero;
        if (flyPoints.Length == 0) return false;
        if (flyPointType == BotFlyPointType.Random)
        {
            flyPoint = flyPoints[Rand.Range(0, flyPoints.Length)];
            return true;
        }
        var best = float.MaxValue;
        foreach (var point in flyPoints)
        {
            var distance = Vector3.Distance(point, position);
            if (distance >= best) continue;
            best = distance;
            flyPoint = point;
        }
        return true;
    }
}
