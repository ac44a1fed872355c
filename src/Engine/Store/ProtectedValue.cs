using System.Numerics;

namespace Cindral.Engine.Store;

/// <summary>
/// One protected value as the game holds it: its plain text and its sealed text, each in a buffer
/// of its own kept from change to change. It is sealed only when its sealed text is first read
/// after a change, which is normally by the flush that writes it.
/// </summary>
internal sealed class ProtectedValue : IBufferedText
{
    // Room for a balance's text from the start, so the buffers rarely grow.
    private const int FirstCapacity = 64;

    private readonly StoreKey _key;
    private char[] _plain = [];
    private int _plainLength;
    private string? _plainText;
    private char[] _sealed = [];
    private int _sealedLength;
    private bool _sealedCurrent;

    public ProtectedValue(StoreKey key, string storedKey)
    {
        _key = key;
        StoredKey = storedKey;
    }

    public string StoredKey { get; }

    /// <summary>The store's version when it was last looked in for this value; none at first.</summary>
    public long FoundAt { get; set; } = -1;

    /// <summary>What the store held under this value's key at <see cref="FoundAt"/>.</summary>
    public Finding Found { get; set; }

    /// <summary>The stored text this value was opened from, while the store holds that text rather than this value.</summary>
    public string? OpenedFrom { get; private set; }

    public ReadOnlySpan<char> Plain => _plain.AsSpan(0, _plainLength);

    /// <summary>The plain text as a string, made once per change and only when asked for.</summary>
    public string PlainText => _plainText ??= new string(Plain);

    /// <summary>The sealed text, as the store writes it.</summary>
    public ReadOnlySpan<char> Text
    {
        get
        {
            // An unchanged value keeps the sealed text it was read from.
            if (OpenedFrom is { } opened) return opened;
            if (!_sealedCurrent)
            {
                Reserve(ref _sealed, StoreKey.SealedLength(Plain));
                _sealedLength = _key.Seal(StoredKey, Plain, _sealed);
                _sealedCurrent = true;
            }
            return _sealed.AsSpan(0, _sealedLength);
        }
    }

    /// <summary>Takes <paramref name="value"/> as the plain text (<paramref name="valueText"/> when it is already a string); sealed when next read.</summary>
    public void Set(ReadOnlySpan<char> value, string? valueText)
    {
        Reserve(ref _plain, value.Length);
        value.CopyTo(_plain);
        _plainLength = value.Length;
        _plainText = valueText;
        _sealedCurrent = false;
        OpenedFrom = null;
    }

    /// <summary>Takes the value sealed in <paramref name="stored"/>; false, leaving no value, when it does not open.</summary>
    public bool TryOpen(string stored)
    {
        Reserve(ref _plain, StoreKey.MaxPlainLength(stored.Length));
        var opened = _key.TryOpen(StoredKey, stored, _plain, out _plainLength);
        _plainText = null;
        _sealedCurrent = false;
        OpenedFrom = opened ? stored : null;
        return opened;
    }

    private static void Reserve(ref char[] buffer, int length)
    {
        if (buffer.Length < length) buffer = new char[Math.Max(FirstCapacity, (int)BitOperations.RoundUpToPowerOf2((uint)length))];
    }
}
