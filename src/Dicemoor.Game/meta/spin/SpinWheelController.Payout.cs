/*
 * Turns a finished spin into its reward. OnSpinOver takes the outcome that OnSpinClicked stored,
 * resets the analytics texts, hands over to one payout method by reward type, then rechecks the
 * bet and sends the spin event. Shields and won spins are stored at once and shown later through
 * ShowReward, whose callback frees the wheel. Attack and raid credit nothing here: they pass the
 * action and its multipliers to BuildYourVillage and load the map.
 */
using System.Globalization;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using V.Core;

public partial class SpinWheelController
{
    /// <summary>
    /// The particle limit for a win as large as the largest row; ParticleMax scales it by the
    /// ratio.
    /// </summary>
    public const int ConfettiMax = 60;

    /// <summary>Analytics texts of the payout in flight.</summary>
    public string analyticsAmount = "0", analyticsShield = "";

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Pays the drawn outcome when the longest reel stops.</summary>
    public void OnSpinOver()
    {
        // Kept in locals because a payout may call ReadyForNextSpin, and with auto-spin on that
        // draws the next outcome into outcomeConfig before this method ends.
        var outcome = outcomeConfig;
        if (outcome == null) { ReadyForNextSpin(); return; }
        var row = outcome.configDetails;
        Log.Error("== SPIN == GIVE REWARD : " + row.rewardType + " AMOUNT : " + row.rewardAmount + " City Multipler : " + GetCityMultiplier());
        SendTutorialStep(row.outcomeType);
        foreach (var w in wheels) w.StartCurrentResultHighlight();
        // Reset for each payout, so one that sets neither text does not report the values of the
        // spin before.
        analyticsAmount = "0";
        analyticsShield = "";
        // Taken before the payout, since the bet can fall during it or in BetMultiplierAndSet
        // below. A row of 100 at bet 3 and city multiplier 2 gives 600.
        int A = FinalAmount;
        switch (row.rewardType)
        {
            case SpinWheelRewardType.Attack: PayVillageAction(BuildYourVillage.VillageAction.Attack, row); break;
            case SpinWheelRewardType.Raid: PayVillageAction(BuildYourVillage.VillageAction.Raid, row); break;
            case SpinWheelRewardType.Shield: PayShield(A); break;
            case SpinWheelRewardType.Coin: PayCoin(row, A); break;
            case SpinWheelRewardType.Bundle: PayBundle(row, A); break;
            case SpinWheelRewardType.Spins: PaySpins(A); break;
            case SpinWheelRewardType.Cash: PayCash(row, A); break;
            case SpinWheelRewardType.Joker: PayJoker(row); break;
            case SpinWheelRewardType.None: PayNothing(); break;
            default: PayUnknown(); break;
        }
        // Comes after the payout, so spins just won count when the bet is checked against the spin
        // bar.
        BetMultiplierAndSet();
        SendSpinCLickAnlytics(row.outcomeType.ToString(), analyticsAmount, analyticsShield, "");
    }

    private void PayVillageAction(BuildYourVillage.VillageAction action, SpinWheelOutcomeConfig row)
    {
        bool attack = action == BuildYourVillage.VillageAction.Attack;
        GreenEffectEnabled();
        if (rewardIcon != null) rewardIcon.Kind = row.rewardType;
        SpinWheenTextShowTopHUD(attack ? "ATTACK" : "RAID", row.rewardType, false);
        rewardPanel?.SetActive(true);
        bool screen = BuildYourVillage.HasAttackAndRaidScreen;
        var lesson = attack ? SPINFTUESTATE.ATTACK : SPINFTUESTATE.RAID;
        // Without the map's attack screen the lesson could never finish, so the outcome is not replayed.
        if (screen && !FTUEManager.SpinLessonPassed(lesson))
        {
            // While the lesson is open, the index steps back by one so that the same outcome can
            // be replayed.
            FTUEManager.StoreSpinTempState(lesson.ToString());
            if (attack) AnalyticsEvent.SendAnalytics(AnalyticsEvent.EventType.FTUE_ATTACK_SCREEN);
            if (spinWheelDataSORef != null) spinWheelDataSORef.currentSpinIndex -= 1;
        }
        // Copied now because the callback runs after OnSpinOver has rechecked the bet, which may
        // have dropped to the first step by then.
        int bet = currentBetMultiplier, city = GetCityMultiplier();
        Invoke(() => ShowReward(row.rewardType, row.rewardAmount, () =>
        {
            if (!screen)
            {
                // The map cannot play the action yet: nothing is paid and the wheel stays usable.
                Log.Warning("== SPIN == no attack and raid screen in this build; " + action + " not played");
                GreenArc?.SetActive(false);
                rewardPanel?.SetActive(false);
                ReadyForNextSpin();
                SpinActivate();
                return;
            }
            // Set before the load event is raised, so the values are in place when the map starts.
            // This path does not call ReadyForNextSpin, as control leaves for the map scene.
            BuildYourVillage.villageAction = action;
            BuildYourVillage.betMultiplier = bet;
            BuildYourVillage.cityMultiplier = city;
            if (attack) GreenArc?.SetActive(false);
            rewardPanel?.SetActive(false);
            EventManager.Raise(new LoadSceneEvent(ScenesManager.SceneName.Map, "RaidScreenMusic"));
        }), delayforRewardGratification + 1f);
    }

