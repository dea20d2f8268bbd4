using Dicemoor.Engine;

namespace V.Core;

/// <summary>
/// The enum-keyed callback bus. Each key's callbacks are kept as an array that is replaced, not
/// changed, so an invocation runs over the callbacks present when it began and a callback may
/// safely remove itself or others while it runs.
/// </summary>
public sealed class CustomEventManager
{
    public enum CustomEvents
    {
        OnVillageAttacked = 0,
        OnVillageRaided = 1,
        OnMyAttack = 2,
        onHUDUpdate = 3,
        OnItemUpgrade = 4,
        onStarUpdate = 5,
        OnPegKill = 6,
        OnReachHome = 7,
        OnUpdateFrame = 8,
        OnUpdateAvatar = 9,
    }

    public delegate void Listener(params object[] args);

    private static readonly HostLocal<CustomEventManager> instance = new(() => new CustomEventManager());

    private readonly Dictionary<CustomEvents, Listener[]> eventDictionary = new();

    private CustomEventManager() { }

    /// <summary>The current host's bus.</summary>
    public static CustomEventManager Instance => instance.Value;

    public void AddListener(CustomEvents key, Listener callback)
    {
        if (eventDictionary.TryGetValue(key, out var list))
        {
            var grown = new Listener[list.Length + 1];
            Array.Copy(list, grown, list.Length);
            grown[^1] = callback;
            eventDictionary[key] = grown;
        }
        else eventDictionary[key] = new[] { callback };
    }

    /// <summary>Takes out the first callback equal to the given one (same method on the same object).</summary>
    public void RemoveListener(CustomEvents key, Listener callback)
    {
        if (!eventDictionary.TryGetValue(key, out var list)) return;
        int at = Array.IndexOf(list, callback);
        if (at < 0) return;
        if (list.Length == 1) { eventDictionary.Remove(key); return; }
        var shrunk = new Listener[list.Length - 1];
        Array.Copy(list, 0, shrunk, 0, at);
        Array.Copy(list, at + 1, shrunk, at, list.Length - at - 1);
        eventDictionary[key] = shrunk;
    }

    /// <summary>Forgets every callback of the key.</summary>
    public void RemoveListener(CustomEvents key) => eventDictionary.Remove(key);

    /// <summary>Calls the key's callbacks in order with the same array; a failing callback ends the invocation.</summary>
    public void Invoke(CustomEvents key, params object[] args)
    {
        if (!eventDictionary.TryGetValue(key, out var snapshot)) return;
        for (int i = 0; i < snapshot.Length; i++) snapshot[i](args);
    }

    internal int ListenerCount(CustomEvents key) => eventDictionary.TryGetValue(key, out var list) ? list.Length : 0;
}
