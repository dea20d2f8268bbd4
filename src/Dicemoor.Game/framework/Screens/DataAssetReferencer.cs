using Dicemoor.Engine;

namespace V.Core;

/// <summary>Holds data assets so a scene keeps them loaded.</summary>
public sealed class DataAssetReferencer : Component
{
    public List<object> dataAssets = new();
}
