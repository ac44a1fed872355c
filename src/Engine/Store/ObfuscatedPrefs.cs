using Cindral.Engine.Logging;

namespace Cindral.Engine.Store;

/// <summary>
/// The protected layer's texts over a plain store. A key is stored as a keyed hash of it,
/// a value as an authenticated cipher bound to that hash, so neither shows in the file and
/// a value edited, or copied under another key, does not decode. A store opened through
/// <see cref="DataFolder"/> has had every such value checked; one that still fails here reads as absent.
/// </summary>
public sealed class ObfuscatedPrefs
{
    private readonly StoreKey _key;
    private readonly Dictionary<string, string> _storedKeys = new(StringComparer.Ordinal);
    // Values already decoded or written, with the stored text they came from, so balances read
    // every frame cost no decryption while anything changed underneath is still noticed.
    private readonly Dictionary<string, (string stored, string value)> _decoded = new(StringComparer.Ordinal);

    public ObfuscatedPrefs(IPrefsStore store, string secret) : this(store, new StoreKey(secret))
    {
    }

    public ObfuscatedPrefs(IPrefsStore store, StoreKey key)
    {
        Store = store;
        _key = key;
    }

    public IPrefsStore Store { get; }

    public bool HasKey(string key) => Store.HasKey(StoredKey(key));

    /// <summary>The text under <paramref name="key"/>; false when absent or when the stored value does not decode.</summary>
    public bool TryGetString(string key, out string value)
    {
        value = "";
        var storedKey = StoredKey(key);
        if (!Store.HasKey(storedKey)) return false;
        var stored = Store.GetString(storedKey);
        if (_decoded.TryGetValue(key, out var known) && known.stored == stored)
        {
            value = known.value;
            return true;
        }
        if (_key.TryOpen(storedKey, stored, out value))
        {
            _decoded[key] = (stored, value);
            return true;
        }
        Log.Warning($"protected preference {storedKey} does not decode and reads as absent");
        return false;
    }

    public void SetString(string key, string value) => SetString(key, value.AsSpan(), value);

    /// <summary>Sets the text spelled by <paramref name="value"/>; an unchanged one makes no text at all.</summary>
    public void SetString(string key, ReadOnlySpan<char> value) => SetString(key, value, null);

    private void SetString(string key, ReadOnlySpan<char> value, string? valueText)
    {
        var storedKey = StoredKey(key);
        if (_decoded.TryGetValue(key, out var known) && value.SequenceEqual(known.value) && Store.GetString(storedKey) == known.stored) return;
        var text = _key.Seal(storedKey, value);
        Store.SetString(storedKey, text);
        _decoded[key] = (text, valueText ?? value.ToString());
    }

    public void DeleteKey(string key)
    {
        _decoded.Remove(key);
        Store.DeleteKey(StoredKey(key));
    }

    private string StoredKey(string key)
    {
        if (_storedKeys.TryGetValue(key, out var stored)) return stored;
        stored = _key.StoredKeyOf(key);
        _storedKeys.Add(key, stored);
        return stored;
    }
}
