using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Cindral.Engine.Store;

namespace Cindral.Game.Core;

/// <summary>
/// The protected numbers of one kind as last parsed, each with the text it came from and the
/// store's version it was read at: the balances are read many times a frame, and while the store
/// has not changed a number is not read again; a stored text that still reads the same, letter for
/// letter, is not parsed again. A steady read makes no garbage.
/// </summary>
internal sealed class ParsedNumbers<T> where T : INumberBase<T>
{
    private readonly Dictionary<string, Parsed> _known = new(StringComparer.Ordinal);

    /// <summary>The number last parsed under <paramref name="key"/>, made on first use.</summary>
    public Parsed Of(string key)
    {
        ref var known = ref CollectionsMarshal.GetValueRefOrAddDefault(_known, key, out _);
        return known ??= new Parsed();
    }

    public sealed class Parsed
    {
        private char[] _text = [];
        private int _length = -1;
        private ObfuscatedPrefs? _readFrom;
        private long _readAt;

        public bool Read { get; private set; }

        public T Value { get; private set; } = T.Zero;

        /// <summary>Whether this was read from <paramref name="prefs"/> as they stand now, so it still reads the same.</summary>
        public bool StandsIn(ObfuscatedPrefs prefs) => _readFrom == prefs && _readAt == prefs.Version;

        /// <summary>Takes the number spelled in <paramref name="text"/>, read from <paramref name="prefs"/> as they stand now; parsed again only when the text differs from the last.</summary>
        public void Take(ReadOnlySpan<char> text, NumberStyles style, ObfuscatedPrefs prefs)
        {
            _readFrom = prefs;
            _readAt = prefs.Version;
            if (_length == text.Length && text.SequenceEqual(_text.AsSpan(0, _length))) return;
            Read = T.TryParse(text, style, CultureInfo.InvariantCulture, out var parsed);
            Value = parsed!;
            if (_text.Length < text.Length) _text = new char[Math.Max(text.Length, 16)];
            text.CopyTo(_text);
            _length = text.Length;
        }
    }
}
