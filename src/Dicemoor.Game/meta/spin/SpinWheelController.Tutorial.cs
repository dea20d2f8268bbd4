/*
 * Drives the first-spin lesson: an intro dialogue, then a hand pointing at the spin button.
 * ShowSpinScreen runs InitialFTUE on opening, which either shows the hand at once or leaves that
 * to the dialogue's close callback. SpinActivate later counts one hint down and decides whether
 * the hand returns. Both read the stored spin counter and let auto-spin override the hand, whose
 * own active flag is the record of whether it shows.
 */
using Dicemoor.Engine;
using V.Core;

public partial class SpinWheelController
{
    /// <summary>The hand that points at the spin button during the spin lesson (shown by this screen).</summary>
    public GameObject? tutorialHand;

    /// <summary>The hand while it shows; null otherwise.</summary>
    public GameObject? SpinFtueHand => tutorialHand is { ActiveSelf: true } h ? h : null;

    /// <summary>
    /// Maps a spin result to its lesson step, 2 to 20. Categories without an entry, such as
    /// AllAttack or Bundle_Cash, have no step of their own.
    /// </summary>
    private static readonly Dictionary<OutComeCategory, AnalyticsEvent.EventType> tutorialSteps = new()
    {
        [OutComeCategory.AllBundle] = AnalyticsEvent.EventType.FTUE_SPINWHEEL_STEP_2,
        [OutComeCategory.AllCoin] = AnalyticsEvent.EventType.FTUE_SPINWHEEL_STEP_3,
        [OutComeCategory.AllRaid] = AnalyticsEvent.EventType.FTUE_SPINWHEEL_STEP_4,
        [OutComeCategory.AllSpins] = AnalyticsEvent.EventType.FTUE_SPINWHEEL_STEP_5,
        [OutComeCategory.GroupA_2_Same_Cash] = AnalyticsEvent.EventType.FTUE_SPINWHEEL_STEP_6,
        [OutComeCategory.AllShield] = AnalyticsEvent.EventType.FTUE_SPINWHEEL_STEP_7,
        [OutComeCategory.GroupA_2_Same_Coin] = AnalyticsEvent.EventType.FTUE_SPINWHEEL_STEP_8,
        [OutComeCategory.GroupA_2_Same_Bundle] = AnalyticsEvent.EventType.FTUE_SPINWHEEL_STEP_9,
        [OutComeCategory.AllJoker] = AnalyticsEvent.EventType.FTUE_SPINWHEEL_STEP_10,
        [OutComeCategory.AllCash] = AnalyticsEvent.EventType.FTUE_SPINWHEEL_STEP_11,
        [OutComeCategory.GroupA_2_Diff_Coin] = AnalyticsEvent.EventType.FTUE_SPINWHEEL_STEP_12,
        [OutComeCategory.GroupA_2_Diff_Bundle] = AnalyticsEvent.EventType.FTUE_SPINWHEEL_STEP_13,
        [OutComeCategory.GroupA_2_Diff_Cash] = AnalyticsEvent.EventType.FTUE_SPINWHEEL_STEP_14,
        [OutComeCategory.Same_2_Coin] = AnalyticsEvent.EventType.FTUE_SPINWHEEL_STEP_15,
        [OutComeCategory.Same_2_Bundle] = AnalyticsEvent.EventType.FTUE_SPINWHEEL_STEP_16,
        [OutComeCategory.Same_2_Cash] = AnalyticsEvent.EventType.FTUE_SPINWHEEL_STEP_17,
        [OutComeCategory.Coin_Bundle_Cash] = AnalyticsEvent.EventType.FTUE_SPINWHEEL_STEP_18,
        [OutComeCategory.Coin_Bundle] = AnalyticsEvent.EventType.FTUE_SPINWHEEL_STEP_19,
        [OutComeCategory.Coin_Cash] = AnalyticsEvent.EventType.FTUE_SPINWHEEL_STEP_20,
    };

    /// <summary>
    /// An unmapped category sends nothing, so any spin result may be passed in.
    /// </summary>
    private static void SendTutorialStep(OutComeCategory category)
    {
        if (tutorialSteps.TryGetValue(category, out var step)) FTUESpinStateConstants.SpinStatesCheckAndTrigger(step);
    }

    /// <summary>On opening: the intro dialogue before the first lesson, then the hand on the spin button.</summary>
    public void InitialFTUE()
    {
        // An empty stored state means the lesson has not begun, and only then does the dialogue
        // open.
        FTUESTATE = FTUEManager.StoredSpinFtueState;
        if (FTUESTATE.Length == 0)
        {
            // The home button is locked while the dialogue is up; the close callback below unlocks
            // it.
            GamePlaySingleton.Instance.TopBarAnimation?.HomeInteractable(false);
            SpinDialogue?.GameObject.SetActive(true);
            AnalyticsEvent.SendEvent([AnalyticsEvent.EventType.FTUE_SPINWHEEL_INFO_POP.ToString(), "", ""], false);
            SpinDialogue?.SetText("SPIN WHEEL", "Spin to Attack, Raid, Defend and earn " + CurrencyNames.Hammers + ", " + CurrencyNames.Coins + " and " + CurrencyNames.Spins, true);
            SpinDialogue?.CloseAction(() =>
            {
                // Runs when the dialogue closes, so the counter is read at that moment and not
                // when the screen opened.
                if (FTUEManager.StoredSpinCounter > 0) FTUEHandGesture();
                GamePlaySingleton.Instance.TopBarAnimation?.HomeInteractable(true);
            });
        }
        // With the dialogue up, the hand waits for the close callback; without one, or on a later
        // opening, it shows here if hints are left.
        if (!(SpinDialogue?.IsShowing ?? false) && FTUEManager.StoredSpinCounter > 0) FTUEHandGesture();
        // Comes last so that auto-spin hides a hand the lines above have just shown.
        if (GameConstants.isAutoSpinEnabled) DestroyHand();
    }

    /// <summary>After each result: one hand hint fewer; the hand comes back while any are left.</summary>
    public void SpinActivate()
    {
        // Counted before the check below, so the result just finished no longer earns a hint.
        FTUEManager.CountSpinHandDown();
        if (FTUEManager.StoredSpinCounter > 0 && !(SpinDialogue?.IsShowing ?? false) && SpinFtueHand == null &&
            !GameConstants.isAutoSpinEnabled)
            FTUEHandGesture();
        if (GameConstants.isAutoSpinEnabled) DestroyHand();
    }

    public void FTUEHandGesture() => tutorialHand?.SetActive(true);

    /// <summary>
    /// Only deactivates the object, so FTUEHandGesture can bring the same hand back.
    /// </summary>
    private void DestroyHand() => tutorialHand?.SetActive(false);
}
