/// <summary>Handed to the listener once the service has initialised: starts purchases.</summary>
public interface IPurchaseController
{
    /// <summary>Opens the purchase of a registered product; the result comes back through the listener.</summary>
    void InitiatePurchase(string productId);
}
