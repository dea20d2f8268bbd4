/*
 * Pairs a quantity with the item name by which BoosterInventory finds saved states; a renamed item
 * gets a fresh state.
 */
namespace V.Tessarin;

/// <summary>The saved state of one inventory item.</summary>
[Serializable]
public class InventoryItemSaveData
{
    public string name;
    public int quantity;

    public InventoryItemSaveData(string name, int quantity)
    {
        this.name = name;
        this.quantity = quantity;
    }

    public string Name => name;
    public int Quantity { get => quantity; set => quantity = value; }
}
