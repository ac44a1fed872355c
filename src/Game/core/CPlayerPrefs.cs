using System.Globalization;
using System.Numerics;
using Cindral.Engine.Hosting;
using Cindral.Engine.Store;

namespace Cindral.Game.Core;

/// <summary>
/// The protected layer of the store: typed values whose keys and values are kept
/// obfuscated, so progress and balances cannot be edited by hand. Integers keep their
/// kind; longs, floats and doubles are kept as invariant decimal text.
/// </summary>
public static class CPlayerPrefs
{
    private const char IntKind = 'i';
    private const char TextKind = 's';
    // The kind and the longest invariant number text (a double's round trip is 24).
    private const int NumberChars = 32;

    // Opened over the store with the game's key and registered on its host at start-up.
    private static ObfuscatedPrefs Prefs => GameHost.Current.Services.Require<ObfuscatedPrefs>();

    public static bool HasKey(string key) => Prefs.HasKey(key);

    public static void DeleteKey(string key) => Prefs.DeleteKey(key);

    public static void SetInt(string key, int value) => SetNumber(key, IntKind, value, default);

    public static int GetInt(string key, int defaultValue = 0) =>
        TryReadNumber(key, IntKind, NumberStyles.Integer, out int value) ? value : defaultValue;

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static bool GetBool(string key, bool defaultValue = false) =>
        HasKey(key) ? GetInt(key) == 1 : defaultValue;

    public static void SetLong(string key, long value) => SetNumber(key, TextKind, value, default);

    public static long GetLong(string key, long defaultValue = 0) =>
        TryReadNumber(key, TextKind, NumberStyles.Integer, out long value) ? value : defaultValue;

    /// <summary>Kept to 7 significant digits, so large balances round each time they are stored.</summary>
    public static void SetFloat(string key, float value) => SetNumber(key, TextKind, value, "G7");

    public static float GetFloat(string key, float defaultValue = 0f) =>
        TryReadNumber(key, TextKind, NumberStyles.Float, out float value) ? value : defaultValue;

    /// <summary>A float kept in another protected layer than the running game's (an export's, read for a look); null when absent or unreadable.</summary>
    public static float? FloatIn(ObfuscatedPrefs prefs, string key) =>
        float.TryParse(Read(prefs, key, TextKind), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : null;

    public static void SetDouble(string key, double value) => SetNumber(key, TextKind, value, "R");

    public static double GetDouble(string key, double defaultValue = 0.0) =>
        TryReadNumber(key, TextKind, NumberStyles.Float, out double value) ? value : defaultValue;

    public static void SetString(string key, string value) => Prefs.SetString(key, TextKind + value);

    /// <summary>Sets the text spelled by <paramref name="value"/>, its kind put before it in a buffer kept for the next, so it makes no new text.</summary>
    public static void SetString(string key, ReadOnlySpan<char> value)
    {
        var spelled = GameHost.Current.Shared.Get<SpelledText>().Of(TextKind, value);
        Prefs.SetString(key, spelled);
    }

    public static string GetString(string key, string defaultValue = "") =>
        Prefs.TryGetString(key, out var stored) && IsOfKind(stored, TextKind) ? stored[1..] : defaultValue;

    /// <summary>Writes the kind and the number's invariant text on the stack, so a balance set to what it holds makes no garbage.</summary>
    private static void SetNumber<T>(string key, char kind, T value, ReadOnlySpan<char> format) where T : ISpanFormattable
    {
        Span<char> text = stackalloc char[NumberChars];
        text[0] = kind;
        if (!value.TryFormat(text[1..], out var written, format, CultureInfo.InvariantCulture))
            throw new InvalidOperationException($"{value} does not fit a stored number");
        Prefs.SetString(key, text[..(written + 1)]);
    }

    /// <summary>The number stored under <paramref name="key"/> as a value of this kind; false when absent, unreadable or of another kind.</summary>
    private static bool TryReadNumber<T>(string key, char kind, NumberStyles style, out T value) where T : INumberBase<T>
    {
        var prefs = Prefs;
        var known = GameHost.Current.Shared.Get<ParsedNumbers<T>>().Of(key);
        if (!known.StandsIn(prefs)) known.Take(Read(key, kind), style, prefs);
        value = known.Value;
        return known.Read;
    }

    /// <summary>
    /// The stored text of a value of this kind, empty when absent, unreadable or of another
    /// kind; a view into the stored text, so reading a number makes no garbage.
    /// </summary>
    private static ReadOnlySpan<char> Read(string key, char kind) => Read(Prefs, key, kind);

    private static ReadOnlySpan<char> Read(ObfuscatedPrefs prefs, string key, char kind) =>
        prefs.TryGetText(key, out var stored) && IsOfKind(stored, kind) ? stored[1..] : [];

    private static bool IsOfKind(ReadOnlySpan<char> stored, char kind) => stored.Length > 0 && stored[0] == kind;
}
