/// <summary>The products registered with the purchase service, each with its id per store ("GooglePlay", "MacAppStore").</summary>
public sealed class PurchaseConfiguration
{
    public sealed record Product(string Id, ProductType Type, IReadOnlyDictionary<string, string> StoreIds);

    private readonly List<Product> products = new();

    public IReadOnlyList<Product> Products => products;

    public PurchaseConfiguration AddProduct(string id, ProductType type, IReadOnlyDictionary<string, string> storeIds)
    {
        products.Add(new Product(id, type, storeIds));
        return this;
    }

    public bool Has(string id) => products.Any(p => p.Id == id);
}
