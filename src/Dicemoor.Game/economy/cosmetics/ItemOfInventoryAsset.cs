/// <summary>One catalogue entry: the starting state of a new player, the picture and the kind name.</summary>
public sealed class ItemOfInventoryAsset
{
    public ItemOfInventory ItemOfInventory = new();
    public CosmeticSprite? ItemSprite;
    /// <summary>"Avatar", "Frame", "Dice" or "Emoji".</summary>
    public string ItemType = "";
}
