using V.Core;

/// <summary>The purchase controller the store page makes.</summary>
public class AndroidStore : StoreMechanism
{
    public override void InIt() => base.InIt();

    public override void BuyProuctID(string productId) => base.BuyProuctID(productId);

    /// <summary>Diagnostic: reports the current product as bought (capital "Success", which the page ignores).</summary>
    public void ProductBuyOperation() => EventManager.Raise(new StoreAction("Success In App", CurrentProductID, "Success"));
}
