using Cindral.Engine.Hosting;

namespace Cindral.Engine.Store;

/// <summary>The running game's way to its preference store, the one registered on its host at start-up.</summary>
public static class PlayerPrefs
{
    public static IPrefsStore Store => GameHost.Current.Services.Require<IPrefsStore>();

    public static bool HasKey(string key) => Store.HasKey(key);

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    /// <summary>Makes every change so far durable.</summary>
    public static void Save() => Store.Flush();
}
