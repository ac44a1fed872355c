namespace Cindral.Engine.Scene;

/// <summary>
/// The last world value set on an object, the parent and the count of its world changes it was
/// set under, and the local value it came to: a pad or a turret set every frame to where something
/// else stands works its local value out again only when that value or the parent moved.
/// </summary>
internal struct SetUnder<T> where T : unmanaged
{
    private Transform? _parent;
    private int _parentVersion;
    private T _world;
    private T _local;

    /// <summary>The local value of <paramref name="world"/> under <paramref name="parent"/>, worked out by <paramref name="toLocal"/> unless just known.</summary>
    public T Local(Transform parent, T world, Func<Transform, T, T> toLocal)
    {
        var version = parent.WorldVersion;
        if (_parent == parent && _parentVersion == version && Bits.Same(_world, world)) return _local;
        (_parent, _parentVersion, _world) = (parent, version, world);
        return _local = toLocal(parent, world);
    }
}
