using Cindral.Engine.Store;
using Cindral.Game.Core;

namespace Cindral.Game.Services;

/// <summary>A loudness the player sets from 0 to 100 per cent, kept in whole per cents; the game uses it as a level from 0 to 1.</summary>
public static class VolumeSetting
{
    public const int Full = 100;

    /// <summary>The stored level; one out of range is damage, and the nearest sound level stands in.</summary>
    public static float Read(StoredKey<int> key) => StoredRange.Check(key.Name, key.Get(), 0, Full) / (float)Full;

    /// <summary>Stores <paramref name="level"/> and saves it: one save for each change the player makes.</summary>
    public static void Keep(StoredKey<int> key, float level)
    {
        key.Set(PerCent(level));
        PlayerPrefs.Save();
    }

    public static int PerCent(float level) => (int)MathF.Round(Math.Clamp(level, 0f, 1f) * Full);
}
