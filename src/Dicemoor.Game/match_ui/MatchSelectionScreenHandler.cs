/*
 * Runs the match set-up panel and writes the player's choices where the match reads them: the mode
 * into PlayerPrefs and a static game type, the colours into the match data. Start replays the
 * stored mode through the same handlers as a tap, and both end in SetMode, which also refreshes
 * the stakes, background, highlights and tabs. Colour picks and requests to go home arrive as
 * events, heard only while the panel is enabled. A pick for one seat can also deal colours to the
 * other three.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.UI;
using V.Core;

/// <summary>
/// The match set-up panel: mode (Classic or Rapid), stake box and peg colours. The chosen mode and box
/// survive restarts through "GameType" and "WageringBoxID".
/// </summary>
public class MatchSelectionScreenHandler : UIPanel
{
    /// <summary>
    /// Holds 1 for Classic or 2 for Rapid, and a missing entry counts as 1.
    /// </summary>
    public const string GameTypeKey = "GameType";

    public InGameMatchData? InGameMatchData;
    public Button? PlayButton, BackButton;
    public WageringUIManager? wageringUIManagerRef;
    public Image? screenBg;
    public Texture? classicModesprite, rapidModeSprite;
    public GameObject? classicHighlight, rapidHighlight;
    /// <summary>The two mode tabs as one tab group: the chosen one stands out.</summary>
    public UITabButtons? modeTabs;
    public UITabButton? classicTab, rapidTab;
    public Toggle? scenarioCheatToggle;

    /// <summary>
    /// True while the two event handlers are registered, so repeated enabling cannot add them twice
    /// and disabling removes them once.
    /// </summary>
    private bool listening;

    protected override void Start()
    {
        BackButton?.OnClick.AddListener(BackOperation);
        GamePlaySingleton.Instance.MatchSelection = this;
        // Replaying a mode writes the same number back. Any stored value other than 1 or 2 matches
        // no case and leaves the mode state as it was.
        switch (PlayerPrefs.GetInt(GameTypeKey, 1))
        {
            case 1: OnClassicModeClicked(); break;
            case 2: OnRapidModeClicked(); break;
        }
        if (scenarioCheatToggle != null)
        {
            scenarioCheatToggle.IsOn = ScenarioCheat.isCheatActive;
            // The cheat flag is static and would outlive this panel, so each Start clears it.
            ScenarioCheat.isCheatActive = false;
            scenarioCheatToggle.GameObject.SetActive(false);
        }
    }

    protected override void OnEnable()
    {
        // The player is on the way to a match: its code is loaded meanwhile, off the main thread.
        MatchWarmUp.SetUpShown();
        if (PlayButton != null) PlayButton.Interactable = true;
        if (!listening)
        {
            EventManager.AddListener<PegColor>(OnSelectColor);
            EventManager.AddListener<LoadHomeEvent>(GoToHomePage);
            listening = true;
        }
        EventManager.Raise(new TopCanvasChange("HomeEnable", "", null));
    }

    protected override void OnDisable()
    {
        if (!listening) return;
        EventManager.RemoveListener<PegColor>(OnSelectColor);
        EventManager.RemoveListener<LoadHomeEvent>(GoToHomePage);
        listening = false;
    }

    public void OnClassicModeClicked() => SetMode(1, GameType.Classic, classicModesprite, true, "Classic mode");

    public void OnRapidModeClicked() => SetMode(2, GameType.Rapid, rapidModeSprite, false, "Rapid mode");

    /// <summary>
    /// The type is set before the stakes are refreshed, so the refresh runs with the new mode in
    /// place. Views that are not assigned are skipped.
    /// </summary>
    private void SetMode(int stored, GameType type, Texture? background, bool classic, string log)
    {
        PlayerPrefs.SetInt(GameTypeKey, stored);
        // Static, so it reaches code with no link to this panel: PlayerUI.RollDiceByBot counts 2
        // pegs as a full set in Rapid and 4 otherwise.
        global::InGameMatchData.currentGameType = type;
        wageringUIManagerRef?.UpdateUIFromWageringData();
        if (screenBg != null) screenBg.Texture = background;
        classicHighlight?.SetActive(classic);
        rapidHighlight?.SetActive(!classic);
        var tab = classic ? classicTab : rapidTab;
        // A tab that is already selected is not clicked again, so a choice made on the tabs
        // themselves is not sent back to them.
        if (modeTabs != null && modeTabs.currentlySelected != tab) modeTabs.ClickedButton(tab);
        Log.Info(string.Format("<color=#ffff80> {0} </color>", log));
    }

    public void GoToHomePage(LoadHomeEvent e)
    {
        // Goes through the button so that its other listeners run too, not just BackOperation.
        if (BackButton != null) BackButton.OnClick.Invoke();
        else BackOperation();
    }

    public void BackOperation()
    {
        AnalyticsEvent.IsRematch = false;
        AnalyticsEvent.SendAnalytics(AnalyticsEvent.EventType.BACK_BUTTON_CLICK, "MainMenu");
    }

    public void OnSelectColor(PegColor e)
    {
        Log.Info("OnSelectColor PlayerIndex : " + e.PlayerIndex + " , ColorIndex : " + e.ColorIndex);
        var match = InGameMatchData;
        // An event for a seat outside the colour array is dropped before anything is written.
        if (match == null || e.PlayerIndex < 0 || e.PlayerIndex >= match.PlayersColorId.Length) return;
        match.PlayersColorId[e.PlayerIndex] = e.ColorIndex;
        // In these three modes one pick settles all the seats; in others only the named seat
        // changes.
        if (match.GameMode is 0 or 1 or 2) SelectColorForOther(e.PlayerIndex, e.ColorIndex);
    }

    /// <summary>Every other seat gets a distinct colour drawn from those left, in seat order.</summary>
    public void SelectColorForOther(int selcetedforplayer, int selcetedColor)
    {
        var match = InGameMatchData;
        if (match == null) return;
        var pool = new List<int>();
        // If seat 0 takes colour 2, the pool is 0, 1, 3. Should seat 1 draw position 1 it gets
        // colour 1, and seats 2 and 3 share out 0 and 3.
        for (int c = 0; c < 4; c++) if (c != selcetedColor) pool.Add(c);
        for (int seat = 0; seat < 4; seat++)
        {
            // Three colours suffice for the three other seats; the count check matters when the
            // given seat is not 0 to 3 and four seats draw.
            if (seat == selcetedforplayer || pool.Count == 0) continue;
            int at = RandomSource.Range(0, pool.Count);
            match.PlayersColorId[seat] = pool[at];
            pool.RemoveAt(at);
        }
        if (PlayButton != null) PlayButton.Interactable = true;
    }

    public void SelectedSize() => Log.Info(" Board Size " + (InGameMatchData?.BoardSize ?? 0));

    public void ToggleScenatrioCheat()
    {
        if (scenarioCheatToggle != null) ScenarioCheat.isCheatActive = scenarioCheatToggle.IsOn;
    }
}
