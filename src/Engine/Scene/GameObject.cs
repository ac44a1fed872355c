using System.Runtime.CompilerServices;

namespace Cindral.Engine.Scene;

/// <summary>An object of the scene: a name, a place in the hierarchy and its components.</summary>
public sealed class GameObject
{
    private static int _nextId;
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    /// <summary>Creates an object at the root of <paramref name="scene"/>, or under <paramref name="parent"/>.</summary>
    public GameObject(Scene scene, string name, Transform? parent = null)
    {
        this.scene = scene;
        this.name = name;
        InstanceId = Interlocked.Increment(ref _nextId);
        transform = new Transform(this);
        scene.AddRoot(this);
        if (parent is not null) transform.SetParent(parent, false);
    }

    public string name { get; set; }

    public string tag { get; set; } = "Untagged";

    public Scene scene { get; }

    public Transform transform { get; }

    public int InstanceId { get; }

    public int GetInstanceID() => InstanceId;

    public bool WasDestroyed { get; internal set; }

    /// <summary>Whether the object goes at the end of this frame (or already went).</summary>
    public bool DestroyRequested { get; internal set; }

    /// <summary>How many times the pool has handed this object out again: a reference kept across frames compares it to know the object still lives the life it meant.</summary>
    public int Reuses { get; internal set; }

    /// <summary>Whether the object waits in the pool: gone, as a destroyed one is, until it is handed out again.</summary>
    public bool Parked { get; internal set; }

    // What the pointer's raycast and the layout ask of every node each frame, kept as components are added (none is ever taken off).
    internal UI.RectTransform? Rect;
    internal bool Masked;
    internal UI.Graphic[] Graphics = [];

    internal bool ReleaseRequested;
    internal Template? Pooled;
    internal System.Numerics.Vector3 PooledScale;

    /// <summary>Whether this object itself is switched on, whatever its parents are.</summary>
    public bool activeSelf => _activeSelf;

    /// <summary>Whether this object and all its parents are switched on, so its behaviours run.</summary>
    public bool activeInHierarchy
    {
        get
        {
            for (var t = transform; t is not null; t = t.parent)
                if (!t.gameObject._activeSelf) return false;
            return !WasDestroyed;
        }
    }

    public ListView<Component> components => new(_components);

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        scene.Refresh(this);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        _components.Add(component);
        if (component is UI.RectTransform rect)
        {
            if (Rect is null)
            {
                Rect = rect;
                // The elements below now lie inside this one, no longer inside the whole canvas.
                foreach (var child in transform.children) child.gameObject.Rect?.LayoutChanged();
            }
        }
        else if (component is UI.RectMask) Masked = true;
        else if (component is UI.Graphic graphic) Graphics = [.. Graphics, graphic];
        if (component is Behaviour behaviour)
        {
            behaviour.Callbacks = BehaviourCallbacks.For(behaviour.GetType());
            scene.Refresh(behaviour);
        }
        return component;
    }

    /// <remarks>
    /// Inlined where the type is known, so the type test is a plain comparison rather than the
    /// runtime's general one; the layout asks every element for its rectangle many times a frame.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T? GetComponent<T>() where T : class
    {
        if (typeof(T) == typeof(UI.RectTransform)) return Unsafe.As<T>(Rect);
        var components = _components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T found) return found;
        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || activeInHierarchy)
        {
            var own = GetComponent<T>();
            if (own is not null) return own;
        }
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Adds every component of type T in this object and below, depth first, to <paramref name="into"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeSelf) return;
        foreach (var component in _components)
            if (component is T found) into.Add(found);
        foreach (var child in transform.children)
            child.gameObject.GetComponentsInChildren(into, includeInactive);
    }

    internal void ParentChanged() => scene.HierarchyChanged(this);

    public override string ToString() => name;
}