    private void PayShield(int A)
    {
        GreenEffectEnabled();
        // Only the dialogue depends on the lesson; the shields below are credited either way.
        if (!FTUEManager.SpinLessonPassed(SPINFTUESTATE.SHIELD))
        {
            ShowDialogue("DEFEND", " Shields will automatically defend your Village against Attacks ",
                () => FTUESpinStateConstants.SpinStatesCheckAndTrigger(AnalyticsEvent.EventType.FTUE_SPINWHEEl_SHIELD));
            FTUEManager.MarkSpinLesson(SPINFTUESTATE.SHIELD);
            FTUEManager.StoreSpinTempState(SPINFTUESTATE.NONE.ToString());
            SpinActivate();
        }
        int held = GameConstants.MyShields, cap = GameConstants.MaxShieldCount;
        // Read now, so the delayed events do not depend on what outcomeConfig holds later.
        string category = outcomeConfig!.configDetails.outcomeType.ToString();
        // Shields above the cap turn into spins. With 2 held, a cap of 3 and A = 3, room is 1, so
        // 1 shield and 2 spins are stored.
        if (held + A > cap)
        {
            int room = cap - held;
            if (room > 0)
            {
                SpinWheenTextShowTopHUD(Text(room), SpinWheelRewardType.Shield, true);
                analyticsAmount = Text(room);
            }
            // If more shields are held than the cap allows, room is negative; the floor at 0 keeps
            // the held shields and turns the whole of A into spins.
            int shields = Math.Max(room, 0), extra = A - shields;
            // Both parts are stored now; the fly-ins and the two displays only show them.
            PlayerPrefs.WriteTogether(() =>
            {
                GameConstants.MyShields = held + shields;
                CreditSpins(extra);
            });
            analyticsAmount = Text(extra);
            SpinWheenTextShowTopHUD(Text(extra), SpinWheelRewardType.Shield, true);
            PlaySound("ExtraSpins");
            // SendSpinCLickAnlytics reads the third field as spins won and reports them as a
            // source.
            analyticsShield = Text(held) + "|0|" + Text(extra);
            // The wheel is ready once both displays have ended, not at the first of them.
            int displays = 2;
            // Both callbacks share the counter, so each must run exactly once. If one were
            // dropped, isAlreadySpinning would stay true and OnSpinClicked would ignore taps.
            void DisplayEnded()
            {
                if (--displays == 0) ReadyForNextSpin();
            }
            // When no shield fits, the flight shows the extra count instead of 0. The spin display
            // then starts without delay, as the flight has already taken its time.
            PlayShieldAnimations(extra, room > 0 ? room : extra, () =>
                ShowRewardWithDelay(SpinWheelRewardType.Spins, extra, 0f, 0f, () =>
                {
                    SendSpinCLickAnlytics(category, analyticsAmount, analyticsShield, "");
                    spinsManagerRef?.InitialSpinCheck();
                    DisableResultGratification();
                    DisplayEnded();
                }));
            EventManager.Raise(new SpinInOutTrigger(extra));
            Invoke(() => ShowReward(SpinWheelRewardType.Shield, shields, () =>
            {
                SendSpinCLickAnlytics(category, analyticsAmount, analyticsShield, "");
                analyticsAmount = Text(extra);
                DisableResultGratification();
                SpinActivate();
                spinsManagerRef?.InitialSpinCheck();
                DisplayEnded();
            }), delayforRewardGratification + 1f);
            return;
        }
        if (A > 0)
        {
            SpinWheenTextShowTopHUD(Text(A), SpinWheelRewardType.Shield, true);
            analyticsShield = Text(held) + "|" + Text(A) + "|0";
        }
        // Cannot pass the cap, because the overflow case has returned above.
        GameConstants.MyShields = held + A;
        Log.Info("== SPIN == Shields To credit : " + A);
        // No callback is needed: the timed display below frees the wheel.
        PlayShieldAnimations(0, A, null);
        PlaySound("SpinShieldTrigger");
        Invoke(() => ShowReward(SpinWheelRewardType.Shield, A, () =>
        {
            SendSpinCLickAnlytics(category, analyticsAmount, analyticsShield, "");
            ReadyForNextSpin();
            analyticsAmount = Text(A);
            DisableResultGratification();
            SpinActivate();
        }), delayforRewardGratification + 1f);
    }

    /// <summary>Stores won spins at once, through the spins manager when the screen has one.</summary>
    private void CreditSpins(int spins)
    {
        // Lets callers pass a zero or negative count without changing the balance.
        if (spins <= 0) return;
        if (spinsManagerRef != null) spinsManagerRef.AddSpins(spins);
        else GameConstants.MySpins += spins;
    }
}
