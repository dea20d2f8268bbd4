/*
 * Shows one purchasable pack and passes its buy tap on to the store. Set stores the product id and
 * reward, fills the labels, hides each preview image and then lets SetCurrencyPic turn one back
 * on. The button reaches BuyOpertion through the listener added in Start, and the purchase uses
 * whatever id Set stored last. Appear, Celebrate and OnDestroy share the transform's tweens, so
 * each kills the running one first.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Tweening;
using Dicemoor.Engine.UI;
using V.Core;

/// <summary>One store cell: the pack's picture chosen by the words of its name, price, amount and buy button.</summary>
public class StoreProduct : Component
{
    public string inAppId = "", productAmount = "", mode = "";
    public List<Texture> Coins = new(), Gems = new();
    public List<Image> PreviewObjects = new();
    public Label? PriceText;
    public Label? BuyText;
    public Button? BuyBtn;
    public StoreMechanism? storeMech;

    public string InAppID => inAppId;
    public string ProductAmount => productAmount;

    protected override void Start() => BuyBtn?.OnClick.AddListener(BuyOpertion);

    public void Set(string inappid, string reward, string mode, string price)
    {
        inAppId = inappid;
        productAmount = reward;
        this.mode = mode;
        if (PriceText != null) PriceText.Text = price;
        if (BuyText != null) BuyText.Text = reward;
        foreach (var image in PreviewObjects) image.GameObject.SetActive(false);
        SetCurrencyPic();
    }

    /// <summary>Vault 4, Case 3, Bag 2, Pile 1, else 0; the words match letter case.</summary>
    public void SetCurrencyPic()
    {
        // The words are tested from Vault down and the first hit wins. "Gems Bag" gives 2, so
        // PreviewObjects[2] is shown with Gems[2]; an index past the end of the texture list
        // leaves the image's own texture in place.
        int index = mode.Contains("Vault") ? 4 : mode.Contains("Case") ? 3 : mode.Contains("Bag") ? 2 : mode.Contains("Pile") ? 1 : 0;
        if (index >= PreviewObjects.Count) return;
        var preview = PreviewObjects[index];
        if (mode.Contains("Coin") && index < Coins.Count) preview.Texture = Coins[index];
        if (mode.Contains("Gems") && index < Gems.Count) preview.Texture = Gems[index];
        preview.GameObject.SetActive(true);
    }

    public void BuyOpertion()
    {
        EventManager.Raise(new PlaySoundEvent("ButtonTap"));
        var store = StoreSingleton.Instance.Store;
        if (store == null)
        {
            MyConsole.Log = " StoreSingleton.Instance.Store iis NULLIFY ";
            return;
        }
        store.BuyProuctID(inAppId);
    }

    /// <summary>Cells rise into place one after another when a tab opens.</summary>
    public void Appear(int order)
    {
        Transform.DOKill();
        Transform.LocalScale = new Vector3(0.85f);
        // The delay grows with the position: order 0 starts at once, order 3 after 0.15.
        Transform.DOScale(1f, 0.25f).SetEase(Ease.OutBack).SetDelay(order * 0.05f);
    }

    /// <summary>The bought cell bounces.</summary>
    public void Celebrate()
    {
        Transform.DOKill();
        // An interrupted Appear can leave the cell below full size, so the scale is reset before
        // the punch starts from it.
        Transform.LocalScale = Vector3.One;
        Transform.DOPunchScale(new Vector3(0.12f), 0.45f, 5);
    }

    protected override void OnDestroy() => Transform.DOKill();
}
