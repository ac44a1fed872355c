namespace Cindral.Game.Core;

/// <summary>A protected text with its kind before it, spelled in one buffer kept for the next, so a long text set again and again makes no garbage.</summary>
internal sealed class SpelledText
{
    private char[] _buffer = [];

    /// <summary>The kind and then <paramref name="value"/>, good until the next call.</summary>
    public ReadOnlySpan<char> Of(char kind, ReadOnlySpan<char> value)
    {
        if (_buffer.Length < value.Length + 1) _buffer = new char[(value.Length + 1) * 2];
        _buffer[0] = kind;
        value.CopyTo(_buffer.AsSpan(1));
        return _buffer.AsSpan(0, value.Length + 1);
    }
}
