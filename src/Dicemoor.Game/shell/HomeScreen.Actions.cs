/*
 * Turns lobby taps into stored choices, match settings and events. A seat mode or game type goes
 * to PlayerPrefs, so it outlasts the session, and to the match settings, some of which are static
 * fields and so are set even when no settings object exists. OnClickPlayOnline swaps the lobby for
 * the set-up screen and replays the stored mode through OnClickMode. Scene changes and village
 * actions leave as events raised on EventManager. Most screen references are optional, and a
 * missing one turns its step into a no-op.
 */
using System.Globalization;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.UI;
using V.Core;

// The lobby's buttons and toggles.
public partial class HomeScreen
{
    public void OnClickPlayOnline()
    {
        EnableDisableLobby(false);
        matchSelectionScreen?.Show();
        // Replaying the stored mode, or 1 when none is stored, sets the seat count and shows the
        // seat row before the player touches a seat button.
        OnClickMode(PlayerPrefs.GetInt(GameModeKey, 1));
    }

    /// <summary>Mode 1 is two seats; modes 2, 3 and 4 are four-seat games (seat modes 1 to 3).</summary>
    public void OnClickMode(int modeId)
    {
        PlayerPrefs.SetInt(GameModeKey, modeId);
        MyConsole.Log = string.Format(CultureInfo.InvariantCulture, "<color=#00ff00> {0} </color>",
            string.Format(CultureInfo.InvariantCulture, "OnClickMode : {0}", modeId));
        // Mode 3, for example, gives GameMode 2 and four seats. Any other number leaves the match
        // settings alone, though the wagering row is still told.
        if (modeId is >= 1 and <= 4)
        {
            var match = MatchData;
            if (match != null) match.GameMode = modeId - 1;
            global::InGameMatchData.MaxNumberOfPlayersPerMatch = modeId == 1 ? 2 : 4;
            // The value is dropped, so this read matters only for what the getter does; it comes
            // after the mode and seat count are set.
            if (match != null) _ = match.Opponents;
            ColorAndPlayerSelection(true);
        }
        GamePlaySingleton.Instance.Wagering?.GameModeChanged(modeId);
    }

    public void OnClickClassicButton() => ChooseType(GameType.Classic, 1, "Classic");

    public void OnClickRapidButton() => ChooseType(GameType.Rapid, 2, "Rapid");

    /// <summary>
    /// Keeps the static game type, the stored number (1 Classic, 2 Rapid) and the set-up screen's
    /// tab in step.
    /// </summary>
    private void ChooseType(GameType type, int stored, string name)
    {
        MyConsole.Log = string.Format(CultureInfo.InvariantCulture, "<color=#ffff80> {0} </color>", "SELECT_MODE");
        global::InGameMatchData.currentGameType = type;
        PlayerPrefs.SetInt(GameTypeKey, stored);
        AnalyticsEvent.SendEvent([AnalyticsEvent.EventType.SELECT_MODE.ToString(), name], false);
        if (type == GameType.Classic) matchSelectionScreen?.OnClassicModeClicked();
        else matchSelectionScreen?.OnRapidModeClicked();
    }

    /// <summary>Opens the lobby's spin screen.</summary>
    public void OnClickSpinWheel() => FindObjectOfType<SpinWheelController>()?.ShowSpinScreen();

    /// <summary>Bottom bar: hides every page, shows the chosen one, taps.</summary>
    public void TogglePanel(UIPanel panel)
    {
        // Hiding comes first because the chosen panel may itself be in AllPanels and would
        // otherwise end up hidden.
        foreach (var page in AllPanels) page.Hide();
        panel.Show();
        EventManager.Raise(new PlaySoundEvent("ButtonTap"));
    }

    /// <summary>
    /// Runs for OpenPanelEvent while this screen is enabled. Tabs are matched by object name, so
    /// toggleName must equal a name given in BuildBottomBar, such as "Store"; an unknown name
    /// selects nothing.
    /// </summary>
    public void TogglePanel(OpenPanelEvent e)
    {
        foreach (var toggle in AllToggles)
        {
            if (toggle.GameObject.Name != e.toggleName) continue;
            toggle.IsOn = true;
            break;
        }
        if (e.toggleName != "Store" || storePage == null) return;
        if (e.special == "cash") storePage.CoinPanelOpen(null);
        else if (e.special == "gems") storePage.GemsPanelOpen(null);
    }

