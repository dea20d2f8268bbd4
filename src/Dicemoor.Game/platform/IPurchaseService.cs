/// <summary>The platform's in-app purchase service.</summary>
public interface IPurchaseService
{
    /// <summary>Connects with the products of the configuration; the listener hears success or failure later.</summary>
    void Initialise(IPurchaseListener listener, PurchaseConfiguration configuration);
}
