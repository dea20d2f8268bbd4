/// <summary>What the purchase service calls back, always on the main loop.</summary>
public interface IPurchaseListener
{
    void OnInitialized(IPurchaseController controller);
    void OnInitializeFailed(string error);
    PurchaseAnswer ProcessPurchase(PurchaseRecord purchase);
    void OnPurchaseFailed(string productId, string reason);
}
