/*
 * Assembles the store page's object tree and wires its widgets into StorePage, which holds the
 * behaviour. Build loads the catalogue, makes the title, tabs and grid, and returns the page
 * inactive. No pack cards are made here: the page receives CellTemplate as a prefab and
 * instantiates it for each pack when a tab opens.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

/// <summary>Builds the store page: title, the Cash and Gems tabs and the scrolling grid of pack cards.</summary>
public static class StoreLayout
{
    public static readonly Vector2 CellSize = new(300, 420);

    public static StorePage Build(Canvas canvas)
    {
        var root = PageLook.Page(canvas, "StorePage");
        var page = root.GameObject.AddComponent<StorePage>();
        page.StoreSO = StorePackSO.Load();
        page.TitleText = ShellLook.Text(root, "Title", CurrencyNames.Coins, 72f, ShellLook.Gold, true);
        page.TitleText.RectTransform.Anchor(new Vector2(0.5f, 1f), new Vector2(0, -30), new Vector2(900, 100));
        // Each tab returns a lit and a dim object, which StorePage swaps to mark the open tab.
        // Centres 380 apart with a width of 340 leave a gap of 40 between the tabs.
        page.CoinBuy = PageLook.Tab(root, "CashTab", CurrencyNames.Coins, new Vector2(-190, -150), new Vector2(340, 100), out var coinLit, out var coinDim);
        page.GemsBuy = PageLook.Tab(root, "GemsTab", CurrencyNames.Gems, new Vector2(190, -150), new Vector2(340, 100), out var gemLit, out var gemDim);
        (page.CoinHighlight, page.CoinDeHighlight, page.GemHighlight, page.GemDeHighlight) = (coinLit, coinDim, gemLit, gemDim);
        ShellLook.CurrencyIcon(page.CoinBuy, "Icon", "coin", 56f).RectTransform.AnchoredPosition = new Vector2(-120, 0);
        ShellLook.CurrencyIcon(page.GemsBuy, "Icon", "gem", 48f).RectTransform.AnchoredPosition = new Vector2(-120, 0);
        // The 250 inset matches the tabs' lower edge, 150 down plus 100 high, so the cards scroll
        // below them.
        var area = Ui.Create(root, "Packs").Stretch(0, 0, 250, 20);
        var grid = PageLook.Grid(area, CellSize, new Vector2(30, 30), 3, out _);
        // StorePage parents its cards here; without this or the template it would build none.
        page.currencyParent = grid.Transform;
        page.InAppTemplate = CellTemplate();
        // Switched off last, once every field is set, so the page stays out of sight until it is
        // shown.
        root.GameObject.SetActive(false);
        return page;
    }

    /// <summary>One pack card: five stacked pictures (one shown), the amount, and the buy button with the price.</summary>
    public static Prefab CellTemplate() => new("StoreProduct", go =>
    {
        var rt = go.AddComponent<RectTransform>();
        rt.SizeDelta = CellSize;
        var card = go.AddComponent<Image>();
        card.Shape = ImageShape.RoundedRect;
        card.CornerRadius = 36f;
        card.Color = ShellLook.Panel;
        card.OutlineColor = ShellLook.PanelEdge;
        card.OutlineWidth = 8f;
        var cell = go.AddComponent<StoreProduct>();
        // The cell receives both picture sets because one template serves both tabs.
        cell.Coins = StoreArt.Coins;
        cell.Gems = StoreArt.Gems;
        var glow = Ui.Image(rt, "Glow", ShellLook.Gold.WithAlpha(0.25f), new Vector2(230, 230));
        glow.Shape = ImageShape.Circle;
        // The glow and previews are decoration and must not catch taps; buying goes through the
        // button.
        glow.RaycastTarget = false;
        glow.RectTransform.AnchoredPosition = new Vector2(0, 70);
        // The previews lie on top of each other at one position. The count must not exceed the
        // number of pictures in StoreArt.Coins, which is indexed here; the coin pictures are only
        // the starting textures.
        for (int i = 0; i < 5; i++)
        {
            var preview = Ui.Image(rt, "Preview" + i, Color.White, new Vector2(210, 210));
            preview.Texture = StoreArt.Coins[i];
            preview.RaycastTarget = false;
            preview.RectTransform.AnchoredPosition = new Vector2(0, 70);
            cell.PreviewObjects.Add(preview);
        }
        cell.BuyText = ShellLook.Text(rt, "Amount", "", 54f, ShellLook.Ink, true);
        // The button takes 18 to 102 above the card's lower edge, so the amount at 110 clears it
        // by 8.
        cell.BuyText.RectTransform.Anchor(new Vector2(0.5f, 0f), new Vector2(0, 110), new Vector2(280, 70));
        var buy = ShellLook.Button(rt, "BuyButton", "", new Vector2(240, 84), ShellLook.Play);
        buy.GetComponent<RectTransform>()!.Anchor(new Vector2(0.5f, 0f), new Vector2(0, 18), new Vector2(240, 84));
        cell.BuyBtn = buy;
        cell.PriceText = ShellLook.Text(buy, "Price", "", 40f, Color.White, true);
        cell.PriceText.RectTransform.Stretch();
    });
}
