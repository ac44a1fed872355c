using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using Cindral.Engine.Logging;

namespace Cindral.Engine.Store;

/// <summary>
/// The protected layer's texts over a plain store. A key is stored as a keyed hash of it,
/// a value as an authenticated cipher bound to that hash, so neither shows in the file and
/// a value edited, or copied under another key, reads as absent.
/// </summary>
public sealed class ObfuscatedPrefs
{
    // Plain keys never start with this, so the two layers cannot meet on one key.
    private const string KeyPrefix = "~";
    private const int HashedKeyBytes = 16;
    private const int NonceBytes = 12;
    private const int TagBytes = 16;

    private readonly byte[] _keyHashKey;
    // Lives as long as the game; its native key goes with it.
    private readonly AesGcm _cipher;
    private readonly Dictionary<string, string> _storedKeys = new(StringComparer.Ordinal);
    // Values already decoded or written, with the stored text they came from, so balances read
    // every frame cost no decryption while anything changed underneath is still noticed.
    private readonly Dictionary<string, (string stored, string value)> _decoded = new(StringComparer.Ordinal);

    public ObfuscatedPrefs(IPrefsStore store, string secret)
    {
        ArgumentException.ThrowIfNullOrEmpty(secret);
        Store = store;
        var secretBytes = Encoding.UTF8.GetBytes(secret);
        _keyHashKey = HKDF.DeriveKey(HashAlgorithmName.SHA256, secretBytes, 32, info: "Cindral protected keys"u8.ToArray());
        _cipher = new AesGcm(HKDF.DeriveKey(HashAlgorithmName.SHA256, secretBytes, 32, info: "Cindral protected values"u8.ToArray()), TagBytes);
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
        if (TryOpen(storedKey, stored, out value))
        {
            _decoded[key] = (stored, value);
            return true;
        }
        Log.Warning($"protected preference {storedKey} does not decode and reads as absent");
        return false;
    }

    public void SetString(string key, string value)
    {
        var storedKey = StoredKey(key);
        if (_decoded.TryGetValue(key, out var known) && known.value == value && Store.GetString(storedKey) == known.stored) return;
        var plain = Encoding.UTF8.GetBytes(value);
        var sealedValue = new byte[NonceBytes + TagBytes + plain.Length];
        var nonce = sealedValue.AsSpan(0, NonceBytes);
        RandomNumberGenerator.Fill(nonce);
        _cipher.Encrypt(nonce, plain, sealedValue.AsSpan(NonceBytes + TagBytes), sealedValue.AsSpan(NonceBytes, TagBytes), AssociatedData(storedKey));
        var text = Convert.ToBase64String(sealedValue);
        Store.SetString(storedKey, text);
        _decoded[key] = (text, value);
    }

    public void DeleteKey(string key)
    {
        _decoded.Remove(key);
        Store.DeleteKey(StoredKey(key));
    }

    private string StoredKey(string key)
    {
        if (_storedKeys.TryGetValue(key, out var stored)) return stored;
        Span<byte> hash = stackalloc byte[HMACSHA256.HashSizeInBytes];
        HMACSHA256.HashData(_keyHashKey, Encoding.UTF8.GetBytes(key), hash);
        stored = KeyPrefix + Base64Url.EncodeToString(hash[..HashedKeyBytes]);
        _storedKeys.Add(key, stored);
        return stored;
    }

    private bool TryOpen(string storedKey, string text, out string value)
    {
        value = "";
        var sealedValue = new byte[text.Length * 3 / 4];
        if (!Convert.TryFromBase64String(text, sealedValue, out var length) || length < NonceBytes + TagBytes) return false;
        var plain = new byte[length - NonceBytes - TagBytes];
        try
        {
            _cipher.Decrypt(sealedValue.AsSpan(0, NonceBytes), sealedValue.AsSpan(NonceBytes + TagBytes, plain.Length),
                sealedValue.AsSpan(NonceBytes, TagBytes), plain, AssociatedData(storedKey));
        }
        catch (AuthenticationTagMismatchException)
        {
            return false;
        }
        value = Encoding.UTF8.GetString(plain);
        return true;
    }

    // The value is bound to its hashed key: a value moved under another key fails to open.
    private static byte[] AssociatedData(string storedKey) => Encoding.ASCII.GetBytes(storedKey);
}
