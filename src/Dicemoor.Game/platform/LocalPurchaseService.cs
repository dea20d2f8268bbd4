using Dicemoor.Engine;

/// <summary>
/// The purchase service of desktop and test builds: no store and no money. Initialisation answers after
/// <see cref="InitialiseDelaySeconds"/>, a purchase after <see cref="PurchaseDelaySeconds"/> (unscaled
/// seconds, on the main loop); it can be told to be unreachable or to fail purchases.
/// </summary>
public sealed class LocalPurchaseService : IPurchaseService
{
    public float InitialiseDelaySeconds = 0.2f;
    public float PurchaseDelaySeconds = 0.8f;
    /// <summary>False makes every initialisation fail.</summary>
    public bool Reachable = true;
    /// <summary>True makes every purchase fail (as if the player cancelled).</summary>
    public bool FailPurchases;

    private int transactions;

    /// <summary>How many times a listener asked to initialise.</summary>
    public int InitialiseRequests { get; private set; }

    public void Initialise(IPurchaseListener listener, PurchaseConfiguration configuration)
    {
        InitialiseRequests++;
        EngineHost.Current.Invokes.ScheduleUnscaled(() =>
        {
            if (Reachable) listener.OnInitialized(new Controller(this, listener, configuration));
            else listener.OnInitializeFailed("PurchasingUnavailable");
        }, InitialiseDelaySeconds);
    }

    private void Buy(IPurchaseListener listener, PurchaseConfiguration configuration, string productId)
    {
        EngineHost.Current.Invokes.ScheduleUnscaled(() =>
        {
            if (!configuration.Has(productId)) listener.OnPurchaseFailed(productId, "ProductUnavailable");
            else if (FailPurchases) listener.OnPurchaseFailed(productId, "UserCancelled");
            else listener.ProcessPurchase(new PurchaseRecord(productId, "LOCAL-" + (++transactions).ToString("D8") + "-" + productId));
        }, PurchaseDelaySeconds);
    }

    private sealed class Controller(LocalPurchaseService service, IPurchaseListener listener, PurchaseConfiguration configuration) : IPurchaseController
    {
        public void InitiatePurchase(string productId) => service.Buy(listener, configuration, productId);
    }
}
