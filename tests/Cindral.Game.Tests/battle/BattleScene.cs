/*
 * Builds the battlefield the battle tests run on, and offers the few moves they repeat. The
 * constructor makes the levels, coin box, slots and enemy generator inside one Scene.Construct
 * call, and adds the board after it. Enemies, bosses and shooting copies are templates, so the
 * game builds them when it needs them, while the first level stands from the start. Tests then put
 * towers out with SendToSlot or DropOnSlot and let time pass with Play.
 */
using System.Numerics;
using Cindral.Engine.Input;
using Cindral.Engine.Navigation;
using Cindral.Engine.Rendering;
using Cindral.Engine.Physics;
using Cindral.Engine.Scene;
using Cindral.Game.Battle;
using Cindral.Game.Tests.Board;
using Plane = Cindral.Game.Board.Plane;
using TowerSlot = Cindral.Game.Board.TowerSlot;

namespace Cindral.Game.Tests.Battle;

/// <summary>
/// A battlefield on top of the board: ten slots, an enemy generator with plain enemies on a
/// straight two-road level, a second level to move to, and the coin box.
/// </summary>
public sealed class BattleScene
{
    public BattleScene(GameFixture game, int levels = 2, Action<BotsGenerator>? tune = null)
    {
        Game = game;
        var scene = game.Host.Scene;
        scene.Construct(() =>
        {
            var battle = new GameObject(scene, "Battle");
            Levels = battle.AddComponent(new LevelsController());
            var first = Level(scene, 0);
            // Level 0 exists twice: as this live object and as the first template in the list,
            // which starts at index 0 as well.
            Levels.firstLevel = first;
            Levels.levels = [.. Enumerable.Range(0, levels).Select(i => new Template(scene, $"Level {i}", s => Level(s, i).gameObject))];
            new GameObject(scene, "CoinBox").AddComponent<CoinBox>();

            var shootBase = new GameObject(scene, "ShootBase");
            var slots = new List<TowerSlot>();
            for (var i = 0; i < 10; i++)
            {
                var holder = new GameObject(scene, $"Slot {i}", shootBase.transform);
                var slot = new GameObject(scene, "Slot", holder.transform);
                // The order of adding is the slot number: SendToSlot and GetSlotPosition use the
                // same index as towerSlots.
                slots.Add(slot.AddComponent(new TowerSlot { hitCollider = slot.AddComponent(new BoxVolume { size = new Vector3(1.5f, 0.5f, 1.5f) }) }));
            }
            Base = shootBase.AddComponent(new TowersShootBase { towerSlots = [.. slots] });

            var generatorObject = new GameObject(scene, "Generator");
            // Enemies walk at 4 units a second and the boss at 4 * 1.2 = 4.8. The summon button
            // starts disabled, so a test that finds it enabled knows the game did it.
            Generator = generatorObject.AddComponent(new BotsGenerator
            {
                botPrefabs = [.. Enumerable.Range(0, 3).Select(i => Enemy(scene, $"Enemy {i}", 1f))],
                bossPrefabs = [Enemy(scene, "Boss", 1.2f)],
                summonBossButton = generatorObject.AddComponent(new Engine.UI.Button { interactable = false }),
            });
            // Runs once the generator has its prefabs and before Construct returns, so a test can
            // replace them before the battle starts.
            tune?.Invoke(Generator);
            return battle;
        });
        CopyTemplate = Copy(scene);
        Board = new BoardScene(game, 4);
    }

    public GameFixture Game { get; }

    public BoardScene Board { get; private set; } = null!;

    public Template CopyTemplate { get; private set; } = null!;

    /// <summary>
    /// The private setter is needed because the value is assigned inside the Construct lambda,
    /// where C# does not let a get-only property be set.
    /// </summary>
    public LevelsController Levels { get; private set; } = null!;

    public TowersShootBase Base { get; private set; } = null!;

    public BotsGenerator Generator { get; private set; } = null!;

