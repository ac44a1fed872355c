namespace Cindral.Engine.Store;

/// <summary>One value of a store, unboxed: a whole number, a text or a buffered text.</summary>
internal readonly struct StoredValue
{
    // A string or an IBufferedText; null for a number.
    private readonly object? _text;

    public StoredValue(int number) => Number = number;

    public StoredValue(string text) => _text = text;

    public StoredValue(IBufferedText text) => _text = text;

    public int Number { get; }

    public bool IsNumber => _text is null;

    /// <summary>The buffered text held, or null.</summary>
    public IBufferedText? Buffered => _text as IBufferedText;

    /// <summary>The text held (a buffered one as it is now); empty for a number.</summary>
    public ReadOnlySpan<char> Text => _text switch
    {
        string text => text,
        IBufferedText buffered => buffered.Text,
        _ => [],
    };

    /// <summary>The value as the store's rows hold it: a boxed number or a string, a buffered text spelled out.</summary>
    public object Spelled => _text switch
    {
        null => Number,
        string text => text,
        _ => new string(Text),
    };

    /// <summary>A value read from a row: a number or a string.</summary>
    public static StoredValue Of(object row) => row switch
    {
        int number => new StoredValue(number),
        string text => new StoredValue(text),
        _ => throw new ArgumentException($"a stored value is a number or a text, not {row.GetType().Name}", nameof(row)),
    };

    /// <summary>
    /// Whether setting <paramref name="other"/> in place of this value changes nothing; a buffered
    /// text always counts as a change, as its owner sets it again after changing it in place.
    /// </summary>
    public bool Same(StoredValue other) =>
        _text is null ? other._text is null && Number == other.Number : _text is string text && other._text is string otherText && text == otherText;
}
