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

    /// <summary>A purchase the controller has credited: the matching cell on view, if any, celebrates.</summary>
    public void StoreMessage(StoreAction e)
    {
        if (e.MessageType != "success") return;
        foreach (var cell in SpawnStoreProducts)
            if (cell != null && !cell.IsDestroyed && cell.inAppId == e.StoreInAppID) cell.Celebrate();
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
