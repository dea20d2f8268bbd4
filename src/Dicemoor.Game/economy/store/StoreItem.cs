/// <summary>One store pack. The product id holds "coin" for coin packs and "gem" for gem packs.</summary>
public sealed class StoreItem
{
    public string ItemName = "";
    public string StoreId = "";
    public string ItemPrice = "";
    public string ItemReward = "";
    public bool IsConsumable = true;
}
