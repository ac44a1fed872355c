using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Cindral.Game.Core;

/// <summary>
/// The protected numbers of one kind as last parsed, each with the text it came from: the
/// balances are read every frame, and a stored text that still reads the same, letter for
/// letter, is not parsed again. A steady read makes no garbage.
/// </summary>
internal sealed class ParsedNumbers<T> where T : INumberBase<T>
{
    private readonly Dictionary<string, Parsed> _known = new(StringComparer.Ordinal);

    /// <summary>The number <paramref name="text"/> (the text stored under <paramref name="key"/>) spells, if it does.</summary>
    public bool TryParse(string key, ReadOnlySpan<char> text, NumberStyles style, out T value)
    {
        ref var known = ref CollectionsMarshal.GetValueRefOrAddDefault(_known, key, out _);
        known ??= new Parsed();
        if (!known.Holds(text))
        {
            known.Read = T.TryParse(text, style, CultureInfo.InvariantCulture, out var parsed);
            known.Value = parsed!;
            known.Keep(text);
        }
        value = known.Value;
        return known.Read;
    }

    private sealed class Parsed
    {
        private char[] _text = [];
        private int _length = -1;

        public bool Read { get; set; }

        public T Value { get; set; } = T.Zero;

        public bool Holds(ReadOnlySpan<char> text) => _length == text.Length && text.SequenceEqual(_text.AsSpan(0, _length));

        public void Keep(ReadOnlySpan<char> text)
        {
            if (_text.Length < text.Length) _text = new char[Math.Max(text.Length, 16)];
            text.CopyTo(_text);
            _length = text.Length;
        }
    }
}
