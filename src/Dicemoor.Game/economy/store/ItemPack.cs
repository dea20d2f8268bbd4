/// <summary>The store catalogue; only the coin and gem packs are shown.</summary>
public sealed class ItemPack
{
    public string InAppType = "Android";
    public List<StoreItem> CoinPacks = new();
    public List<StoreItem> GemPacks = new();
    public List<StoreItem> ChestPacks = new();
    public List<StoreItem> OfferPacks = new();
}
