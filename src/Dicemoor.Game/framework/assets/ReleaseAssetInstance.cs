using Dicemoor.Engine;

namespace V.Core;

/// <summary>Reports the destruction of an object the asset cache made, with its key and component.</summary>
public class ReleaseAssetInstance<T> : Component where T : class
{
    public AssetReference? MyReference;
    public T? MyComponent;
    public event Action<AssetReference, T?>? DestroyedEvent;

    protected override void OnDestroy()
    {
        if (MyReference != null) DestroyedEvent?.Invoke(MyReference, MyComponent);
    }
}
