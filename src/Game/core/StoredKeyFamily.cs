using System.Collections.Concurrent;
using System.Globalization;

namespace Cindral.Game.Core;

/// <summary>
/// Keys that make their name from a parameter (a tower level, a scene's name, an action):
/// each key is made once and kept, since some are read every frame.
/// </summary>
public sealed class StoredKeyFamily<T> : IStoredKey
{
    private readonly string _prefix;
    private readonly string _suffix;
    private readonly T _absent;
    private readonly ConcurrentDictionary<string, StoredKey<T>> _named = new(StringComparer.Ordinal);
    private StoredKey<T>?[] _numbered = [];

    /// <param name="parameter">How the parameter is written in the family's pattern, in capitals.</param>
    public StoredKeyFamily(string prefix, string parameter, string suffix, StoreLayer layer, T absent, Type owner)
    {
        _prefix = prefix;
        _suffix = suffix;
        _absent = absent;
        Name = prefix + parameter + suffix;
        Layer = layer;
        Owner = owner;
    }

    public string Name { get; }

    public StoreLayer Layer { get; }

    public Type Owner { get; }

    public Type ValueType => typeof(T);

    /// <summary>The key of <paramref name="parameter"/>.</summary>
    public StoredKey<T> Of(string parameter) =>
        _named.TryGetValue(parameter, out var key) ? key : _named.GetOrAdd(parameter, Make(parameter, Owner));

    /// <summary>The key of a number, such as a tower level index.</summary>
    public StoredKey<T> Of(int index)
    {
        if (index < 0) return Make(index.ToString(CultureInfo.InvariantCulture), Owner);
        // Games on other threads (tests) may grow the keys too: this one keeps to the array it read or made.
        var keys = _numbered;
        if (index >= keys.Length)
        {
            Array.Resize(ref keys, index + 1);
            _numbered = keys;
        }
        return keys[index] ??= Make(index.ToString(CultureInfo.InvariantCulture), Owner);
    }

    /// <summary>A key of the family with an owner of its own; <see cref="Of(string)"/> gives this one from now on.</summary>
    public StoredKey<T> Member(string parameter, Type owner) => _named[parameter] = Make(parameter, owner);

    private StoredKey<T> Make(string parameter, Type owner) => new(_prefix + parameter + _suffix, Layer, _absent, owner);

    public override string ToString() => Name;
}
