using System.Globalization;
using V.Core;

// The controller set-up on every showing, the once-a-second re-check and the crediting of purchases.
public partial class StorePage
{
    public void InitialSetData()
    {
        var store = new AndroidStore();
        StoreSingleton.Instance.Store = store;
        MyConsole.Log = " Store is initialise r not check ";
        store.InIt();
        foreach (var pack in StoreSO.ItemPack.CoinPacks) store.Add(pack);
        foreach (var pack in StoreSO.ItemPack.GemPacks) store.Add(pack);
        if (!store.IsInitialised)
        {
            store.Initialse();
            CancelInvoke(CheckInitialise);
            Invoke(CheckInitialise, RecheckSeconds);
        }
        StoreAnalytics.Visit(UIPanelManager.Instance.PreviousScreen);
    }

    public void CheckInitialise()
    {
        var store = StoreSingleton.Instance.Store;
        if (store == null || store.IsInitialised) return;
        store.Initialse();
        Invoke(CheckInitialise, RecheckSeconds);
    }

    /// <summary>
    /// A purchase the controller has credited: the matching cell on view, if any, celebrates, and a toast
    /// says what arrived ("+5000 Coins").
    /// </summary>
    public void StoreMessage(StoreAction e)
    {
        if (e.MessageType != "success") return;
        if (PurchaseToast(e.StoreInAppID) is { } text) UIPanelManager.Instance?.SpawnToastMessage(text, null, -1);
        var bar = GamePlaySingleton.Instance.TopBarAnimation;
        foreach (var cell in SpawnStoreProducts)
        {
            if (cell == null || cell.IsDestroyed || cell.inAppId != e.StoreInAppID) continue;
            cell.Celebrate();
            // What arrived flies to its counter and counts up from the pack, as the wheel's rewards do.
            if (bar is { IsDestroyed: false, GameObject.ActiveInHierarchy: true } && PurchasedAmount(e.StoreInAppID) is { } amount)
                bar.RewardArrives((cell.BuyBtn?.Transform ?? cell.Transform), e.StoreInAppID.Contains("gem", StringComparison.Ordinal) ? "Gems" : "Coins", amount);
        }
    }

    /// <summary>The amount a product of the catalogue pays; null for one it does not list.</summary>
    private int? PurchasedAmount(string productId)
    {
        var pack = currentPack ?? StoreSO.ItemPack;
        var item = pack.CoinPacks.Concat(pack.GemPacks).FirstOrDefault(p => p.StoreId == productId);
        return item != null && int.TryParse(item.ItemReward, NumberStyles.None, CultureInfo.InvariantCulture, out int amount) ? amount : null;
    }

    /// <summary>The toast for a credited product, from the catalogue; null for a product it does not list.</summary>
    public string? PurchaseToast(string productId)
    {
        var pack = currentPack ?? StoreSO.ItemPack;
        var item = pack.CoinPacks.Concat(pack.GemPacks).FirstOrDefault(p => p.StoreId == productId);
        if (item == null || !int.TryParse(item.ItemReward, NumberStyles.None, CultureInfo.InvariantCulture, out int amount)) return null;
        string name = productId.Contains("gem", StringComparison.Ordinal) ? CurrencyNames.Gems : CurrencyNames.Coins;
        return string.Format(CultureInfo.CurrentCulture, "+{0:N0} {1}", amount, name);
    }

    public void DeActivateHighlightTabs()
    {
        foreach (var o in deactiveObjects) o.SetActive(false);
    }

    public void ItemPackGet(ItemPack pack) => currentPack = pack;

    public void ChestPanelOpen() { }

    public void OfferPanelOpen() { }

    /// <summary>Diagnostic: a made-up coin-pack purchase (capital "Success", which the page ignores).</summary>
    public void InAppSuccessOrFailure() =>
        EventManager.Raise(new StoreAction("Success In App ", "com.dicemoor.coins.pack", "Success"));

    public void CoinsAddChanges(string text) { if (Number(text) is { } n) Wallet.AddCoins(n); }

    public void GemsAddChanges(string text) { if (Number(text) is { } n) Wallet.AddGems(n); }

    public void HammerAddChanges(string text) { if (Number(text) is { } n) Wallet.AddEventCurrency(n); }

    private static int? Number(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) ? n : null;
}
