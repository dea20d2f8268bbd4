using System.Collections;
using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using V.Core;

/// <summary>
/// The lobby's main panel: bottom-bar pages, the match set-up screen with the stored mode, the Classic
/// or Rapid choice, rule popups and the map; on a fresh install it starts the tutorial match, and on
/// later entries it may let a bot attack or raid the player's village.
/// </summary>
public partial class HomeScreen : UIPanel
{
    public const string GameModeKey = "GameMode";
    public const string GameTypeKey = "GameType";
    public const string FtueSelectedKey = FTUEManager.SelectedKey;

    public GameObject? ColorAndPegSelectionMenu;
    public InGameMatchData? InGameMatchData;
    public GameObject? homeScreen, bottomBar;
    public MatchSelectionScreenHandler? matchSelectionScreen;
    public GameObject? ftueScreen, staticFtuePointer, staticFtueScreenCloseBtn;
    public List<Toggle> staticFtueToggles = new();
    public Button? ClassicInfo, RapidInfo, MapButton;
    public GameConfigData? gameConfigData;
    public StorePage? storePage;
    public InventoryPage? inventoryPage;
    public List<UIPanel> AllPanels = new();
    public List<Toggle> AllToggles = new();

    private bool listening;

    /// <summary>The lobby's match settings; the lobby's services scene may load after this one.</summary>
    public InGameMatchData? MatchData => InGameMatchData ??= StakeContext.Data?.roomData.inGameMatchData;

    /// <summary>Back-compatible name of the match settings the lobby edits.</summary>
    public InGameMatchData? inGameMatchData { get => InGameMatchData; set => InGameMatchData = value; }

    protected override void OnEnable()
    {
        OpenModeSelectionMenu(true);
        StartCoroutine(ReloadPagesNextFrame());
        if (listening) return;
        EventManager.AddListener<OpenPanelEvent>(TogglePanel);
        listening = true;
    }

    protected override void OnDisable()
    {
        if (!listening) return;
        EventManager.RemoveListener<OpenPanelEvent>(TogglePanel);
        listening = false;
    }

    private IEnumerator ReloadPagesNextFrame()
    {
        yield return new Dicemoor.Engine.Routines.WaitForSeconds(Time.DeltaTime);
        inventoryPage?.LoadData();
    }

    protected override void Start()
    {
        if (matchSelectionScreen != null) matchSelectionScreen.InGameMatchData ??= MatchData;
        var manager = UIPanelManager.Instance;
        if (manager.goDirectlyToLudo)
        {
            OnClickPlayOnline();
            manager.goDirectlyToLudo = false;
        }
        else if (manager.goDirectlyToSpin)
        {
            OnClickSpinWheel();
            manager.goDirectlyToSpin = false;
        }
        if (FTUEManager.instance?.ShouldShowFTUE(1) ?? false)
        {
            StartTutorialMatch();
            return;
        }
        if (AnalyticsEvent.isLaunchSequence)
        {
            var slots = new string[3];
            slots[0] = AnalyticsEvent.EventType.HOME_SCREEN_LAUNCH.ToString();
            slots[1] = Dicemoor.Engine.Platform.PlayerPrefs.GetInt("_FirstAppLaunch_CanUse", 0) == 1 ? "true" : "false";
            slots[2] = ((int)Time.RealtimeSinceStartup).ToString(System.Globalization.CultureInfo.InvariantCulture);
            AnalyticsEvent.SendEvent(slots, false);
            AnalyticsEvent.isLaunchSequence = false;
        }
        MapButton?.OnClick.AddListener(() => { SendMapClickEvent(); LoadBuildingScece(); });
        ClassicInfo?.OnClick.AddListener(() => UIPanelManager.Instance.SpawnPopupAndAction("GameRulePanel"));
        RapidInfo?.OnClick.AddListener(() => UIPanelManager.Instance.SpawnPopupAndAction("RapidRulePanel"));
        if (CompletedCheckpoint > 2) BotActionRoll(Dicemoor.Engine.Platform.RandomSource.Range(0, 100));
        if (Dicemoor.Engine.Platform.PlayerPrefs.GetInt(FtueSelectedKey, 0) == 0)
            Dicemoor.Engine.Platform.PlayerPrefs.SetInt(FtueSelectedKey, 3);
    }

    private static int CompletedCheckpoint => Dicemoor.Engine.Platform.PlayerPrefs.GetInt(FTUEManager.CheckpointKey, 0);

    /// <summary>The first-run match: box 1, Classic, two seats, the starting balances, then the match.</summary>
    private void StartTutorialMatch()
    {
        var data = StakeContext.Data;
        if (data != null)
        {
            data.curRank = 1;
            data.curSelectedWageringBoxID = 1;
        }
        global::InGameMatchData.currentGameType = GameType.Classic;
        global::InGameMatchData.MaxNumberOfPlayersPerMatch = 2;
        Orlan.WalletSystem.Wallet.Instance.ResetAllGameCurrencies();
        EventManager.Raise(new QuickGame_Event());
    }
}
