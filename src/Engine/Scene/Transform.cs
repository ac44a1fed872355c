using System.Numerics;
using System.Runtime.CompilerServices;

namespace Cindral.Engine.Scene;

/// <summary>
/// Where an object is: local position, rotation and scale under its parent.
/// Axes: x right, y up, z forward. World values are worked out from the parent chain when
/// first read and kept until this object or one above it moves, turns, scales or changes
/// parent, so a frame that reads a figure's place many times walks up its hierarchy once.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    // The world values as last worked out; stale while _worldStale. A stale object's children are all stale too.
    private bool _worldStale = true;
    private Vector3 _worldPosition;
    private Quaternion _worldRotation;
    private Vector3 _worldScale;
    // Counts changes of the world values, so a child can tell that what it worked out against them still holds.
    private int _worldChanges;

    private SetUnder<Vector3> _placed;
    private SetUnder<Quaternion> _turned;

    internal Transform(GameObject owner) => gameObject = owner;

    public GameObject gameObject { get; }

    public Vector3 localPosition
    {
        get => _localPosition;
        set => SetLocal(ref _localPosition, value);
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set => SetLocal(ref _localRotation, value);
    }

    public Vector3 localScale
    {
        get => _localScale;
        set
        {
            if (SetLocal(ref _localScale, value)) gameObject.Rect?.LayoutChanged();
        }
    }

    public Transform? parent => _parent;

    public int childCount => _children.Count;

    public ListView<Transform> children => new(_children);

    public Vector3 position
    {
        get => _parent is null ? _localPosition : Current()._worldPosition;
        set => localPosition = _parent is { } parent ? _placed.Local(parent, value, static (p, world) => p.InverseTransformPoint(world)) : value;
    }

    public Quaternion rotation
    {
        get => _parent is null ? _localRotation : Current()._worldRotation;
        set => localRotation = _parent is { } parent ? _turned.Local(parent, value, static (p, world) => Quaternion.Inverse(p.rotation) * world) : value;
    }

    /// <summary>The world scale, as far as scales along the axes multiply.</summary>
    public Vector3 lossyScale => _parent is null ? _localScale : Current()._worldScale;

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public Vector3 TransformPoint(Vector3 local)
    {
        var (origin, turn, scale) = World();
        return origin + Vector3.Transform(local * scale, turn);
    }

    /// <summary>Place, turn and scale in the world, worked out again only after something on the way up changed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal (Vector3 position, Quaternion rotation, Vector3 scale) World()
    {
        if (_parent is null)
        {
            // A root's world values are its own; it counts as worked out once a child has asked.
            _worldStale = false;
            return (_localPosition, _localRotation, _localScale);
        }
        Current();
        return (_worldPosition, _worldRotation, _worldScale);
    }

    /// <summary>This object, its kept world values brought up to date (it has a parent).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Transform Current()
    {
        if (_worldStale) WorkOutWorld();
        return this;
    }

    // Out of line, so that reading kept values inlines.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void WorkOutWorld()
    {
        var (origin, turn, scale) = _parent!.World();
        _worldPosition = origin + Vector3.Transform(_localPosition * scale, turn);
        _worldRotation = turn * _localRotation;
        _worldScale = scale * _localScale;
        _worldStale = false;
        _worldChanges++;
    }

    /// <summary>
    /// A count that moves on whenever the world values may have changed: read twice, the same count
    /// means the same world place, turn and scale, so what was worked out from them still holds.
    /// </summary>
    internal int WorldVersion
    {
        get
        {
            World();
            return _worldChanges;
        }
    }

    /// <summary>Sets a local value; false when it already held those very bits, so nothing changed.</summary>
    private bool SetLocal<T>(ref T field, T value) where T : unmanaged
    {
        if (Bits.Same(field, value)) return false;
        field = value;
        Moved();
        return true;
    }

    /// <summary>This object's world values, and those of everything under it, must be worked out again.</summary>
    private void Moved()
    {
        _worldChanges++;
        // Children of a stale object are already stale.
        if (_worldStale) return;
        _worldStale = true;
        foreach (var child in _children) child.Moved();
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var (origin, turn, scale) = World();
        var local = Vector3.Transform(world - origin, Quaternion.Inverse(turn));
        return new Vector3(Divide(local.X, scale.X), Divide(local.Y, scale.Y), Divide(local.Z, scale.Z));
    }

    /// <summary>Turns the object so that its forward axis points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var direction = target - position;
        if (direction.LengthSquared() < 1e-12f) return;
        rotation = Rotation.LookRotation(direction, worldUp);
    }

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        position = worldPosition;
        rotation = worldRotation;
    }

    /// <summary>Moves this object under <paramref name="newParent"/>, keeping its world place unless told otherwise.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent) return;
        for (var p = newParent; p is not null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"'{gameObject.name}' cannot be its own ancestor");
        var worldPosition = position;
        var worldRotation = rotation;
        var worldScale = lossyScale;
        _parent?._children.Remove(this);
        _parent = newParent;
        newParent?._children.Add(this);
        Moved();
        gameObject.Rect?.LayoutChanged();
        if (worldPositionStays)
        {
            position = worldPosition;
            rotation = worldRotation;
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
        }
        gameObject.ParentChanged();
    }

    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? gameObject.scene.RootIndexOf(gameObject);

    private void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            gameObject.scene.MoveRoot(gameObject, index);
            return;
        }
        _parent._children.Remove(this);
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>The direct child with this name, or a path of names split by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var name in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
                if (child.gameObject.name == name) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    internal void DetachFromParent()
    {
        _parent?._children.Remove(this);
        _parent = null;
        Moved();
        gameObject.Rect?.LayoutChanged();
    }

    private static float Divide(float value, float by) => by == 0f ? 0f : value / by;
}
