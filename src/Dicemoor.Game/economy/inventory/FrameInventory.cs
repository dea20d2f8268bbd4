/// <summary>The frame tab.</summary>
public class FrameInventory : AbstractInventoty
{
    public FrameInventory() => ItemType = InventoryAsset.Frame;

    /// <summary>
    /// Frame cells are destroyed on hiding and made again from items on the next enable.
    /// </summary>
    protected override bool KeepsCellsWhenHidden => false;

    public override void InventorySelect(InventoryEventSelect e) => base.InventorySelect(e);
}
