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
    // Each value read or written, kept in the store as itself: balances read every frame cost no
    // decryption and a change makes no new text, while anything changed underneath is still noticed.
    private readonly Dictionary<string, ProtectedValue> _values = new(StringComparer.Ordinal);

    public ObfuscatedPrefs(IPrefsStore store, string secret) : this(store, new StoreKey(secret))
    {
    }

    public ObfuscatedPrefs(IPrefsStore store, StoreKey key)
    {
        Store = store;
        _key = key;
    }

    public IPrefsStore Store { get; }

    public bool HasKey(string key) => Store.HasKey(Held(key).StoredKey);

    /// <summary>The text under <paramref name="key"/>; false when absent or when the stored value does not decode.</summary>
    public bool TryGetString(string key, out string value)
    {
        var read = Read(key);
        value = read?.PlainText ?? "";
        return read is not null;
    }

    /// <summary>
    /// The text under <paramref name="key"/>, as a view good until the value next changes, so a read
    /// makes no garbage; false when absent or when the stored value does not decode.
    /// </summary>
    public bool TryGetText(string key, out ReadOnlySpan<char> value)
    {
        var read = Read(key);
        value = read is null ? [] : read.Plain;
        return read is not null;
    }

    public void SetString(string key, string value) => SetString(key, value.AsSpan(), value);

    /// <summary>Sets the text spelled by <paramref name="value"/>; it is sealed when the store writes it, and a change makes no new text.</summary>
    public void SetString(string key, ReadOnlySpan<char> value) => SetString(key, value, null);

    private void SetString(string key, ReadOnlySpan<char> value, string? valueText)
    {
        var held = Held(key);
        if (IsCurrent(held) && value.SequenceEqual(held.Plain)) return;
        held.Set(value, valueText);
        Store.SetBufferedText(held.StoredKey, held);
    }

    public void DeleteKey(string key) => Store.DeleteKey(Held(key).StoredKey);

    /// <summary>A count that moves on whenever anything in the store changes; while it stands, every read reads as before.</summary>
    public long Version => Store.Version;

    /// <summary>
    /// The value under <paramref name="key"/> as the store holds it now; null when absent or undecodable.
    /// The balances are read many times a frame: while the store has not changed, the last finding stands.
    /// </summary>
    private ProtectedValue? Read(string key)
    {
        var held = Held(key);
        var version = Store.Version;
        if (held.FoundAt != version)
        {
            held.Found = Find(held);
            held.FoundAt = version;
        }
        if (held.Found == Finding.Undecodable) Log.Warning($"protected preference {held.StoredKey} does not decode and reads as absent");
        return held.Found == Finding.Decoded ? held : null;
    }

    private Finding Find(ProtectedValue held)
    {
        if (IsCurrent(held)) return Finding.Decoded;
        if (!Store.HasKey(held.StoredKey)) return Finding.Absent;
        return held.TryOpen(Store.GetString(held.StoredKey)) ? Finding.Decoded : Finding.Undecodable;
    }

    // Whether the store still holds this value itself, or the very text it was read from.
    private bool IsCurrent(ProtectedValue held) => Store.GetBufferedText(held.StoredKey) is { } buffered
        ? buffered == held
        : held.OpenedFrom is { } opened && Store.GetString(held.StoredKey) == opened;

    private ProtectedValue Held(string key)
    {
        if (_values.TryGetValue(key, out var held)) return held;
        held = new ProtectedValue(_key, _key.StoredKeyOf(key));
        _values.Add(key, held);
        return held;
    }
}
