using Cindral.Engine.Scene;

namespace Cindral.Game.Battle;

/// <summary>Shows the level of the current stage; stages beyond the last level start the list again.</summary>
public sealed class LevelsController : Behaviour
{

    /// <summary>Entry 0 is the level standing in the scene; the others are templates copied when their stage comes.</summary>
    public LevelData? firstLevel;
    public Template?[] levels = [];
    public readonly List<LevelData> instantiatedLevels = [];

    public static LevelsController? Instance => Singleton<LevelsController>.Instance;

    protected override void Awake()
    {
        scene.Singletons.Claim(this, SingletonRule.First);
    }

    public int Count => levels.Length;

    public void SetLevel(int levelIndex)
    {
        if (levels.Length == 0) return;
        foreach (var copy in instantiatedLevels) Destroy(copy.gameObject);
        instantiatedLevels.Clear();
        var k = Mod(levelIndex, levels.Length);
        LevelData? level;
        if (k == 0)
        {
            level = firstLevel;
        }
        else
        {
            level = levels[k] is { } template ? Instantiate(template).GetComponent<LevelData>() : null;
            if (level is not null) instantiatedLevels.Add(level);
            if (firstLevel is { gameObject.activeSelf: true }) firstLevel.gameObject.SetActive(false);
        }
        if (level is null) return;
        level.gameObject.SetActive(true);
        if (BotsGenerator.Instance is { } generator)
        {
            generator.PointLeftTop = level.PointLeftTop;
            generator.PointLeftBottom = level.PointLeftBottom;
            generator.PointRightTop = level.PointRightTop;
            generator.PointRightBottom = level.PointRightBottom;
        }
        TowersShootBase.Instance?.UpdateTowerSlotsPositions(level);
        onLevelShown?.Invoke(level);
    }

    /// <summary>Told which level now shows, so the world around it (the sky) can follow.</summary>
    public event Action<LevelData>? onLevelShown;

    public LevelLongPath GetLevelLongPath(int levelIndex) => LevelAt(levelIndex)?.longPath ?? LevelLongPath.TopLeftRight;

    public string GetLevelName(int levelIndex) => LevelAt(levelIndex)?.GetLevelName() ?? "";

    private LevelData? LevelAt(int levelIndex)
    {
        if (levels.Length == 0) return null;
        var k = Mod(levelIndex, levels.Length);
        return k == 0 ? firstLevel : levels[k]?.GetComponent<LevelData>();
    }

    private static int Mod(int value, int length) => ((value % length) + length) % length;
}
