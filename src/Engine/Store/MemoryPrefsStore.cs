namespace Cindral.Engine.Store;

/// <summary>A store that lives only in memory: for tests and tools. It counts its flushes.</summary>
public sealed class MemoryPrefsStore : IPrefsStore
{
    private readonly StoredValues _values = new();

    public int FlushCount { get; private set; }

    /// <summary>A copy of every value by key: a boxed number or a string.</summary>
    public IReadOnlyDictionary<string, object> Values => _values.Spelled();

    public bool HasKey(string key) => _values.Has(key);

    public long Version => _values.Version;

    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);

    public void SetInt(string key, int value) => _values.Set(key, new StoredValue(value));

    public void SetString(string key, string value) => _values.Set(key, new StoredValue(value));

    public void SetBufferedText(string key, IBufferedText text) => _values.Set(key, new StoredValue(text));

    public IBufferedText? GetBufferedText(string key) => _values.GetBufferedText(key);

    public void DeleteKey(string key) => _values.Remove(key);

    public event Action? Flushing;

    public void Flush()
    {
        Flushing?.Invoke();
        FlushCount++;
    }
}
