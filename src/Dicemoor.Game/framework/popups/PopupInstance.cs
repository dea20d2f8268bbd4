using Dicemoor.Engine;

namespace V.Core;

/// <summary>Rides on a popup copy so its stack hears when the copy is destroyed by anyone else.</summary>
internal sealed class PopupInstance : Component
{
    private PopupSystem? system;
    private PopupData? entry;

    public void Bind(PopupSystem owner, PopupData data)
    {
        system = owner;
        entry = data;
    }

    protected override void OnDestroy()
    {
        if (system != null && entry != null) system.Forget(entry);
    }
}
