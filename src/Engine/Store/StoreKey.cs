using System.Buffers;
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Cindral.Engine.Store;

/// <summary>
/// The secret that protects saved progress and what comes of it: the keyed hash that hides a
/// protected key, the authenticated cipher that seals its value, and a check of the secret
/// that a store records, so a game started with another secret is noticed before it writes.
/// </summary>
public sealed class StoreKey
{
    /// <summary>The plain key under which a store records the check of the secret it was saved with.</summary>
    public const string CheckKey = "store_key_check";
    // Plain keys never start with this, so the two layers cannot meet on one key.
    private const string ProtectedPrefix = "~";
    private const int HashedKeyBytes = 16;
    private const int NonceBytes = 12;
    private const int TagBytes = 16;
    // Plain and sealed bytes up to this size are worked on the stack.
    private const int StackBytes = 512;

    private readonly byte[] _keyHashKey;
    // Lives as long as the game; its native key goes with it.
    private readonly AesGcm _cipher;

    public StoreKey(string secret)
    {
        ArgumentException.ThrowIfNullOrEmpty(secret);
        var secretBytes = Encoding.UTF8.GetBytes(secret);
        _keyHashKey = HKDF.DeriveKey(HashAlgorithmName.SHA256, secretBytes, 32, info: "Cindral protected keys"u8.ToArray());
        _cipher = new AesGcm(HKDF.DeriveKey(HashAlgorithmName.SHA256, secretBytes, 32, info: "Cindral protected values"u8.ToArray()), TagBytes);
        // Derived apart from the other two, so the recorded check tells nothing about them.
        var checkKey = HKDF.DeriveKey(HashAlgorithmName.SHA256, secretBytes, 32, info: "Cindral store key check"u8.ToArray());
        Check = Base64Url.EncodeToString(HMACSHA256.HashData(checkKey, "Cindral saved progress"u8)[..HashedKeyBytes]);
    }

    /// <summary>The text a store saved with this secret records under <see cref="CheckKey"/>.</summary>
    public string Check { get; }

    /// <summary>Whether a stored key belongs to the protected layer.</summary>
    public static bool IsProtected(string storedKey) => storedKey.StartsWith(ProtectedPrefix, StringComparison.Ordinal);

    /// <summary>Whether a value recorded under <see cref="CheckKey"/> is this secret's check.</summary>
    public bool Matches(object? recordedCheck) => recordedCheck is string text && text == Check;

    /// <summary>The stored key that hides <paramref name="key"/>.</summary>
    public string StoredKeyOf(string key)
    {
        Span<byte> hash = stackalloc byte[HMACSHA256.HashSizeInBytes];
        HMACSHA256.HashData(_keyHashKey, Encoding.UTF8.GetBytes(key), hash);
        return ProtectedPrefix + Base64Url.EncodeToString(hash[..HashedKeyBytes]);
    }

    /// <summary>The length of the sealed text of <paramref name="value"/>.</summary>
    public static int SealedLength(ReadOnlySpan<char> value) => Base64Length(NonceBytes + TagBytes + Encoding.UTF8.GetByteCount(value));

    /// <summary>The most characters a value sealed in a text of <paramref name="sealedLength"/> characters can have.</summary>
    public static int MaxPlainLength(int sealedLength) => Math.Max(0, sealedLength * 3 / 4 - NonceBytes - TagBytes);

    /// <summary>
    /// Seals <paramref name="value"/>, bound to <paramref name="storedKey"/>, into <paramref name="into"/>
    /// (at least <see cref="SealedLength"/> long); returns the length of the sealed text.
    /// </summary>
    public int Seal(string storedKey, ReadOnlySpan<char> value, Span<char> into)
    {
        var plainLength = Encoding.UTF8.GetByteCount(value);
        var sealedLength = NonceBytes + TagBytes + plainLength;
        // Balances are a few bytes and go on the stack; a board's document comes from the pool.
        byte[]? rented = null;
        Span<byte> buffer = plainLength + sealedLength <= StackBytes ? stackalloc byte[plainLength + sealedLength]
            : (rented = ArrayPool<byte>.Shared.Rent(plainLength + sealedLength));
        try
        {
            var plain = buffer[..plainLength];
            var sealedValue = buffer.Slice(plainLength, sealedLength);
            Encoding.UTF8.GetBytes(value, plain);
            var nonce = sealedValue[..NonceBytes];
            RandomNumberGenerator.Fill(nonce);
            _cipher.Encrypt(nonce, plain, sealedValue[(NonceBytes + TagBytes)..], sealedValue.Slice(NonceBytes, TagBytes), AssociatedData(storedKey, stackalloc byte[storedKey.Length]));
            if (!Convert.TryToBase64Chars(sealedValue, into, out var written)) throw new ArgumentException("too short for the sealed text", nameof(into));
            return written;
        }
        finally
        {
            if (rented is not null) ArrayPool<byte>.Shared.Return(rented, clearArray: true);
        }
    }

    /// <summary>The value sealed in <paramref name="text"/>; false when it was edited, moved from another key or sealed with another secret.</summary>
    public bool TryOpen(string storedKey, string text, out string value)
    {
        value = "";
        var capacity = MaxPlainLength(text.Length);
        char[]? rented = null;
        Span<char> plain = capacity <= StackBytes / sizeof(char) ? stackalloc char[capacity] : (rented = ArrayPool<char>.Shared.Rent(capacity));
        try
        {
            if (!TryOpen(storedKey, text, plain, out var length)) return false;
            value = new string(plain[..length]);
            return true;
        }
        finally
        {
            if (rented is not null) ArrayPool<char>.Shared.Return(rented, clearArray: true);
        }
    }

    /// <summary>
    /// Opens the value sealed in <paramref name="text"/> into <paramref name="value"/> (at least
    /// <see cref="MaxPlainLength"/> long); false when it was edited, moved from another key or sealed with another secret.
    /// </summary>
    public bool TryOpen(string storedKey, ReadOnlySpan<char> text, Span<char> value, out int written)
    {
        written = 0;
        var capacity = text.Length * 3 / 4;
        byte[]? rented = null;
        Span<byte> buffer = 2 * capacity <= StackBytes ? stackalloc byte[2 * capacity] : (rented = ArrayPool<byte>.Shared.Rent(2 * capacity));
        try
        {
            var sealedValue = buffer[..capacity];
            if (!Convert.TryFromBase64Chars(text, sealedValue, out var length) || length < NonceBytes + TagBytes) return false;
            var plain = buffer.Slice(capacity, length - NonceBytes - TagBytes);
            try
            {
                _cipher.Decrypt(sealedValue[..NonceBytes], sealedValue.Slice(NonceBytes + TagBytes, plain.Length),
                    sealedValue.Slice(NonceBytes, TagBytes), plain, AssociatedData(storedKey, stackalloc byte[storedKey.Length]));
            }
            catch (AuthenticationTagMismatchException)
            {
                return false;
            }
            written = Encoding.UTF8.GetChars(plain, value);
            return true;
        }
        finally
        {
            if (rented is not null) ArrayPool<byte>.Shared.Return(rented, clearArray: true);
        }
    }

    // Base64 with padding, as the sealed texts have always been written.
    private static int Base64Length(int bytes) => (bytes + 2) / 3 * 4;

    // The value is bound to its hashed key: a value moved under another key fails to open.
    private static ReadOnlySpan<byte> AssociatedData(string storedKey, Span<byte> into) =>
        into[..Encoding.ASCII.GetBytes(storedKey, into)];
}