    /// <summary>
    /// Switches the bar and the home page, not this component's own object, so the OpenPanelEvent
    /// listener stays registered while the set-up screen is open.
    /// </summary>
    public void EnableDisableLobby(bool shouldEnable)
    {
        bottomBar?.SetActive(shouldEnable);
        homeScreen?.SetActive(shouldEnable);
    }

    /// <summary>
    /// Inverse of ColorAndPlayerSelection on the same object: true hides the seat row, which is how
    /// OnEnable leaves it.
    /// </summary>
    public void OpenModeSelectionMenu(bool open) => ColorAndPegSelectionMenu?.SetActive(!open);

    public void ColorAndPlayerSelection(bool open) => ColorAndPegSelectionMenu?.SetActive(open);

    public void ToggleFTUEScreen(bool toggle)
    {
        ftueScreen?.SetActive(toggle);
        EventManager.Raise(new TopCanvasChange(toggle ? "ProfileOff" : "ProfileOn", "", null));
    }

    /// <summary>
    /// Removes itself after the first change of the second toggle (index 1), so the page is
    /// reported once per registration, whichever way the toggle moved.
    /// </summary>
    public void OnStaticFtuePage2Viewed(bool on)
    {
        FTUEManager.instance?.SendFTUEAnalytics(AnalyticsEvent.EventType.FTUE_TUTORIAL_CLICK_PAGE_2, "");
        if (staticFtueToggles.Count > 1) staticFtueToggles[1].OnValueChanged.RemoveListener(OnStaticFtuePage2Viewed);
    }

    public void OnStaticFtuePage3Viewed(bool on)
    {
        staticFtueScreenCloseBtn?.SetActive(true);
        FTUEManager.instance?.SendFTUEAnalytics(AnalyticsEvent.EventType.FTUE_TUTORIAL_CLICK_PAGE_3, "");
        staticFtuePointer?.SetActive(false);
        if (staticFtueToggles.Count > 2) staticFtueToggles[2].OnValueChanged.RemoveListener(OnStaticFtuePage3Viewed);
    }

    public void SendMapClickEvent()
    {
        // A location outside 0 to 3 is reported under the same label as 2.
        string label = GameConstants.MyLocation switch
        {
            0 => "Royal Garden",
            1 => "Aztec Ruins",
            2 => "Ester City",
            3 => "Frost Harbour",
            _ => "Ester City",
        };
        AnalyticsEvent.SendEvent([AnalyticsEvent.EventType.SELECT_MAP.ToString(), label], false);
    }

    public void LoadBuildingScece()
    {
        if (FTUEManager.instance is { } ftue && ftue.ShouldShowFTUE(2)) ftue.SetFTUECheckpoint(7);
        EventManager.Raise(new LoadSceneEvent(ScenesManager.SceneName.Map));
    }

    public void LaunchAttack() => LaunchVillage(BuildYourVillage.VillageAction.Attack);

    public void LaunchRaid() => LaunchVillage(BuildYourVillage.VillageAction.Raid);

    private static void LaunchVillage(BuildYourVillage.VillageAction action)
    {
        // Static, so the choice survives the scene change; it is set before the event because a
        // listener may act on it at once.
        BuildYourVillage.villageAction = action;
        EventManager.Raise(new LoadSceneEvent(ScenesManager.SceneName.Map));
    }

    /// <summary>One roll 0..99 against the current city's row: below the attack value an attack, below the raid value a raid.</summary>
    public void BotActionRoll(int roll)
    {
        var rows = gameConfigData?.ARSSystemData;
        int city = GameConstants.MyLocation;
        if (rows == null || city < 0 || city >= rows.Count) return;
        var row = rows[city];
        // The two values share one scale. With attack 20 and raid 50, a roll of 10 attacks, 35
        // raids if hammers exceed the threshold, and 70 does nothing, so the raid's share is 30 in
        // 100, not 50.
        if (roll < row.botAttackProbabilityOnHomeScreen)
        {
            EventManager.Raise(new VillageActionEvent(BuildYourVillage.VillageAction.Attack, GameConstants.MyShields > 0, true,
                GameConstants.getNextRandomBotIndex(), true));
            return;
        }
        int hammers = Orlan.WalletSystem.Wallet.Instance.GetEventCurrency();
        if (roll < row.botRaidProbabilityOnHomeScreen && hammers > row.HammerThresholdForRaid)
        {
            int amount = ResultScreenManager.RaidAmount(hammers, row.playerPercentToDisburseForRaidOnHomeScreen);
            EventManager.Raise(new VillageActionEvent(BuildYourVillage.VillageAction.Raid, amount, true,
                GameConstants.getNextRandomBotIndex(), true));
        }
    }
}
