namespace Cindral.Game.Core;

/// <summary>
/// One value in the store: its key, its layer, what it reads as when absent and the type that
/// owns it. Read and written through <see cref="StoredKeyValues"/>, which takes it to its layer.
/// </summary>
public sealed class StoredKey<T> : IStoredKey
{
    public StoredKey(string name, StoreLayer layer, T absent, Type owner)
    {
        // The plain layer keeps whole numbers and texts, nothing else.
        if (layer == StoreLayer.Plain && typeof(T) != typeof(int) && typeof(T) != typeof(string))
            throw new ArgumentException($"the plain layer cannot keep a {typeof(T).Name} ({name})", nameof(layer));
        Name = name;
        Layer = layer;
        Absent = absent;
        Owner = owner;
    }

    public string Name { get; }

    public StoreLayer Layer { get; }

    /// <summary>What the value reads as while nothing is stored, unless its reader knows better (a tuning value).</summary>
    public T Absent { get; }

    public Type Owner { get; }

    public Type ValueType => typeof(T);

    public override string ToString() => Name;
}
