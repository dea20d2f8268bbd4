/// <summary>The avatar tab.</summary>
public class AvatarInventory : AbstractInventoty
{
    public AvatarInventory() => ItemType = InventoryAsset.Avatar;

    /// <summary>
    /// Hiding leaves the cells in place, though the next enable still builds new ones.
    /// </summary>
    protected override bool KeepsCellsWhenHidden => true;

    public override void InventorySelect(InventoryEventSelect e) => base.InventorySelect(e);
}
