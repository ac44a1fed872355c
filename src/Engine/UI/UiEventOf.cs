/*
 * Calls each added listener in turn, in the order added, with the value given to Invoke.
 */
namespace Cindral.Engine.UI;

/// <summary>A list of listeners that take one value.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = [];

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        if (_listeners.Count == 0) return;
        // Loops over a copy, so listeners may add or remove listeners meanwhile; one removed
        // mid-call still hears this value.
        foreach (var listener in _listeners.ToArray()) listener(value);
    }
}
