using Dicemoor.Engine;
using Dicemoor.Engine.Input;
using V.Core;
using V.PVP;

/// <summary>
/// Closes a match: opens the result panel 1.5 s after the match state becomes MatchOver, and owns the
/// match scene's back key (quit during play, home on the result screen).
/// </summary>
public class UIMatchOver : Component
{
    public const float ResultDelaySeconds = 1.5f;
    /// <summary>Unscaled seconds after a popup closed before the back key may open the quit popup.</summary>
    public const float PopupCloseGuardSeconds = 0.2f;

    public RuntimeMatchData? data;
    public GameObject? matchOverPanel;
    public bool IsShowResult;
    public bool IsEnabledFTUE;
    /// <summary>Opens the quit popup instead of the panel manager's template when set.</summary>
    public Func<GameQuitPopup?>? spawnQuitPopup;

    private RuntimeMatchData? hooked;

    protected override void Awake()
    {
        GamePlaySingleton.Instance.MatchOver = this;
        var screen = matchOverPanel?.GetComponent<ResultScreenManager>();
        if (screen != null) GamePlaySingleton.Instance.ResultScreen = screen;
        matchOverPanel?.SetActive(false);
        Attach(data);
    }

    /// <summary>Watches this match record (and stops watching the previous one).</summary>
    public void Attach(RuntimeMatchData? record)
    {
        if (hooked != null) hooked.OnGameStateChanged -= ShowGameOver;
        data = record;
        hooked = record;
        if (hooked != null) hooked.OnGameStateChanged += ShowGameOver;
    }

    protected override void OnDisable() => EventManager.Raise(new TopCanvasChange("ProfileOn", "", null));

    protected override void OnDestroy() => Attach(null);

    public void ShowGameOver()
    {
        if (data == null || data.State != MatchmakingState.MatchOver) return;
        Invoke(CallResultScreen, ResultDelaySeconds);
        EventManager.Raise(StopSoundEvent.Music("Music_Ludo"));
        EventManager.Raise(StopSoundEvent.Music("Music_City"));
        EventManager.Raise(PlaySoundEvent.Music("Music_Menu"));
    }

    public void CallResultScreen()
    {
        matchOverPanel?.SetActive(true);
        Log.Info("WinnerRankSystem : Showing result screen from Match over script flow.");
        EventManager.Raise(new TopCanvasChange("ProfileOff", "", null));
    }

    protected override void LateUpdate()
    {
        if (!Input.GetKeyDown(Key.Escape)) return;
        bool complete = FTUEManager.instance?.IsFTUEComplete() ?? true;
        if (!IsShowResult)
        {
            if (Time.RealtimeSinceStartup - UIPanelManager.Instance.CloseTime < PopupCloseGuardSeconds) return;
            if (UIPanelManager.HasClonedPopup(GameQuitPopup.CloneName) || !complete) return;
            if (spawnQuitPopup != null) spawnQuitPopup();
            // Spawned with the back-key mark, so the next back key closes it again.
            else UIPanelManager.Instance.SpawnPopupAndAction(GameQuitPopup.TypeName, true);
            return;
        }
        var home = GamePlaySingleton.Instance.ResultScreen?.homeBtnObj;
        if (complete && home != null && home.ActiveInHierarchy) GoToMainMenu();
    }

    public void GoToMainMenu()
    {
        var ftue = FTUEManager.instance;
        Log.Info(" Go to main menu " + (ftue?.ShouldShowFTUE(2) ?? false));
        if (IsEnabledFTUE)
        {
            IsEnabledFTUE = false;
            ftue?.SendFTUEAnalytics(AnalyticsEvent.EventType.FTUE_LUDO_STEP_5, "");
            ftue?.HideCurrentSetp();
        }
        EventManager.Raise(StopSoundEvent.Music("Music_Menu"));
        EventManager.Raise(new MainMenu_Event());
    }
}
