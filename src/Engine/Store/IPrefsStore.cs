namespace Cindral.Engine.Store;

/// <summary>
/// The preference store: 32-bit integers and texts by key. Writes are kept in memory
/// until <see cref="Flush"/>, which makes all of them durable at once.
/// </summary>
public interface IPrefsStore
{
    bool HasKey(string key);

    /// <summary>
    /// A count that moves on whenever any value is set to something else or removed: while it
    /// stands, every value reads as it did, so what was read from them still holds.
    /// </summary>
    long Version { get; }

    /// <summary>The integer under <paramref name="key"/>; the default when absent or holding a text.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>The text under <paramref name="key"/>; the default when absent or holding an integer.</summary>
    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetString(string key, string value);

    /// <summary>
    /// Keeps <paramref name="text"/> itself under <paramref name="key"/>, read whenever its text is needed.
    /// Its owner changes it in place and sets it again, so each change still goes into the next flush.
    /// </summary>
    void SetBufferedText(string key, IBufferedText text);

    /// <summary>The buffered text under <paramref name="key"/>, as set; null when absent or holding anything else.</summary>
    IBufferedText? GetBufferedText(string key);

    void DeleteKey(string key);

    /// <summary>Writes every change since the last flush as one transaction.</summary>
    void Flush();

    /// <summary>Raised at the start of a flush, so what belongs with the changes can still join them.</summary>
    event Action? Flushing;
}
