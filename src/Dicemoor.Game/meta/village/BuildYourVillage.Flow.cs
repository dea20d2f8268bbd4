/*
 * Handles the ways out of the map scene and what follows an upgrade in the own village. OnEnable
 * subscribes the event handlers; the home event and the back key both end in GoToHomePage, which
 * raises the scene load. Upgrade events move totalUpgradesInProgress up and down, and a finished
 * one starts CheckForCompletion, which waits for zero before it celebrates a complete village. The
 * same counter keeps the back key from leaving during an upgrade.
 */
using System.Collections;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.Routines;
using V.Core;

public partial class BuildYourVillage
{
    /// <summary>Leaves the map for the lobby; the mode goes back to Normal.</summary>
    public void GoToHomePage(LoadHomeEvent e)
    {
        EventManager.Raise(new MainMenu_Event());
        villageAction = VillageAction.Normal;
        // AfterVillageAction multiplies its payout by both, so a bet left standing would carry
        // over to a later attack or raid.
        betMultiplier = cityMultiplier = 1;
        var ftue = FTUEManager.instance;
        if (ftue != null && ftue.ShouldShowFTUE(5)) ftue.HideCurrentSetp();
        AnalyticsEvent.SendAnalytics(AnalyticsEvent.EventType.CITY_HOME_BUTTON_CLICK);
        // Set before the load event, so the choice is in place when the lobby opens.
        UIPanelManager.Instance.goDirectlyToLudo = e.toLudo;
        EventManager.Raise(new LoadSceneEvent(ScenesManager.SceneName.MainUI));
    }

    /// <summary>The back key leaves like the home button, only in the own village with nothing running.</summary>
    protected override void Update()
    {
        if (!Dicemoor.Engine.Input.Input.GetKeyDown(Dicemoor.Engine.Input.Key.Escape)) return;
        var ftue = FTUEManager.instance;
        var panels = UIPanelManager.Instance;
        // A panel hidden or gone is no top panel; one the back key has just closed takes this press.
        bool panelOnTop = panels.TopPanel is { IsDestroyed: false, IsShowing: true } || panels.UnscaledNow - panels.CloseTime < 0.2f;
        // SetUpAction sets goDirectlyToSpin, which is what shuts the back key out during an attack
        // or raid. With no tutorial manager the tutorial counts as finished.
        if ((ftue == null || ftue.IsFTUEComplete()) && totalUpgradesInProgress == 0 && !panelOnTop && !panels.goDirectlyToSpin)
            GoToHomePage(new LoadHomeEvent(false));
    }

    /// <summary>
    /// The opponent goes through PlayerPrefs because the scene is loaded anew. SetUpAction reads
    /// the key and then deletes it, so a revenge serves one visit.
    /// </summary>
    public void TakeRevengeAction(RevengeEvent e)
    {
        PlayerPrefs.SetInt(RevengeKey, e.opponentIndex);
        EventManager.Raise(new LoadSceneEvent(ScenesManager.SceneName.Map));
    }

    /// <summary>The info button next to the star count: the star information popup.</summary>
    public void OnInfoButtonClicked() => UIPanelManager.Instance.SpawnPopupAndAction(StarInfoPopupHandler.TypeName);

    public void OpenRevengePanel()
    {
        if (revengePanel == null) return;
        revengePanel.SetForAction(villageAction, true);
        revengePanel.GameObject.SetActive(true);
    }

    /// <summary>
    /// A start adds one and a finish takes one away, so each start needs exactly one finish. With
    /// two running, the first finish leaves 1 and schedules no notification; the second reaches 0
    /// and does.
    /// </summary>
    public void OnVillageItemUpgradeEvent(VillageItemUpgradEvent e)
    {
        totalUpgradesInProgress += e.isDone ? -1 : 1;
        if (!e.isDone) return;
        if (totalUpgradesInProgress == 0) EventManager.Raise(new ScheduleNotificationEvent());
        StartCompletionCheck();
        FTUEManager.instance?.MakeMapComplete();
    }

    /// <summary>
    /// A routine held in the field stops a second start, so upgrades that finish while others still
    /// run share one wait.
    /// </summary>
    private void StartCompletionCheck()
    {
        if (checkforUpgradesCompletion == null) checkforUpgradesCompletion = StartCoroutine(CheckForCompletion());
    }

    private IEnumerator CheckForCompletion()
    {
        while (totalUpgradesInProgress > 0) yield return null;
        checkforUpgradesCompletion = null;
        if (GameConstants.MyStars < 20 || VillageLayout == null || VillageLayout.isAnyDamage()) yield break;
        villageCompleteRewardPanel?.SetActive(true);
        villageCompleteVfx?.SetActive(true);
        bottomHud?.SetActive(false);
        // The reward panel shows for three seconds in all: two before the load event and one after
        // it, then the gift takes over.
        yield return new WaitForSeconds(2f);
        EventManager.Raise(new LoadSceneEvent(ScenesManager.SceneName.None));
        yield return new WaitForSeconds(1f);
        villageCompleteRewardPanel?.SetActive(false);
        var city = VillageLayout.allVillageDataSO.City(GameConstants.MyLocation);
        if (GiftAnimation != null && city != null)
        {
            GiftAnimation.SetRewardAndStartAnimation(city.spinsToGiveOnCompletion, city.UpgradeRewards);
            GiftAnimation.GameObject.SetActive(true);
        }
        GamePlaySingleton.Instance.TopBarAnimation?.GameObject.SetActive(false);
    }

    /// <summary>
    /// Runs when the welcome animation ends, as set in SetUpNormal. The lesson points at the fourth
    /// card (index 3), so with fewer cards it stops after the first analytics event.
    /// </summary>
    private void WelcomeCompleted()
    {
        AnalyticsEvent.SendAnalytics(AnalyticsEvent.EventType.FTUE_UPGRADE_STEP_1);
        var ftue = FTUEManager.instance;
        var cards = VillageLayout?.villageCards;
        if (ftue == null || cards == null || cards.Count < 4) return;
        var rt = cards[3].GetComponent<Dicemoor.Engine.UI.RectTransform>();
        if (rt != null) ftue.SpawnForceClick(rt, true, -1, () => { FTUEManager.StepMapLevel(); AnalyticsEvent.SendAnalytics(AnalyticsEvent.EventType.FTUE_UPGRADE_STEP_2); }, PointerDirection.Top);
    }

    /// <summary>
    /// Only X and Y of the position are used. AfterBetMultiplierAnim sends level 0 for a blocked
    /// attack and 2 for a successful one.
    /// </summary>
    public void PlayAttackedRaidedVfx(PlayAttackedRaidedVfxEvent e)
    {
        if (AttackRaidVfx == null) return;
        var burst = AttackRaidVfx.GetComponent<CoinBurst>();
        burst?.Play(new System.Numerics.Vector2(e.itemPosition.X, e.itemPosition.Y), e.level);
    }
}
