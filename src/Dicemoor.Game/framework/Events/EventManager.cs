using System.Reflection;
using Dicemoor.Engine;

namespace V.Core;

/// <summary>
/// The typed event bus. Listeners are keyed by the exact event class; a raise reaches only the
/// listeners of the event's own class, in subscription order, over the list present when it began.
/// </summary>
public sealed class EventManager
{
    public delegate void EventDelegate<T>(T e) where T : GameEvent;

    private static readonly HostLocal<EventManager> instance = new(() => new EventManager());

    // Each entry is an immutable multicast delegate: adding or removing stores a new one,
    // so a raise in progress keeps the list it started with.
    private readonly Dictionary<Type, Entry> delegates = new();

    private sealed class Entry
    {
        public required Delegate Listeners;
        public required Action<Delegate, GameEvent> Invoker;
    }

    private EventManager() { }

    private static EventManager Bus => instance.Value;

    public static void AddListener<T>(EventDelegate<T> listener) where T : GameEvent
    {
        var table = Bus.delegates;
        if (table.TryGetValue(typeof(T), out var entry))
            entry.Listeners = Delegate.Combine(entry.Listeners, listener)!;
        else
            table[typeof(T)] = new Entry { Listeners = listener, Invoker = InvokeTyped<T> };
    }

    /// <summary>Takes out the last occurrence of the listener; absent listeners change nothing.</summary>
    public static void RemoveListener<T>(EventDelegate<T> listener) where T : GameEvent
    {
        var table = Bus.delegates;
        if (!table.TryGetValue(typeof(T), out var entry)) return;
        var rest = Delegate.Remove(entry.Listeners, listener);
        if (rest == null) table.Remove(typeof(T));
        else entry.Listeners = rest;
    }

    /// <summary>
    /// Calls the listeners of the event's run-time class synchronously. A failing listener stops the
    /// dispatch; its error reaches the caller wrapped in a <see cref="TargetInvocationException"/>.
    /// </summary>
    public static void Raise(GameEvent e)
    {
        if (!Bus.delegates.TryGetValue(e.GetType(), out var entry)) return;
        var snapshot = entry.Listeners;
        try
        {
            entry.Invoker(snapshot, e);
        }
        catch (Exception ex)
        {
            throw new TargetInvocationException(ex);
        }
    }

    /// <summary>Raises, then forgets every listener of the event's class (not when a listener failed).</summary>
    public static void RaiseOnce(GameEvent e)
    {
        Raise(e);
        Bus.delegates.Remove(e.GetType());
    }

    public static void ClearAll() => Bus.delegates.Clear();

    /// <summary>Listeners subscribed for exactly class T (0 when the class has no entry).</summary>
    internal static int ListenerCount<T>() where T : GameEvent =>
        Bus.delegates.TryGetValue(typeof(T), out var entry) ? entry.Listeners.GetInvocationList().Length : 0;

    internal static bool HasEntry<T>() where T : GameEvent => Bus.delegates.ContainsKey(typeof(T));

    private static void InvokeTyped<T>(Delegate listeners, GameEvent e) where T : GameEvent =>
        ((EventDelegate<T>)listeners)((T)e);
}
