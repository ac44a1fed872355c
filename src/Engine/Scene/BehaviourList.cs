using System.Runtime.CompilerServices;

namespace Cindral.Engine.Scene;

/// <summary>
/// The behaviours that get one kind of frame call, in the order they were switched on.
/// Passes walk a snapshot, so a behaviour may switch itself or others on or off mid-pass;
/// the snapshot buffer is reused, so a steady scene allocates nothing. A behaviour knows
/// its place in each list, so switching one off leaves a hole instead of searching and
/// shifting a list of thousands; holes are closed before the next snapshot.
/// </summary>
internal sealed class BehaviourList(int list)
{
    /// <summary>How many lists a behaviour can be in; each list has its own place number.</summary>
    public const int Lists = 4;

    private Behaviour?[] _items = [];
    private int _count;
    private int _holes;
    private Behaviour[] _snapshot = [];
    private int _snapshotCount;
    private bool _dirty;

    public void Add(Behaviour behaviour)
    {
        if (behaviour.Places[list] != 0) return;
        if (_holes > _count / 2) Close();
        if (_count == _items.Length) Array.Resize(ref _items, Math.Max(16, _items.Length * 2));
        _items[_count] = behaviour;
        behaviour.Places[list] = ++_count;
        _dirty = true;
    }

    public void Remove(Behaviour behaviour)
    {
        var place = behaviour.Places[list];
        if (place == 0) return;
        _items[place - 1] = null;
        behaviour.Places[list] = 0;
        _holes++;
        _dirty = true;
    }

    public ReadOnlySpan<Behaviour> Snapshot()
    {
        if (_dirty)
        {
            Close();
            if (_snapshot.Length < _count) _snapshot = new Behaviour[Math.Max(_count, _snapshot.Length * 2)];
            Array.Copy(_items, _snapshot, _count);
            // Let go of behaviours that left, so they can be collected.
            Array.Clear(_snapshot, _count, _snapshotCount > _count ? _snapshotCount - _count : 0);
            _snapshotCount = _count;
            _dirty = false;
        }
        return new ReadOnlySpan<Behaviour>(_snapshot, 0, _snapshotCount);
    }

    private void Close()
    {
        if (_holes == 0) return;
        var kept = 0;
        for (var i = 0; i < _count; i++)
        {
            if (_items[i] is not { } behaviour) continue;
            _items[kept] = behaviour;
            behaviour.Places[list] = ++kept;
        }
        Array.Clear(_items, kept, _count - kept);
        _count = kept;
        _holes = 0;
    }
}

/// <summary>A behaviour's place in each of the scene's frame-call lists, counted from 1; 0 when not in it.</summary>
[InlineArray(BehaviourList.Lists)]
internal struct BehaviourPlaces
{
    private int _place;
}
