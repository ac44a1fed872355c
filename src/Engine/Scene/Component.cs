using System.Runtime.CompilerServices;

namespace Cindral.Engine.Scene;

/// <summary>A part of a scene object: its pictures, sounds and behaviours are all components.</summary>
public abstract class Component
{
    private GameObject? _gameObject;

    // Read on every step by nearly everything, so the fault is thrown out of line and the read inlines.
    public GameObject gameObject
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => _gameObject ?? NotAttached();
    }

    public Transform transform => gameObject.transform;

    /// <summary>True once the object carrying this component has been destroyed.</summary>
    public bool WasDestroyed => _gameObject is null || _gameObject.WasDestroyed;

    internal void Attach(GameObject owner) => _gameObject = owner;

    private GameObject NotAttached() => throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentInChildren<T>(includeInactive);
}
