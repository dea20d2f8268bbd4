using Dicemoor.Engine;
using Dicemoor.Engine.Assets;

namespace VelaX;

/// <summary>The checkpoint table, asset "GameBalancingSettings": which file names belong to which checkpoint.</summary>
public sealed class InventoryItemList
{
    public const string assetsName = "GameBalancingSettings";

    private static readonly HostLocal<InventoryItemList> instance = new(() => Resources.Load<InventoryItemList>(assetsName) ?? new InventoryItemList());

    public List<InventoryItem> CheckPointsList = new();

    public static InventoryItemList Instance => instance.Value;
}
