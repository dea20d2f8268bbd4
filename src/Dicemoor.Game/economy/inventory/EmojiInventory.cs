/// <summary>The emoji tab.</summary>
public class EmojiInventory : AbstractInventoty
{
    /// <summary>
    /// Set at construction, because InventoryLayout reads the kind right after adding the
    /// component.
    /// </summary>
    public EmojiInventory() => ItemType = InventoryAsset.Emoji;

    protected override bool KeepsCellsWhenHidden => true;

    public override void InventorySelect(InventoryEventSelect e) => base.InventorySelect(e);
}