    /// <summary>A level along x: the top road at z = 10, the bottom road at z = 2, joined at both ends; slots at z = 6.</summary>
    public static LevelData Level(Scene scene, int index)
    {
        var root = new GameObject(scene, $"Level {index}");
        var roads = root.AddComponent(new NavRoads());
        roads.AddRoad(new Vector3(-10, 0, 10), new Vector3(10, 0, 10));
        roads.AddRoad(new Vector3(-10, 0, 2), new Vector3(10, 0, 2));
        roads.AddRoad(new Vector3(-10, 0, 10), new Vector3(-10, 0, 2));
        roads.AddRoad(new Vector3(10, 0, 10), new Vector3(10, 0, 2));
        GameObject Marker(string name, Vector3 at)
        {
            var marker = new GameObject(scene, name, root.transform);
            marker.transform.position = at;
            return marker;
        }
        // Even levels take the top road as the long path and odd ones the bottom road, so a boss
        // on level 0 heads for the right top marker and the choice flips on the next level.
        var data = root.AddComponent(new LevelData
        {
            PointLeftTop = Marker("LeftTop", new Vector3(-10, 0, 10)),
            PointRightTop = Marker("RightTop", new Vector3(10, 0, 10)),
            PointLeftBottom = Marker("LeftBottom", new Vector3(-10, 0, 2)),
            PointRightBottom = Marker("RightBottom", new Vector3(10, 0, 2)),
            longPath = index % 2 == 0 ? LevelLongPath.TopLeftRight : LevelLongPath.BottomLeftRight,
            CoinsPoint = Marker("Coins", new Vector3(6, 0, 0)),
            levelNameTextKey = "$levelTowers",
        });
        // Places run from x = -8 to -8 + 9 * 1.8 = 8.2. The index shifts the row, z = 6 on level 0
        // and z = 7 on level 1, so the two levels' places differ. TowerCount must be at least ten,
        // as spots[9] is read below.
        var spots = Enumerable.Range(0, LevelData.TowerCount).Select(i => Marker($"Tower {i}", new Vector3(-8 + i * 1.8f, 0, 6 + index))).ToArray();
        (data.Tower1, data.Tower2, data.Tower3, data.Tower4, data.Tower5) = (spots[0], spots[1], spots[2], spots[3], spots[4]);
        (data.Tower6, data.Tower7, data.Tower8, data.TowerBonus1, data.TowerBonus2) = (spots[5], spots[6], spots[7], spots[8], spots[9]);
        return data;
    }

    /// <summary>
    /// The body runs for each enemy built, in the scene handed to it; speed is a factor on the
    /// walking speed of 4, not the speed itself.
    /// </summary>
    private static Template Enemy(Scene scene, string name, float speed) => new(scene, name, s =>
    {
        var enemy = new GameObject(s, name);
        enemy.AddComponent(new NavAgent { speed = 4f * speed });
        enemy.AddComponent(new Bot());
        return enemy;
    });

    /// <summary>A shooting copy with no rockets: it hits at once.</summary>
    private static Template Copy(Scene scene) => new(scene, "Copy", s =>
    {
        var copy = new GameObject(s, "Copy");
        copy.AddComponent(new FlyPlane());
        return copy;
    });

    /// <summary>Puts a tower of <paramref name="level"/> on place <paramref name="place"/> and sends it to slot <paramref name="slot"/>.</summary>
    public Plane SendToSlot(int level, int place, int slot)
    {
        var tower = Board.Put(level, place);
        // The template has to be in place before StartShoot, which sends out the copy that tests
        // then read as tower.flyPlane.
        tower.flyPlanePrefab = CopyTemplate;
        tower.StartShoot(Base.GetSlotPosition(slot), slot);
        return tower;
    }

    /// <summary>Lifts the finger with the tower held over slot <paramref name="slot"/>, as a camera above the slots sees it; that camera stays.</summary>
    public void DropOnSlot(Plane tower, int slot)
    {
        var cameraObject = new GameObject(Game.Host.Scene, "Slot camera");
        cameraObject.transform.position = new Vector3(0, 20, -4);
        // Looking straight at the slot puts it in the middle of the picture, so its screen point
        // is well within view whichever slot is chosen.
        cameraObject.transform.LookAt(Base.GetSlotPosition(slot));
        var camera = cameraObject.AddComponent<Camera>();
        Camera.main = camera;
        var onSlot = camera.WorldToScreenPoint(Base.GetSlotPosition(slot));
        // The step carries the pointer position into the game before the release, which is called
        // directly and takes no position of its own.
        Game.Host.Step(0.02f, new InputFrame { PointerPosition = new Vector2(onSlot.X, onSlot.Y) });
        // Set after the step, so that nothing in that frame can move the tower off the slot before
        // the release.
        tower.transform.position = Base.GetSlotPosition(slot);
        tower.OnTouchUp();
    }

    public void Play(float seconds) => Game.Play(seconds);
}
