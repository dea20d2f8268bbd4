using Dicemoor.Engine;
using V.Core;

/// <summary>
/// The lookup shared by the run-wide service components: the stored one, else one found in the loaded
/// scenes (then kept across loads), else a new one on its own object. Their Awake calls <see cref="Claim"/>.
/// </summary>
internal static class PersistentService
{
    public static T Resolve<T>(HostLocal<HostSlot<T>> slot, string objectName) where T : Component, new()
    {
        if (slot.Value.Value is { IsDestroyed: false } stored) return stored;
        var found = EngineObject.FindObjectOfType<T>(true);
        if (found != null)
        {
            slot.Value.Value = found;
            EngineObject.DontDestroyOnLoad(found.GameObject);
            return found;
        }
        var created = new GameObject(objectName).AddComponent<T>();
        slot.Value.Value ??= created;
        return slot.Value.Value;
    }

    /// <summary>True when this component is (now) the stored one; a second one destroys its own object.</summary>
    public static bool Claim<T>(HostLocal<HostSlot<T>> slot, T self) where T : Component
    {
        var stored = slot.Value.Value;
        if (stored == null || stored.IsDestroyed)
        {
            slot.Value.Value = self;
            EngineObject.DontDestroyOnLoad(self.GameObject);
            return true;
        }
        if (ReferenceEquals(stored, self)) return true;
        EngineObject.Destroy(self.GameObject);
        return false;
    }

    public static void Release<T>(HostLocal<HostSlot<T>> slot, T self) where T : Component
    {
        if (ReferenceEquals(slot.Value.Value, self)) slot.Value.Value = null;
    }
}
