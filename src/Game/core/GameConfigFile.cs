using Cindral.Game.Content;

namespace Cindral.Game.Core;

/// <summary>Reads the authored application settings; every value must lie in a range the game can use.</summary>
public static class GameConfigFile
{
    private const int Day = 86_400;

    private static readonly FieldRules<GameConfig> Rules = new FieldRules<GameConfig>()
        .Number(c => c.adPeriod, 0, Day)
        .Number(c => c.rewardedVideoPeriod, 0, Day)
        .Number(c => c.rewardedVideoAmount, 1, 1000)
        // The rating dialog sends the player to the store page of this identifier.
        .Text(c => c.androidPackageID)
        .Number(c => c.priceIncreasePercent, 0, 1000);

    /// <exception cref="AuthoredFileException">The file is missing, not JSON, incomplete, or a value is out of range.</exception>
    public static GameConfig Load(string path)
    {
        var config = AuthoredFile.Load<GameConfig>(path);
        Rules.Check(path, config);
        return config;
    }
}
