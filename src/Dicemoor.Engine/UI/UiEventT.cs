/*
 * Keeps listeners in a list but calls them from an array copied from it, which Invoke rebuilds
 * only after the list was changed.
 */
namespace Dicemoor.Engine.UI;

/// <summary>A list of listeners taking one value; removing during a call is safe.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> listeners = new();
    private Action<T>[] snapshot = Array.Empty<Action<T>>();
    private bool dirty;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) { listeners.Add(listener); dirty = true; }
    public void RemoveListener(Action<T> listener) { if (listeners.Remove(listener)) dirty = true; }
    public void RemoveAllListeners() { listeners.Clear(); dirty = true; }

    public void Invoke(T value)
    {
        // Adding or removing during the loop touches only the list, so a listener removed
        // meanwhile can still run once in this call.
        if (dirty) { snapshot = listeners.ToArray(); dirty = false; }
        var current = snapshot;
        for (int i = 0; i < current.Length; i++) current[i](value);
    }
}
