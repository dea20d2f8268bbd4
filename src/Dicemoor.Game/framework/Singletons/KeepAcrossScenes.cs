using Dicemoor.Engine;

namespace V.Core;

/// <summary>Keeps the first object carrying it across scene loads; every later carrier destroys its own object.</summary>
public sealed class KeepAcrossScenes : Component
{
    private static readonly HostLocal<HostSlot<KeepAcrossScenes>> instance = new(() => new HostSlot<KeepAcrossScenes>());

    protected override void Awake()
    {
        var slot = instance.Value;
        if (slot.Value != null && !slot.Value.IsDestroyed)
        {
            Destroy(GameObject);
            return;
        }
        slot.Value = this;
        DontDestroyOnLoad(GameObject);
    }
}
