/*
 * Drives the store panel. Show opens the coin tab, then InitialSetData makes the controller and
 * registers the coin and gem packs together, so purchases do not depend on the open tab. Changing
 * tab destroys the old cells and builds new ones from the chosen list. StoreMechanism credits the
 * wallet before it raises a "success" StoreAction; the page, listening while enabled, only answers
 * with a toast and animation.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using V.Core;
using Wallet = Orlan.WalletSystem.Wallet;

/// <summary>
/// The lobby's store: coin packs on the "Cash" tab and gem packs on the "Gems" tab. Each showing makes a
/// fresh purchase controller, registers the packs and keeps asking the service to initialise once a second
/// until it has; a completed purchase is credited through the cells of the tab on view.
/// </summary>
public partial class StorePage : UIPanel
{
    /// <summary>
    /// Delay between attempts in CheckInitialise, which schedules itself again until the controller
    /// reports that it is initialised.
    /// </summary>
    public const float RecheckSeconds = 1f;

    public Label? TitleText;
    public Transform? currencyParent;
    public Prefab? InAppTemplate;
    public StorePackSO StoreSO = new();
    /// <summary>
    /// Null until the first Show or ItemPackGet; readers fall back to StoreSO.ItemPack.
    /// </summary>
    public ItemPack? currentPack;
    public List<StoreProduct> SpawnStoreProducts = new();
    public GameObject? CoinHighlight, GemHighlight, CoinDeHighlight, GemDeHighlight;
    public Button? CoinBuy, GemsBuy;
    public List<GameObject> deactiveObjects = new();
    /// <summary>
    /// Run by Hide after the panel has closed. Opening a tab with null keeps the callback already
    /// set, so switching tabs does not lose it.
    /// </summary>
    public Action? closeback;
    public InputField? Cheat_Coins, Cheat_Gems, Cheat_Hammers;
    public GameObject? currencyPanel;
    public string currentBuyMode = "Coins";
    public bool IsSet;
    public HomeScreen? lobbymanger;

    /// <summary>
    /// Guards against subscribing twice, which would repeat the toast and animation for one
    /// purchase.
    /// </summary>
    private bool listening;

    /// <summary>
    /// Inside this property, Wallet.Instance refers to the aliased type, not back to the property.
    /// </summary>
    private static Wallet Wallet => Wallet.Instance;

    public override void Show()
    {
        base.Show();
        // Must precede CoinPanelOpen, which builds its cells from this catalogue.
        currentPack = StoreSO.ItemPack;
        OffAllHighlights();
        CoinPanelOpen(null);
        InitialSetData();
        SetPlus(coin: false, gem: true);
        HideInventoryPages();
    }

    public override void Hide()
    {
        MyConsole.Log = " Hide Inventory Panel ";
        base.Hide();
        closeback?.Invoke();
        MyConsole.Log = " Hide Inventory Panel 2";
    }

    protected override void OnEnable()
    {
        if (!listening) EventManager.AddListener<StoreAction>(StoreMessage);
        listening = true;
        HideInventoryPages();
    }

    protected override void OnDisable()
    {
        if (listening) EventManager.RemoveListener<StoreAction>(StoreMessage);
        listening = false;
        // The open tab had disabled one plus button; both are given back when the store goes away.
        SetPlus(coin: true, gem: true);
    }

    protected override void Start()
    {
        CoinBuy?.OnClick.AddListener(() => { CoinPanelOpen(null); Tap(); });
        GemsBuy?.OnClick.AddListener(() => { GemsPanelOpen(null); Tap(); });
        Cheat_Coins?.OnEndEdit.AddListener(CoinsAddChanges);
        Cheat_Gems?.OnEndEdit.AddListener(GemsAddChanges);
        Cheat_Hammers?.OnEndEdit.AddListener(HammerAddChanges);
    }

    private static void Tap() => EventManager.Raise(new PlaySoundEvent("ButtonTap"));

    private static void HideInventoryPages()
    {
        // Loops over a copy, so a Hide that changes Panels cannot break the enumeration.
        foreach (var panel in UIPanelManager.Instance.Panels.ToList())
            if (panel is InventoryPage && !panel.IsDestroyed) panel.Hide();
    }

    /// <summary>
    /// The plus button of the currency on view is disabled while the other stays usable: the coin
    /// tab passes false, true.
    /// </summary>
    private void SetPlus(bool coin, bool gem)
    {
        if (Wallet.PlusCoin != null) Wallet.PlusCoin.Interactable = coin;
        if (Wallet.PlusGem != null) Wallet.PlusGem.Interactable = gem;
    }

    public void OffAllHighlights()
    {
        CoinHighlight?.SetActive(false);
        GemHighlight?.SetActive(false);
        CoinDeHighlight?.SetActive(true);
        GemDeHighlight?.SetActive(true);
    }

    public void CoinPanelOpen(Action? closecallback)
    {
        OffAllHighlights();
        if (closecallback != null) closeback = closecallback;
        OpenTab(CurrencyNames.Coins, CoinHighlight, CoinDeHighlight, (currentPack ?? StoreSO.ItemPack).CoinPacks);
        SetPlus(coin: false, gem: true);
    }

    public void GemsPanelOpen(Action? closecallback)
    {
        if (closecallback != null) closeback = closecallback;
        // Both tabs are dimmed before OpenTab lights one; the other order would undo the new
        // highlight.
        OffAllHighlights();
        OpenTab(CurrencyNames.Gems, GemHighlight, GemDeHighlight, (currentPack ?? StoreSO.ItemPack).GemPacks);
        SetPlus(coin: true, gem: false);
    }

    private void OpenTab(string title, GameObject? highlight, GameObject? deHighlight, List<StoreItem> packs)
    {
        if (TitleText != null) TitleText.Text = title;
        highlight?.SetActive(true);
        deHighlight?.SetActive(false);
        // Old cells go before the template check, so a page lacking a template ends up empty
        // instead of showing the previous tab.
        foreach (var cell in SpawnStoreProducts)
            if (cell != null && !cell.IsDestroyed) Destroy(cell.GameObject);
        SpawnStoreProducts.Clear();
        if (InAppTemplate == null || currencyParent == null) return;
        int order = 0;
        foreach (var pack in packs)
        {
            var cell = Instantiate(InAppTemplate, currencyParent).GetComponent<StoreProduct>();
            // An instance without a StoreProduct is skipped and uses up no order number.
            if (cell == null) continue;
            cell.GameObject.SetActive(true);
            SpawnStoreProducts.Add(cell);
            cell.Set(pack.StoreId, pack.ItemReward, pack.ItemName, pack.ItemPrice);
            // Cells are numbered from 0 in catalogue order, so three packs pass 0, 1 and 2.
            cell.Appear(order++);
        }
    }
}
