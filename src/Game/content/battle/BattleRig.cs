using System.Numerics;
using Cindral.Engine.Physics;
using Cindral.Engine.Rendering;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Battle;
using Cindral.Game.Board;
using Cindral.Game.Content.Art;
using Cindral.Game.Content.UI;
using Cindral.Game.Economy;

namespace Cindral.Game.Content.Battle;

/// <summary>
/// The battlefield: the levels and their roads, the ten shooting slots, the enemy generator
/// with every enemy and boss kind, the coin box and the boss summon.
/// </summary>
public static class BattleRig
{

    /// <summary>How far from the screen's side edges an enemy must be to be more than half seen.</summary>
    private const float SideMargin = 36;

    /// <summary>Builds the battlefield; returns the part of it the player sees, for the screen's other plates to cover.</summary>
    public static VisibleBattlefield Build(Scene scene, Camera camera, Transform canvas, EffectTemplates effects)
    {
        var battle = new GameObject(scene, "Battle");
        var levels = battle.AddComponent<LevelsController>();
        levels.firstLevel = LevelTemplates.Place(scene, 0);
        levels.levels = [.. Enumerable.Range(0, LevelArt.Count).Select(i => LevelTemplates.Template(scene, i))];
        levels.onLevelShown += level => camera.backgroundColor = level.GetComponent<LevelSky>()?.sky ?? camera.backgroundColor;
        camera.backgroundColor = LevelArt.Of(0).sky;
        var first = LevelArt.Of(0);

        new GameObject(scene, "CoinBox").AddComponent<CoinBox>().transform.position = first.coinBox;

        var shootBase = new GameObject(scene, "ShootBase");
        var slots = new TowerSlot[LevelData.TowerCount];
        for (var i = 0; i < LevelData.TowerCount; i++) slots[i] = Slot(scene, shootBase.transform, first.slots[i], i);
        var explosionTop = Marker(scene, shootBase.transform, "TopExplosion", new Vector3(0, first.topExplosionY, first.topRoad[0].Z));
        var explosionBottom = Marker(scene, shootBase.transform, "BottomExplosion", new Vector3(0, first.bottomExplosionY, first.bottomRoad[0].Z));
        var flyPoints = new GameObject(scene, "FlyPoints", shootBase.transform);
        foreach (var point in first.flyPoints) Marker(scene, flyPoints.transform, "Landing", point);
        var (goalText, goalBar, summon, pulse) = StagePanel.Build(canvas);
        var top = TopBar.Height + VisibleBattlefield.FigureHeight;
        var battlefield = new VisibleBattlefield(camera, new Rect(SideMargin, top, Canvas.ReferenceWidth - 2 * SideMargin, EarningRatePlate.Top - top));
        battlefield.Cover(goalText.transform.parent!.gameObject.GetComponent<RectTransform>()!);
        shootBase.AddComponent(new TowersShootBase
        {
            towerSlots = slots,
            topExplosionPoint = explosionTop,
            bottomExplosionPoint = explosionBottom,
            flyPointsRoot = flyPoints,
            defeatBotsText = goalText,
            defeatBotsProgress = goalBar,
            flyPointType = BotFlyPointType.Nearest,
        });

        var generator = new GameObject(scene, "Enemies");
        var area = new GameObject(scene, "ShootingArea", generator.transform);
        area.transform.position = new Vector3(0, 0, 10);
        var enemies = new EnemyTemplates(scene, effects);
        var levelZero = levels.firstLevel;
        generator.AddComponent(new BotsGenerator
        {
            pointLeftTop = levelZero.PointLeftTop,
            pointLeftBottom = levelZero.PointLeftBottom,
            pointRightTop = levelZero.PointRightTop,
            pointRightBottom = levelZero.PointRightBottom,
            botPrefabs = enemies.Kinds,
            bossPrefabs = enemies.Bosses,
            botFancyPrefabs = enemies.Fancy,
            botPrefab = enemies.Kinds[0],
            bossPrefab = enemies.Bosses[0],
            severalBotsLevels = false,
            summonBossButton = summon,
            summonBossButtonAnimation = pulse,
            shootingBounds = area.AddComponent(new BoxVolume { isTrigger = true, size = new Vector3(17, 0.2f, 18) }),
            battlefield = battlefield,
        });

        SummonStage(scene, levels);
        return battlefield;
    }

    /// <summary>A slot: its pad and touch box under a holder that is shown only while the slot is open; a locked pad stands in otherwise.</summary>
    private static TowerSlot Slot(Scene scene, Transform parent, Vector3 at, int index)
    {
        var look = LevelArt.Of(0);
        var holder = new GameObject(scene, $"Slot {index}", parent);
        holder.transform.position = at;
        holder.AddComponent(new ModelRenderer { model = look.slotPad });
        var slot = new GameObject(scene, "Slot", holder.transform);
        var box = slot.AddComponent(new BoxVolume { center = new Vector3(0, 0.6f, 0), size = new Vector3(1.7f, 1.4f, 1.7f) });
        var towerSlot = slot.AddComponent(new TowerSlot { hitCollider = box });
        slot.AddComponent(new TowerSlotEvents { towerSlot = towerSlot });
        var locked = new GameObject(scene, $"Locked slot {index}", parent);
        locked.AddComponent(new ModelRenderer { model = look.slotPadClosed });
        locked.AddComponent(new LockedSlotPad { holder = holder });
        return towerSlot;
    }

    private static GameObject Marker(Scene scene, Transform parent, string name, Vector3 at)
    {
        var marker = new GameObject(scene, name, parent);
        marker.transform.position = at;
        return marker;
    }

    /// <summary>
    /// The summon's backdrop: the battlefield darkens and the boss shows itself in the portal it
    /// will walk out of, at the start of the level's long road, facing the player (not on the
    /// slot pads in the middle of the field, where a fixed point put it on every level).
    /// </summary>
    private static void SummonStage(Scene scene, LevelsController levels)
    {
        var backdrop = Ui.Canvas(scene, "SummonBackdrop", 5);
        Ui.Picture(Ui.Fill(backdrop.transform, "Shade"), new Sprite("shade", [new Engine.Graphics.RoundedBox(0, 0, 100, 100, 0, EffectArt.SummonBackdrop)]));
        var point = new GameObject(scene, "BossPoint");
        point.transform.rotation = Rotation.Euler(0, 180, 0);
        levels.onLevelShown += level =>
        {
            var gate = level.longPath == LevelLongPath.BottomLeftRight ? level.PointLeftBottom : level.PointLeftTop;
            if (gate is not null) point.transform.position = gate.transform.position;
        };
        new GameObject(scene, "Summon").AddComponent(new SummonBossEffect { background = backdrop, bossPoint = point });
        backdrop.SetActive(false);
    }
}
