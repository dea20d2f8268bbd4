/*
 * Sets up, opens and closes the spin screen. Start loads the design data, fills in the spin energy
 * settings, restores the outcome bag, gives each reel its order and hooks the buttons and the
 * slowest reel. ShowSpinScreen and HideSpinScreen then switch the content object and tell the top
 * bar, scenes and panel manager through events and calls. The back key, the back button and
 * LoadHomeEvent all end in HideSpinScreen, which isAlreadySpinning can refuse.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.UI;
using V.Core;

/// <summary>
/// The spin screen, a slot machine of three reels: the player stakes a bet of spins and the next
/// outcome of the bag is played and paid. A panel of the lobby; its content is its first child, so it
/// counts as shown only while that content is.
/// </summary>
public partial class SpinWheelController : UIPanel
{
    public const string OutOfSpinText = "Out of Spins!\nPlay Ludo to get more";
    public const string UnlockVillageText = "Higher bet unlocks at  village completion ";

    public SpinWheelData? spinWheelDataSORef;
    public SpinsManager? spinsManagerRef;
    public List<SpinWheel> wheels = new();
    public GameObject? spinWheelScreenObj;
    public Label? betMiltiplierText;
    public Button? betMutiplierBtn;
    public Image? betMutiplierBg;
    public Button? spinBtn;
    public Image? spinBtnImg;
    public Color spinBtnPressedSprite = Color.Hex("#1f9e4a"), spinBtnNormalSprite = Color.Hex("#36c964");
    public Color spinBtnNormalGreySprite = Color.Hex("#8d939c"), spinBtnPressedGreySprite = Color.Hex("#6b7079");
    public Label? spinBtnText;
    public GameObject? rewardPanel;
    public Label? rewardAmount, multiplierAmount;
    public SpinIcon? rewardIcon;
    public GameObject? normalLights, blinkingLights, wheelBorderHighlight;
    public SpinConfetti? bigWinConfettiVFX, normalWinConfettiVFX;
    public GameObject? toastParent;
    public RectTransform? toastTransform, toastFinalPos, toastInitialPos;
    public CanvasGroup? toastCanvasGroup;
    public Label? ToastText;
    public GameObject? cheatParent;
    public RectTransform? CenterOfWheel, AmountAnimate;
    public GameObject? GreenArc;
    public SpinConfetti? CashVFX;
    public Label? RewardText;
    public SpinIcon? RewardPic;
    public Button? BackButton;
    public SpinWheelDialogue? SpinDialogue;

    public OutComeCategory cheatSpinCategory = OutComeCategory.None;
    /// <summary>
    /// The reel with the greatest spinTime; its OnSpinDone stands for the end of the whole spin.
    /// </summary>
    public SpinWheel? longestSpinner;
    public SpinOutcome? outcomeConfig;
    /// <summary>
    /// While true, HideSpinScreen does nothing.
    /// </summary>
    public bool isAlreadySpinning;
    public bool isSpinsInitDone;
    public int currentBetMultiplier = 1;
    /// <summary>
    /// Start overwrites this with the value from the design data.
    /// </summary>
    public float delayforRewardGratification = 0.2f;
    public float longPressTime = 1f, pressDuration;
    public bool startCheckingPressedDuration;
    public string FTUESTATE = "";
    /// <summary>
    /// Worked out afresh at each opening from the spin count.
    /// </summary>
    public bool IsAutoSpinAllow;
    public int LastBetMultiplier = 1, LastSpin;

    /// <summary>
    /// True once Start has added the LoadHomeEvent listener, so OnDestroy removes it only if it was
    /// added.
    /// </summary>
    private bool listening;

    /// <summary>
    /// Needs both objects active: this panel stays in the lobby while its content is switched off.
    /// </summary>
    public override bool IsShowing => GameObject.ActiveInHierarchy && spinWheelScreenObj is { ActiveInHierarchy: true };

    // The panel manager's back key hides panels; here that means closing the screen, refused mid-spin.
    public override void Show() => ShowSpinScreen();

    public override void Hide() => HideSpinScreen();

    protected override void Start()
    {
        cheatParent?.SetActive(false);
        // Data assigned beforehand is kept; the asset is read only when there is none.
        spinWheelDataSORef ??= SpinWheelData.Load();
        var data = spinWheelDataSORef;
        delayforRewardGratification = data.delayforRewardGratification;
        // The default applies only while no "Spins" key is stored, so a player who has used up
        // their spins and has 0 stored is not topped up here.
        if (!PlayerPrefs.HasKey("Spins")) GameConstants.MySpins = data.DefaultSpins;
        if (spinsManagerRef != null)
        {
            // The limits go in before Init, so it starts from the design data's values.
            spinsManagerRef.MaxSpins = data.MaxSpins;
            spinsManagerRef.SpinsToRefill = data.SpinsToRefill;
            spinsManagerRef.TimeToReFillSpins = data.TimeToReFillSpins;
            spinsManagerRef.Init();
        }
        // Must come after the data is loaded and before the first spin, since outcomes are drawn
        // from this bag.
        data.LoadSpinsFromFile();
        // Reel i takes order i, and a reel past the end takes the first: with two orders, the
        // third reel uses order 0.
        for (int i = 0; i < wheels.Count; i++) wheels[i].Initilize(data.GetWheelConfig(i), data);
        SetBetFromIndex();
        // Copied after SetBetFromIndex so that the village sees the bet chosen there.
        BuildYourVillage.betMultiplier = currentBetMultiplier;
        HandleSpinButtonUI();
        AddToPanels();
        DisableResultGratification();
        RewardText?.GameObject.SetActive(false);
        RewardPic?.GameObject.SetActive(false);
        EventManager.AddListener<LoadHomeEvent>(GoToHomePage);
        listening = true;
        // Raises the event instead of hiding directly; GoToHomePage receives it and closes the
        // screen.
        BackButton?.OnClick.AddListener(() => EventManager.Raise(new LoadHomeEvent(false)));
        spinBtn?.OnClick.AddListener(OnSpinClicked);
        betMutiplierBtn?.OnClick.AddListener(OnBetMultiplierClicked);
        HookLongestReel();
    }

    /// <summary>
    /// Only one reel is hooked, so OnSpinOver runs once per spin, when the slowest reel stops. The
    /// strict comparison keeps the first of equals: times 2, 3, 3 pick the second reel. Meant to
    /// run once, as it does not unhook a reel chosen earlier.
    /// </summary>
    private void HookLongestReel()
    {
        longestSpinner = null;
        foreach (var w in wheels)
            if (longestSpinner == null || w.spinTime > longestSpinner.spinTime) longestSpinner = w;
        if (longestSpinner != null) longestSpinner.OnSpinDone += OnSpinOver;
    }

    /// <summary>
    /// Undoes the subscriptions made in Start, so neither the event manager nor the reel keeps
    /// calling a destroyed screen.
    /// </summary>
    protected override void OnDestroy()
    {
        if (listening) EventManager.RemoveListener<LoadHomeEvent>(GoToHomePage);
        if (longestSpinner != null) longestSpinner.OnSpinDone -= OnSpinOver;
    }

    /// <summary>
    /// Removing first moves the panel to the end of the list without a duplicate; Start and each
    /// opening both call this.
    /// </summary>
    private void AddToPanels()
    {
        var panels = UIPanelManager.Instance.Panels;
        panels.Remove(this);
        panels.Add(this);
    }

    public void GoToHomePage(LoadHomeEvent e) => HideSpinScreen();

    /// <summary>Opens the screen with its music, top-bar layout, tutorial and refill clock.</summary>
    public void ShowSpinScreen()
    {
        EventManager.Raise(new PlaySoundEvent("SpinWheelMusic", true, true, 1f, false));
        EventManager.Raise(new TopCanvasChange("SettingOff", "", null));
        spinWheelScreenObj?.SetActive(true);
        // Strictly above the limit: a count equal to FTUESPINLIMIT still forbids auto-spin.
        IsAutoSpinAllow = GameConstants.SpinCount > GameConstants.FTUESPINLIMIT;
        ReadyForNextSpin();
        AddToPanels();
        EventManager.Raise(new TopCanvasChange("SpinWheelEnable", "", null));
        InitialFTUE();
        ScenesManager.instance?.ToggleSpinScreen(true);
        spinsManagerRef?.HandleSpinsRefillTimer();
        spinsManagerRef?.UpdateSpinCountRelatedUI();
        SendOpenAnalytics();
        // The menu music stops half a second after the wheel's music has been started.
        Invoke(OffMenuSound, 0.5f);
        // Runs last, once the content is active and the panel is at the end of the list.
        UIPanelManager.Instance.TopPanelAssign();
    }

    /// <summary>Closes the screen unless a spin is running.</summary>
    public void HideSpinScreen()
    {
        if (isAlreadySpinning) return;
        // LoadHomeEvent can arrive while the screen is closed; returning here keeps the closing
        // events from being raised again.
        if (spinWheelScreenObj is not { ActiveSelf: true }) return;
        spinWheelScreenObj.SetActive(false);
        EventManager.Raise(new TopCanvasChange("SpinWheelEnableOff", "", null));
        ScenesManager.instance?.ToggleSpinScreen(false);
        EventManager.Raise(new TopCanvasChange("SettingOn", "", null));
        var ftue = FTUEManager.instance;
        // SpinFtueHand tests the hand's own active flag, so it still finds the hand after the
        // content was switched off above.
        if (ftue != null && SpinFtueHand != null) DestroyHand();
        UIPanelManager.Instance.TopPanelAssign();
    }

    public void OffMenuSound() => EventManager.Raise(new StopSoundEvent("Music_Menu", true, 1f));

    public void CoinAnimationCompleted(int trackEntry) => Log.Info(" Track Entry " + trackEntry);
}
