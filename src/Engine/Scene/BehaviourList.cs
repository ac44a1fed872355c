namespace Cindral.Engine.Scene;

/// <summary>
/// The behaviours that get one kind of frame call. Passes walk a snapshot, so a
/// behaviour may switch itself or others on or off mid-pass; the snapshot buffer is
/// reused, so a steady scene allocates nothing.
/// </summary>
internal sealed class BehaviourList
{
    private readonly List<Behaviour> _items = [];
    private Behaviour[] _snapshot = [];
    private int _snapshotCount;
    private bool _dirty;

    public int Count => _items.Count;

    public void Add(Behaviour behaviour)
    {
        _items.Add(behaviour);
        _dirty = true;
    }

    public void Remove(Behaviour behaviour)
    {
        if (_items.Remove(behaviour)) _dirty = true;
    }

    public ReadOnlySpan<Behaviour> Snapshot()
    {
        if (_dirty)
        {
            if (_snapshot.Length < _items.Count) _snapshot = new Behaviour[Math.Max(_items.Count, _snapshot.Length * 2)];
            _items.CopyTo(_snapshot);
            // Let go of behaviours that left, so they can be collected.
            Array.Clear(_snapshot, _items.Count, _snapshotCount > _items.Count ? _snapshotCount - _items.Count : 0);
            _snapshotCount = _items.Count;
            _dirty = false;
        }
        return new ReadOnlySpan<Behaviour>(_snapshot, 0, _snapshotCount);
    }
}
