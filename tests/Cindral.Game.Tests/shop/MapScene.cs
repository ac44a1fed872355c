/*
 * Builds a stage map in the fixture's scene and turns what it draws into short strings that tests
 * can compare. The constructor wires places, roads, markers and levels to one controller and steps
 * a frame; a test then sets a stage on Map and reads PlaceStates, Roads and Labels. The sprites
 * and colours given to the controller are the ones the readers compare with, so an appearance that
 * matches none of them comes out as a question mark.
 */
using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Battle;
using Cindral.Game.Locale;
using Cindral.Game.Shop;

namespace Cindral.Game.Tests.Shop;

/// <summary>
/// A stage map of ten places on its own, over twenty levels named "Level 0" to "Level 19",
/// so that the labels tell which stages of a round they name.
/// </summary>
public sealed class MapScene
{
    public const int Places = 10;

    /// <summary>
    /// Given to the map as its road colours and compared again in Roads, so the two must differ for
    /// + and - to be told apart.
    /// </summary>
    private static readonly Color Passed = new(1, 0.8f, 0.2f);
    private static readonly Color Ahead = new(0.4f, 0.4f, 0.4f);
    private readonly Sprite _locked = new("locked");
    private readonly Sprite _inactive = new("passed");

    public MapScene(GameFixture game)
    {
        var scene = game.Host.Scene;
        Map = scene.Construct(() =>
        {
            var root = new GameObject(scene, "Map");
            root.AddComponent<LocaliseManager>();
            var levels = root.AddComponent(new LevelsController { firstLevel = Level(scene, 0) });
            levels.levels = [.. Enumerable.Range(0, 20).Select(i => new Template(scene, $"Level {i}", s => Level(s, i).gameObject))];
            var items = Enumerable.Range(0, Places).Select(i => Place(root.transform, i)).ToArray();
            // Ten places need nine roads. The markers stand 100 apart, marker 3 at (300, -60), so
            // each has a position of its own and the animated arrow's position tells which place
            // it points at.
            return root.AddComponent(new MapGlobeController
            {
                mapItems = items,
                mapItemsHTP = [.. items.Select(item => item.GetComponent<MapItemHTP>()!)],
                roads = [.. Enumerable.Range(0, Places - 1).Select(i => new GameObject(scene, $"Road {i}", root.transform).AddComponent<Image>())],
                roadActiveColor = Passed,
                roadInactiveColor = Ahead,
                mapArrows = [.. Enumerable.Range(0, Places).Select(i => Rect(root.transform, $"Marker {i}", new Vector2(i * 100, -60)))],
                mapArrowAnimated = Rect(root.transform, "Arrow", Vector2.Zero),
            });
        });
        game.Host.Step(0.02f);
    }

    public MapGlobeController Map { get; }

    /// <summary>Each place as the player sees it: C current, P passed, L locked.</summary>
    public string PlaceStates() => string.Concat(Map.mapItems.Select(item =>
        item.lockImage!.gameObject.activeSelf && item.hideImage!.sprite == _locked ? 'L'
        : !item.hideImage!.gameObject.activeSelf ? 'C'
        : item.hideImage.sprite == _inactive && !item.lockImage.gameObject.activeSelf ? 'P' : '?'));

    /// <summary>Each road: + passed, - ahead.</summary>
    public string Roads() => string.Concat(Map.roads.Select(road => road.color == Passed ? '+' : road.color == Ahead ? '-' : '?'));

    /// <summary>
    /// The query is lazy: the texts are read when the caller enumerates it, not when Labels is
    /// called.
    /// </summary>
    public IEnumerable<string> Labels() => Map.mapItemsHTP.Select(name => name.levelName!.text);

    /// <summary>
    /// The text key is the level's own name, which is also the text the tests expect on the label.
    /// </summary>
    private static LevelData Level(Scene scene, int index) =>
        new GameObject(scene, $"Level {index}").AddComponent(new LevelData { levelNameTextKey = $"Level {index}" });

    private MapItem Place(Transform parent, int index)
    {
        var place = new GameObject(parent.gameObject.scene, $"Place {index}", parent);
        // One label serves as both levelName and itemName, so Labels reads whatever was written to
        // it last.
        var label = place.AddComponent<Label>();
        place.AddComponent(new MapItemHTP { levelName = label });
        return place.AddComponent(new MapItem
        {
            hideImage = new GameObject(place.scene, "Cover", place.transform).AddComponent<Image>(),
            lockImage = new GameObject(place.scene, "Lock", place.transform).AddComponent<Image>(),
            locked = _locked,
            inactive = _inactive,
            itemName = label,
        });
    }

    private static RectTransform Rect(Transform parent, string name, Vector2 at) =>
        new GameObject(parent.gameObject.scene, name, parent).AddComponent(new RectTransform { anchoredPosition = at });
}
