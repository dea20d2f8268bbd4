using V.Core;
using Wallet = Orlan.WalletSystem.Wallet;

/// <summary>
/// The purchase controller and the purchase service's listener: registers the packs, starts purchases
/// and turns a reported purchase into a <see cref="StoreAction"/> the store page credits.
/// </summary>
public class StoreMechanism : IPurchaseListener
{
    public const string GooglePlay = "GooglePlay", MacAppStore = "MacAppStore";

    public string CurrentProductID = "";
    public PurchaseConfiguration? builder;
    public List<InAppUnitData>? InApps;
    public bool IsInitialised;
    public IPurchaseController? controller;

    public virtual void OnInitializeFailed(string error)
    {
        controller = null;
        IsInitialised = false;
        MyConsole.Log = " Initialize Failed ............";
    }

    public virtual PurchaseAnswer ProcessPurchase(PurchaseRecord purchase)
    {
        // A purchase left over from an earlier run arrives with no product started here: credit what was bought.
        if (CurrentProductID.Length == 0) CurrentProductID = purchase.ProductId;
        // Coin credits land when the label's count-up ends, so the report carries the coins from before.
        int coinsBefore = Wallet.Instance.GetCoins();
        SuccessInApp("Success In App ", "success");
        StoreAnalytics.PurchaseComplete(CurrentProductID, purchase, coinsBefore);
        return PurchaseAnswer.Complete;
    }

    public virtual void OnPurchaseFailed(string productId, string reason) { }

    public virtual void OnInitialized(IPurchaseController controller)
    {
        this.controller = controller;
        IsInitialised = true;
        MyConsole.Log = " Initialize Success ............";
    }

    public virtual void InIt() => builder = new PurchaseConfiguration();

    public virtual void BuyProuctID(string productId)
    {
        CurrentProductID = productId;
        MyConsole.Log = " Current Product ID " + productId;
        if (controller == null)
        {
            // Not connected yet: nothing to start the purchase with.
            UIPanelManager.Instance.SpawnToastMessage("The store is not ready yet. Please try again.", null, -1);
            return;
        }
        controller.InitiatePurchase(productId);
        AnalyticsEvent.SendAnalytics(AnalyticsEvent.EventType.IAP_PURCHASE_INITIATE, productId,
            productId.ToLowerInvariant().Contains("coin") ? "Coins" : "Gems");
    }

    public void SuccessInApp(string message, string messageType) =>
        EventManager.Raise(new StoreAction(message, CurrentProductID, messageType));

    public void Add(StoreItem storeItem) => Add(storeItem.StoreId, storeItem.IsConsumable, initialise: false);

    public void Add(string productID, bool IsConsumable) => Add(productID, IsConsumable, initialise: true);

    public void Initialse()
    {
        if (builder != null) PurchaseServices.Current.Initialise(this, builder);
    }

    private void Add(string id, bool consumable, bool initialise)
    {
        InApps ??= new List<InAppUnitData>();
        builder ??= new PurchaseConfiguration();
        var type = consumable ? ProductType.Consumable : ProductType.NonConsumable;
        builder.AddProduct(id, type, new Dictionary<string, string> { [GooglePlay] = id, [MacAppStore] = id });
        InApps.Add(new InAppUnitData(id, type));
        if (initialise) Initialse();
    }
}
