// The cosmetics asset held for everybody; scenes started without the lobby make it from the catalogue file.
public partial class UIPanelManager
{
    private InventoryAsset? inventoryAsset;

    public InventoryAsset InventoryAsset
    {
        get
        {
            if (inventoryAsset != null) return inventoryAsset;
            inventoryAsset = CosmeticsCatalogue.Load().CreateAsset();
            inventoryAsset.LoadFromAssets();
            return inventoryAsset;
        }
        set => inventoryAsset = value;
    }
}
