/*
 * Runs the page from its buttons: Start wires them to the process methods, and these go through
 * Process, which switches everything off, turns on one panel with its highlight and reports the
 * change. Switching a panel on enables the tab on it, which builds its cells from what LoadData
 * loaded. Show therefore reloads the data first, and ShowSpecificTab is Show followed by a jump to
 * the wanted tab.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Tweening;
using Dicemoor.Engine.UI;
using V.Core;
using Wallet = Orlan.WalletSystem.Wallet;

/// <summary>
/// The lobby's inventory page: a profile view and the dice, avatar, frame and emote tabs behind a row of
/// tab buttons. Exactly one tab component is enabled at a time (it sits on its panel object).
/// </summary>
public partial class InventoryPage : UIPanel
{
    public Button? BackButton, Profile, Dice, Avatars, Frames, Emotes;
    public GameObject? ProfilePanel, DicePanel, AvatarPanel, FramePanel, EmotePanel;
    public GameObject? ProfileHighlight, DiceHighlight, AvatarHighlight, FrameHighlight, EmoteHighlight;
    public GameObject? DiceDeHighlight, AvatarDeHighlight, FrameDeHighlight, EmoteDeHighlight;
    public List<AbstractInventoty> AllInventoryPanels = new();
    public GameObject? UnlockAllCheat;
    public ScrollRect? dicePanelScroll;
    public InventoryTabType currentActiveTab;
    public GameObject? lobbymanger;
    public List<GameObject> HighlightObjects = new();
    public List<GameObject> AllPanelObjects = new();
    public List<GameObject> AllDeHighlightObjects = new();
    /// <summary>
    /// The screen last opened here, sent with the next tab click; it starts as the profile, the
    /// view the layout switches on.
    /// </summary>
    public string PreviousScreen = "Inventory_Profile";

    public override void Show()
    {
        MyConsole.Log = " >>>>>>>>>  Show Inventory Page  ";
        // Comes first so that a tab enabled after it builds its cells from fresh items.
        LoadData();
        AddAllPanels();
        currentActiveTab = InventoryTabType.DICE;
        base.Show();
        var wallet = Wallet.Instance;
        if (wallet.PlusCoin != null) wallet.PlusCoin.Interactable = true;
        if (wallet.PlusGem != null) wallet.PlusGem.Interactable = true;
        lobbymanger?.SetActive(false);
    }

    public override void Hide() => base.Hide();

    public void BackProcess() => Hide();

    public void ShowSpecificTab(InventoryTabType tab)
    {
        // Show sets currentActiveTab to DICE, so the requested tab must be stored after it.
        Show();
        currentActiveTab = tab;
        switch (tab)
        {
            case InventoryTabType.AVATAR: AvatarProcess(); break;
            case InventoryTabType.FRAMES: FrameProcess(); break;
            case InventoryTabType.EMOJI: EmoteProcess(); break;
            case InventoryTabType.PROFILE: break;
            default: DiceProcess(); break;
        }
    }

    /// <summary>Binds every tab to its kind and reloads its stored texts and published choice.</summary>
    public void LoadData()
    {
        var asset = UIPanelManager.Instance.InventoryAsset;
        foreach (var tab in AllInventoryPanels)
        {
            // Must run before CheckCurrentDatas, which walks SavedDatas against the lists filled
            // here. For frames and avatars that call writes the item in use to the profile, so
            // each load raises their events again.
            tab.AddDatas();
            tab.SavedDatas = asset.LocalEquipUnEquip(tab.ItemType);
            tab.CheckCurrentDatas();
        }
    }

    public void AddAllPanels()
    {
        // Show calls this each time, so the list is emptied first to avoid double entries.
        AllPanelObjects.Clear();
        foreach (var p in new[] { ProfilePanel, DicePanel, AvatarPanel, FramePanel, EmotePanel })
            if (p != null) AllPanelObjects.Add(p);
    }

    public void OffAllHighlights()
    {
        // Hiding an active tab runs its OnDisable, which stops its tap listening and, for dice and
        // frames, destroys the cells.
        foreach (var tab in AllInventoryPanels) tab.GameObject.SetActive(false);
        foreach (var o in HighlightObjects) o.SetActive(false);
        foreach (var o in AllPanelObjects) o.SetActive(false);
        // The tabs get their unselected look back; Process then hides the one belonging to the
        // chosen tab.
        foreach (var o in AllDeHighlightObjects) o.SetActive(true);
    }

    public void UnlockAllInventoryItems() { }

    protected override void OnEnable() => AnalyticsEvent.SendAnalytics(AnalyticsEvent.EventType.INVENTORY_CLICK_1,
        "LobbyScreen", "Profile", "PlayerName", "PlayerName", "Level", "Match_Played", "Pegs_Killed", "match_won",
        "Average_win_Streak", "Current_win_Streak");

    protected override void Start()
    {
        BackButton?.OnClick.AddListener(BackProcess);
        Profile?.OnClick.AddListener(ProfileProcess);
        Dice?.OnClick.AddListener(DiceProcess);
        Avatars?.OnClick.AddListener(AvatarProcess);
        Frames?.OnClick.AddListener(FrameProcess);
        Emotes?.OnClick.AddListener(EmoteProcess);
        // Without an FTUEManager this counts as false. When it is true, the dice tab is opened and
        // its scrolling held before the step is shown.
        if (FTUEManager.instance?.ShouldShowFTUE(3) ?? false)
        {
            DiceProcess();
            if (dicePanelScroll != null) dicePanelScroll.Enabled = false;
            FTUEManager.instance?.ShowNextMainMenuFTUEStep();
        }
        UnlockAllCheat?.SetActive(false);
    }

    public void ProfileProcess() => Process(ProfilePanel, ProfileHighlight, null, "Profile", "Inventory_Profile");
    public void DiceProcess() => Process(DicePanel, DiceHighlight, DiceDeHighlight, "Dice", "Inventory_Dice");
    public void AvatarProcess() => Process(AvatarPanel, AvatarHighlight, AvatarDeHighlight, "Avatar", "Inventory_Avatar");
    public void FrameProcess() => Process(FramePanel, FrameHighlight, FrameDeHighlight, "Frame", "Inventory_Frame");
    public void EmoteProcess() => Process(EmotePanel, EmoteHighlight, EmoteDeHighlight, "Emotes", "Inventory_Emoji");

    private void Process(GameObject? panel, GameObject? highlight, GameObject? deHighlight, string label, string screen)
    {
        // Switching off first means that a tap on the open tab disables and re-enables it, so its
        // cells are rebuilt.
        OffAllHighlights();
        panel?.SetActive(true);
        highlight?.SetActive(true);
        deHighlight?.SetActive(false);
        if (panel != null) FadeIn(panel);
        if (highlight != null) PopIn(highlight.Transform);
        // Sent before PreviousScreen changes, so it names the screen being left: a first tap on
        // Dice sends Inventory_Profile with Dice, and the next tap sends Inventory_Dice.
        AnalyticsEvent.SendAnalytics(AnalyticsEvent.EventType.INVENTORY_CLICK_2, PreviousScreen, label);
        PreviousScreen = screen;
    }

    private static void FadeIn(GameObject panel)
    {
        var group = panel.GetComponent<CanvasGroup>();
        if (group == null) return;
        // Stops a fade still running from a quick earlier tap, so two tweens do not drive Alpha
        // together.
        group.DOKill();
        group.Alpha = 0f;
        group.DOFade(1f, 0.2f);
    }

    private static void PopIn(Transform t)
    {
        t.DOKill();
        t.LocalScale = new Vector3(0.9f);
        // OutBack goes slightly past 1 before settling, which makes the growth from 0.9 look like
        // a pop.
        t.DOScale(1f, 0.2f).SetEase(Ease.OutBack);
    }
}
