using Dicemoor.Engine;

namespace V.Core;

/// <summary>
/// A scene component found by class on first use. Derived classes call <see cref="SingletonBuilder"/>
/// from Awake; a second copy brought by a scene load destroys its own object there.
/// </summary>
public abstract class Singleton<T> : Component where T : Component
{
    private static readonly HostLocal<HostSlot<T>> _instance = new(() => new HostSlot<T>());

    /// <summary>The registered instance, searched for again when absent or destroyed; null when none exists.</summary>
    public static T? instance
    {
        get
        {
            var slot = _instance.Value;
            if (slot.Value == null || slot.Value.IsDestroyed)
                slot.Value = FindObjectOfType<Singleton<T>>()?.GetComponent<T>();
            return slot.Value;
        }
        set => _instance.Value.Value = value;
    }

    protected void SingletonBuilder(T newInstance)
    {
        if (FindObjectsOfType<Singleton<T>>().Count >= 2)
        {
            Destroy(GameObject);
            return;
        }
        var slot = _instance.Value;
        if (slot.Value == null) slot.Value = newInstance;
        // A different registered copy the count did not see (destroyed or inactive) stays registered;
        // reads turn to the newcomer by search once it is destroyed.
    }
}
