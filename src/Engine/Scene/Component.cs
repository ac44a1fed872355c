namespace Cindral.Engine.Scene;

/// <summary>A part of a scene object: its pictures, sounds and behaviours are all components.</summary>
public abstract class Component
{
    private GameObject? _gameObject;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

    public Transform transform => gameObject.transform;

    /// <summary>True once the object carrying this component has been destroyed.</summary>
    public bool WasDestroyed => _gameObject is null || _gameObject.WasDestroyed;

    internal void Attach(GameObject owner) => _gameObject = owner;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentInChildren<T>(includeInactive);
}
