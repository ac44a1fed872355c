/*
 * Extension methods carry each read, write and delete of a StoredKey to PlayerPrefs or
 * CPlayerPrefs, as the key's Layer says. The key's type argument picks the overload at compile
 * time, so a key cannot be read as another kind of value. Nothing is cached or range-checked here;
 * callers such as PlayerData do both. Setters do not call PlayerPrefs.Save, so a caller that needs
 * the value flushed at once must do so itself.
 */
using Cindral.Engine.Store;

namespace Cindral.Game.Core;

/// <summary>Reads and writes a catalogued value in its own layer and of its own kind.</summary>
public static class StoredKeyValues
{
    /// <summary>
    /// Tells a missing value from a stored one that equals the default: with an Absent of 0, Get
    /// answers 0 in both cases.
    /// </summary>
    public static bool IsStored<T>(this StoredKey<T> key) =>
        key.Layer == StoreLayer.Plain ? PlayerPrefs.HasKey(key.Name) : CPlayerPrefs.HasKey(key.Name);

    public static void Delete<T>(this StoredKey<T> key)
    {
        if (key.Layer == StoreLayer.Plain) PlayerPrefs.DeleteKey(key.Name);
        else CPlayerPrefs.DeleteKey(key.Name);
    }

    public static int Get(this StoredKey<int> key) => key.Get(key.Absent);

    /// <summary>
    /// The caller's default overrides key.Absent: with a quota of 40, GetBotsNumber(40) reads a
    /// missing botsNumber as 40, not the key's own 0.
    /// </summary>
    public static int Get(this StoredKey<int> key, int absent) =>
        key.Layer == StoreLayer.Plain ? PlayerPrefs.GetInt(key.Name, absent) : CPlayerPrefs.GetInt(key.Name, absent);

    public static void Set(this StoredKey<int> key, int value)
    {
        if (key.Layer == StoreLayer.Plain) PlayerPrefs.SetInt(key.Name, value);
        else CPlayerPrefs.SetInt(key.Name, value);
    }

    public static string Get(this StoredKey<string> key) => key.Get(key.Absent);

    public static string Get(this StoredKey<string> key, string absent) =>
        key.Layer == StoreLayer.Plain ? PlayerPrefs.GetString(key.Name, absent) : CPlayerPrefs.GetString(key.Name, absent);

    public static void Set(this StoredKey<string> key, string value)
    {
        if (key.Layer == StoreLayer.Plain) PlayerPrefs.SetString(key.Name, value);
        else CPlayerPrefs.SetString(key.Name, value);
    }

    /// <summary>Sets the text spelled by <paramref name="value"/>; a protected one makes no new text.</summary>
    public static void Set(this StoredKey<string> key, ReadOnlySpan<char> value)
    {
        if (key.Layer == StoreLayer.Plain) PlayerPrefs.SetString(key.Name, value.ToString());
        else CPlayerPrefs.SetString(key.Name, value);
    }

    // The plain layer keeps only whole numbers and texts (StoredKey refuses the rest), so these are protected.

    public static bool Get(this StoredKey<bool> key) => CPlayerPrefs.GetBool(key.Name, key.Absent);

    public static void Set(this StoredKey<bool> key, bool value) => CPlayerPrefs.SetBool(key.Name, value);

    public static long Get(this StoredKey<long> key, long absent) => CPlayerPrefs.GetLong(key.Name, absent);

    public static long Get(this StoredKey<long> key) => key.Get(key.Absent);

    public static void Set(this StoredKey<long> key, long value) => CPlayerPrefs.SetLong(key.Name, value);

    public static float Get(this StoredKey<float> key) => key.Get(key.Absent);

    /// <summary>
    /// Balances have an Absent of 0, so a start amount from the tuning has to be passed in here.
    /// </summary>
    public static float Get(this StoredKey<float> key, float absent) => CPlayerPrefs.GetFloat(key.Name, absent);

    public static void Set(this StoredKey<float> key, float value) => CPlayerPrefs.SetFloat(key.Name, value);

    /// <summary>
    /// No overload takes a caller's default, so a time never stamped reads as 0.0.
    /// </summary>
    public static double Get(this StoredKey<double> key) => CPlayerPrefs.GetDouble(key.Name, key.Absent);

    public static void Set(this StoredKey<double> key, double value) => CPlayerPrefs.SetDouble(key.Name, value);
}
