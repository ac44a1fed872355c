using Cindral.Game.Content;

namespace Cindral.Game.Core;

/// <summary>Reads the authored application settings.</summary>
public static class GameConfigFile
{
    /// <exception cref="AuthoredFileException">The file is missing, not JSON, or incomplete.</exception>
    public static GameConfig Load(string path) => AuthoredFile.Load<GameConfig>(path);
}
