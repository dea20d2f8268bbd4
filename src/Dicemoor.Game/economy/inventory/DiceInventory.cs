/// <summary>The dice tab.</summary>
public class DiceInventory : AbstractInventoty
{
    public DiceInventory() => ItemType = InventoryAsset.Dice;

    /// <summary>
    /// OnDisable destroys the cells, so the hidden dice tab holds none until enabled again.
    /// </summary>
    protected override bool KeepsCellsWhenHidden => false;

    public override void InventorySelect(InventoryEventSelect e) => base.InventorySelect(e);
}
