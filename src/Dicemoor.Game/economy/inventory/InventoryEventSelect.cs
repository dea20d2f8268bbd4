using Dicemoor.Engine;
using V.Core;

/// <summary>A cell's Equip or Equipped button was tapped.</summary>
public sealed class InventoryEventSelect : GameEvent
{
    public GameObject SelectInventory;
    public string InventoryType;

    public InventoryEventSelect(GameObject selectInventory, string inventoryType)
    {
        SelectInventory = selectInventory;
        InventoryType = inventoryType;
    }
}
