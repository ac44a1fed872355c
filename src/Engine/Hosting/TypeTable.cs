using System.Runtime.CompilerServices;

namespace Cindral.Engine.Hosting;

/// <summary>
/// At most one object per type, found in constant time: a host keeps the game's run-wide
/// objects in one, a scene its singletons and shared state. Lookups are on hot paths
/// (every <c>Instance</c> read), so each type gets a fixed index instead of a hash.
/// </summary>
public sealed class TypeTable
{
    private object?[] _items = [];

    /// <summary>The object kept for <typeparamref name="T"/>, or null.</summary>
    /// <remarks>Inlined where the type is known, its slot and the type test then cost next to nothing.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T? Find<T>() where T : class
    {
        var index = Slot<T>.Index;
        var items = _items;
        return index < items.Length ? items[index] as T : null;
    }

    /// <summary>The object kept for <typeparamref name="T"/>, made on first use.</summary>
    public T Get<T>() where T : class, new() => Find<T>() ?? Set(new T());

    /// <summary>Keeps <paramref name="value"/> as the object of <typeparamref name="T"/>, in place of any before it.</summary>
    public T Set<T>(T value) where T : class
    {
        var index = Slot<T>.Index;
        if (index >= _items.Length) Array.Resize(ref _items, Math.Max(index + 1, _items.Length * 2));
        _items[index] = value;
        return value;
    }

    /// <summary>Drops every kept object that <paramref name="which"/> picks; the next <see cref="Get{T}"/> of its type makes a new one.</summary>
    public void RemoveWhere(Func<object, bool> which)
    {
        for (var i = 0; i < _items.Length; i++)
            if (_items[i] is { } item && which(item)) _items[i] = null;
    }

    /// <summary>Drops everything kept.</summary>
    public void Clear() => Array.Clear(_items);

    private static class Counter
    {
        internal static int Count;
    }

    private static class Slot<T>
    {
        internal static readonly int Index = Interlocked.Increment(ref Counter.Count) - 1;
    }
}
