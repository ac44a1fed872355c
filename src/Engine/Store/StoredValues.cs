namespace Cindral.Engine.Store;

/// <summary>A store's values by key, kept unboxed, so setting a number or a buffered text makes no garbage.</summary>
internal sealed class StoredValues
{
    private readonly Dictionary<string, StoredValue> _values = new(StringComparer.Ordinal);

    /// <summary>Moves on with every value set, changed or removed, so a reader can tell that nothing has.</summary>
    public long Version { get; private set; }

    public bool Has(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue) =>
        _values.TryGetValue(key, out var value) && value.IsNumber ? value.Number : defaultValue;

    /// <summary>The text under <paramref name="key"/>, a buffered one spelled out; the default when absent or a number.</summary>
    public string GetString(string key, string defaultValue) =>
        _values.TryGetValue(key, out var value) && !value.IsNumber ? (string)value.Spelled : defaultValue;

    public IBufferedText? GetBufferedText(string key) => _values.TryGetValue(key, out var value) ? value.Buffered : null;

    /// <summary>Sets the value under <paramref name="key"/>; false when it held the same already.</summary>
    public bool Set(string key, StoredValue value)
    {
        if (_values.TryGetValue(key, out var current) && current.Same(value)) return false;
        _values[key] = value;
        Version++;
        return true;
    }

    public bool Remove(string key)
    {
        if (!_values.Remove(key)) return false;
        Version++;
        return true;
    }

    /// <summary>A copy of every value as the store's rows hold it, buffered texts spelled out.</summary>
    public Dictionary<string, object> Spelled()
    {
        var spelled = new Dictionary<string, object>(_values.Count, StringComparer.Ordinal);
        foreach (var (key, value) in _values) spelled.Add(key, value.Spelled);
        return spelled;
    }
}
