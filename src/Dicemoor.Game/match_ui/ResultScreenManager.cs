using System.Collections;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;
using V.Core;

/// <summary>
/// The result screen: ranks the seats, tells the human the outcome, pays the rank's spins at once and,
/// on a win, coins and hammers once their icons have landed in the top bar; records the match history,
/// reports the match and rolls a bot attack or raid on the player's village.
/// </summary>
public partial class ResultScreenManager : UIPanel
{
    /// <summary>Seconds from the result to the reward flight on a win.</summary>
    public const float RewardFlightDelaySeconds = 1f;

    public Label? eventCurrencyAmount, spinAmount, winloosetext;
    public GameObject? HammerObject, SpinObject;
    public Image? winlossImage, screenBg;
    public Texture? WinSprite, LossSprite, classicModesprite, rapidModeSprite;
    public Button? SpinWheel;
    public GameObject? homeBtnObj, rematchBtnObj;
    public List<RankRowUI> rankRowUIs = new();
    public List<GameObject> DeActiveObjects = new();
    public GameConfigData gameConfigData = new();
    public InGameMatchData? matchData;

    public List<RankRowInfo>? rankRowInfoList;
    public DataManager? dataManagerObj;
    public List<WageringType> wageringTypeList = new();
    public int curRank;
    public int curSelectedWageringBoxID;
    public List<WageringBoxInfo> list = new();
    public WageringBoxInfo selectedInfo = new();
    public double playerMultiplier;
    public int HammerAmount, SpinAmount;
    /// <summary>Hammers to pay; -1 = none.</summary>
    public int fcurrency = -1;
    public List<string> ResultPlayers = new();

    private WageringType? selectedBox;
    private bool won, credited;

    public void SetRankData(List<RankRowInfo> rows) => rankRowInfoList = rows;

    protected override void Awake() => GamePlaySingleton.Instance.ResultScreen = this;

    protected override void OnEnable()
    {
        EventManager.Raise(new TopCanvasChange("SettingOff", "", null));
        var over = GamePlaySingleton.Instance.MatchOver;
        if (over != null) over.IsShowResult = true;
        EventManager.Raise(new StopMatch());
        ResultPlayers.Clear();
        credited = false;
        var data = Data;
        var rows = WinnerSystem.Instance.WinRanks?.RankRowsInfos;
        var you = rows?.Find(r => r.playerName == "You");
        if (data != null && you != null) data.curRank = you.rank - 1;
        StartCoroutine(OpenNextFrame());
    }

    protected override void OnDisable() => EventManager.Raise(new TopCanvasChange("SettingOn", "", null));

    protected override void Start()
    {
        if (screenBg != null)
            screenBg.Texture = InGameMatchData.currentGameType == GameType.Rapid ? rapidModeSprite : classicModesprite;
        SpinWheel?.OnClick.AddListener(OnSpinWheelClicked);
        BotActionRoll();
    }

    private IEnumerator OpenNextFrame()
    {
        yield return null;
        CreateResultScreen();
    }

    private DataManager? Data => dataManagerObj != null && !dataManagerObj.IsDestroyed ? dataManagerObj : dataManagerObj = StakeContext.Data;

    private void OnSpinWheelClicked()
    {
        AnalyticsEvent.SendAnalytics(AnalyticsEvent.EventType.RESULT_SCREEN_SPIN_CLICK);
        UIPanelManager.Instance.goDirectlyToSpin = true;
        EventManager.Raise(new LoadSceneEvent(ScenesManager.SceneName.MainUI));
    }

    /// <summary>Shows or hides the home, rematch and spin wheel buttons.</summary>
    public void EnableDisableHomeAndMap(bool shouldEnable)
    {
        Log.Info(" EnableDisableHomeAndMap " + (shouldEnable ? "True" : "False"));
        homeBtnObj?.SetActive(shouldEnable);
        rematchBtnObj?.SetActive(shouldEnable);
        SpinWheel?.GameObject.SetActive(shouldEnable);
        if (!shouldEnable) return;
        var ftue = FTUEManager.instance;
        if (ftue != null && (ftue.ShouldShowFTUE(1) || ftue.ShouldShowFTUE(6)))
        {
            ftue.ShowNextMatchFTUEStep();
            var over = GamePlaySingleton.Instance.MatchOver;
            if (over != null) over.IsEnabledFTUE = true;
        }
    }

    /// <summary>Rematch: back to the lobby, which opens the match set-up screen at once.</summary>
    public void LoadToWageringScreen()
    {
        AnalyticsEvent.IsRematch = true;
        EventManager.Raise(StopSoundEvent.Music("Music_Menu"));
        EventManager.Raise(StopSoundEvent.Music("Music_Ludo"));
        UIPanelManager.Instance.goDirectlyToLudo = true;
        EventManager.Raise(new MainMenu_Event());
    }

    public void PlayerRankOperation(PlayerRank rank) { }
}
