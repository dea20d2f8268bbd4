using System.Globalization;
using Dicemoor.Engine;
using V.Core;
using Wallet = Orlan.WalletSystem.Wallet;

/// <summary>
/// The purchase controller and the purchase service's listener: registers the packs, starts purchases
/// and credits a reported purchase from the registered packs, then tells the store page with a <see cref="StoreAction"/>.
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
        int coinsBefore = Wallet.Instance.GetCoins();
        // Credited here from the catalogue, by the product the service reports: closing the store or
        // changing its tab during the purchase cannot drop it. The page only celebrates the cell.
        packs.TryGetValue(purchase.ProductId, out var pack);
        Credit(purchase.ProductId, pack);
        EventManager.Raise(new StoreAction("Success In App ", purchase.ProductId, "success"));
        StoreAnalytics.PurchaseComplete(purchase.ProductId, purchase, coinsBefore, pack);
        return PurchaseAnswer.Complete;
    }

    private readonly Dictionary<string, StoreItem> packs = new();

    private static void Credit(string productId, StoreItem? pack)
    {
        if (pack == null || !int.TryParse(pack.ItemReward, NumberStyles.None, CultureInfo.InvariantCulture, out int amount))
        {
            Log.Error("Store: no pack for the purchased product " + productId);
            return;
        }
        if (productId.Contains("coin")) Wallet.Instance.AddCoins(amount);
        if (productId.Contains("gem"))
        {
            MyConsole.Log = " Gems " + amount;
            Wallet.Instance.AddGems(amount);
        }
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

    public void Add(StoreItem storeItem)
    {
        packs[storeItem.StoreId] = storeItem;
        Add(storeItem.StoreId, storeItem.IsConsumable, initialise: false);
    }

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
