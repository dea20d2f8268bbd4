/*
 * Runs the spin button, the bet and the busy state. OnSpinClicked locks the wheel, draws an
 * outcome, takes the bet from the spins and starts the reels; OnSpinOver pays later, and
 * ReadyForNextSpin unlocks the wheel. With auto-spin on, ReadyForNextSpin calls OnSpinClicked
 * itself, which closes the loop until the spins run out or a short tap ends it. The bet lives in
 * betMultiplierIndex, and currentBetMultiplier must be kept in step with it, as costs and rewards
 * are computed from it.
 */
using System.Globalization;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using V.Core;

public partial class SpinWheelController
{
    /// <summary>Spins are available when the stored spins cover the bet.</summary>
    public bool SpinsAvailable => GameConstants.MySpins >= currentBetMultiplier;

    /// <summary>The drawn row's multiplier for the current city (the last entry past the list, 1 for none).</summary>
    public int GetCityMultiplier() => outcomeConfig?.configDetails.CityMultiplier(GameConstants.MyLocation) ?? 1;

    /// <summary>The final amount of the drawn outcome: row amount x bet x city multiplier.</summary>
    public int FinalAmount => (outcomeConfig?.configDetails.rewardAmount ?? 0) * currentBetMultiplier * GetCityMultiplier();

    public void OnSpinClicked()
    {
        // Blocks a second draw and charge until ReadyForNextSpin clears the flag.
        if (isAlreadySpinning) return;
        if (!SpinsAvailable)
        {
            ShowToastMessage(OutOfSpinText);
            return;
        }
        SetGrey(true);
        isAlreadySpinning = true;
        FTUEManager.instance?.DisableClickableArea();
        if (betMutiplierBtn != null) betMutiplierBtn.Interactable = false;
        // Also rechecks the bet, so it settles before ReduceSpins charges it.
        DisableResultGratification();
        var data = spinWheelDataSORef!;
        SpinOutcome? outcome;
        if (cheatSpinCategory != OutComeCategory.None)
        {
            outcome = data.GetNextCheatSpin(cheatSpinCategory);
            // No spins have been taken at this point, so only the busy state has to be undone.
            if (outcome == null)
            {
                Log.Error("== SPIN == CHEAT SPIN IS NULL");
                ReadyForNextSpin();
                return;
            }
        }
        else
        {
            outcome = data.GetNextSpin();
            // Changes which reel shows which symbol, not the reward, which comes from
            // configDetails. It must happen before the reels read the array below.
            outcome.wheelOutcome.Shuffle();
        }
        outcomeConfig = outcome;
        spinsManagerRef?.ReduceSpins(currentBetMultiplier);
        GameConstants.SpinCount += 1;
        // Stops at the shorter of the two, so a reel without a symbol is not spun.
        for (int i = 0; i < wheels.Count && i < outcome.wheelOutcome.Length; i++) wheels[i].Spin(outcome.wheelOutcome[i]);
        PlaySound("SpinWheelRotation");
        // The tap used the hand's hint; it comes back after the result while hints are left.
        if (SpinFtueHand != null) DestroyHand();
        // SpinCount has already been raised above, so 1 means the first spin.
        if (GameConstants.SpinCount == 1) AnalyticsEvent.SendAnalytics(AnalyticsEvent.EventType.FTUE_SPINWHEEL_STEP_1);
    }

    public void OnSpinPressed()
    {
        startCheckingPressedDuration = true;
        pressDuration = 0f;
        SetSpinLook(SpinsAvailable ? spinBtnPressedSprite : spinBtnPressedGreySprite);
        LastSpin = GameConstants.SpinCount;
    }

    protected override void Update()
    {
        if (!startCheckingPressedDuration) return;
        pressDuration += Time.DeltaTime;
        // Switches auto-spin on while the button is still held, so the label changes before
        // release. No spin is started from here.
        if (pressDuration > longPressTime && SpinsAvailable && IsAutoSpinAllow && !GameConstants.isAutoSpinEnabled)
        {
            GameConstants.isAutoSpinEnabled = true;
            if (spinBtnText != null) spinBtnText.Text = "Auto Active";
        }
    }

    public void OnSpinReleased()
    {
        startCheckingPressedDuration = false;
        // Refreshed on release, so the long press is offered once SpinCount has gone past the
        // limit, not when it equals it.
        IsAutoSpinAllow = GameConstants.SpinCount > GameConstants.FTUESPINLIMIT;
        if (pressDuration > longPressTime && SpinsAvailable)
        {
            if (IsAutoSpinAllow) GameConstants.isAutoSpinEnabled = true;
        }
        else
        {
            // A short press ends a running auto-spin: ReadyForNextSpin then finds the flag off and
            // stops.
            GameConstants.isAutoSpinEnabled = false;
            SetSpinLook(SpinsAvailable ? spinBtnNormalSprite : spinBtnNormalGreySprite);
            if (spinBtnText != null) spinBtnText.Text = IsAutoSpinAllow ? "Long Press" : " ";
        }
        pressDuration = 0f;
    }

    /// <summary>Steps the bet once the first city is complete, within the city's cap and the spin bar.</summary>
    public void OnBetMultiplierClicked()
    {
        var data = spinWheelDataSORef!;
        if (GameConstants.GetLocationStars(0) != 20)
        {
            ShowToastMessage(UnlockVillageText);
            return;
        }
        // With steps 1, 2, 3, 5 and a city cap of 3, a tap at index 2 looks at 5, which is over
        // the cap, and wraps to index 0. A step the spin bar cannot cover wraps the same way.
        int index = GameConstants.betMultiplierIndex + 1;
        if (index >= data.betMultiplierValues.Count) index = 0;
        else if (data.betMultiplierValues[index] > CityCap(data)) index = 0;
        if (SpinBar < data.betMultiplierValues[index]) index = 0;
        GameConstants.betMultiplierIndex = index;
        currentBetMultiplier = data.betMultiplierValues[index];
        HandleSpinButtonUI();
        // The toast appears when the bet is 1 and was also 1 after the previous tap, so the player
        // learns why it does not rise.
        if (currentBetMultiplier == 1 && LastBetMultiplier == 1) UIPanelManager.Instance.SpawnToastMessage(UnlockVillageText, Transform, 0);
        else LastBetMultiplier = currentBetMultiplier;
        WriteBetLabel();
    }

    private int CityCap(SpinWheelData data)
    {
        var caps = data.cityWiseMaxBetAllowed;
        int city = GameConstants.MyLocation;
        // An empty list means no cap. A city past the end uses the last entry: city 7 with three
        // caps reads caps[2].
        return caps.Count == 0 ? int.MaxValue : caps[Math.Clamp(city, 0, caps.Count - 1)];
    }

    /// <summary>
    /// Bet steps are checked against the spin bar when there is a manager, while SpinsAvailable
    /// looks at the stored spins.
    /// </summary>
    private int SpinBar => spinsManagerRef?.SpinBarValue ?? GameConstants.MySpins;

    /// <summary>The bet falls back to the first step as soon as the spin bar no longer covers it.</summary>
    public void BetMultiplierAndSet()
    {
        var data = spinWheelDataSORef;
        if (data == null || data.betMultiplierValues.Count == 0) return;
        int index = Math.Clamp(GameConstants.betMultiplierIndex, 0, data.betMultiplierValues.Count - 1);
        // Drops straight to the first step, not to the next lower one: with steps 1, 3, 5 and 4
        // spins in the bar, a bet of 5 becomes 1.
        if (SpinBar < data.betMultiplierValues[index]) index = 0;
        GameConstants.betMultiplierIndex = index;
        currentBetMultiplier = data.betMultiplierValues[index];
        HandleSpinButtonUI();
        WriteBetLabel();
    }

    private void SetBetFromIndex()
    {
        var values = spinWheelDataSORef!.betMultiplierValues;
        // Guarantees at least one step by adding a bet of 1 to the data's own list, so the clamp
        // below has a valid range.
        if (values.Count == 0) values.Add(1);
        int index = Math.Clamp(GameConstants.betMultiplierIndex, 0, values.Count - 1);
        currentBetMultiplier = values[index];
        WriteBetLabel();
    }

    private void WriteBetLabel()
    {
        if (betMiltiplierText != null) betMiltiplierText.Text = "Bet x " + currentBetMultiplier.ToString(CultureInfo.InvariantCulture);
    }

    public void HandleSpinButtonUI()
    {
        string idle = IsAutoSpinAllow ? "Long Press" : " ";
        if (SpinsAvailable)
        {
            if (spinBtn != null) spinBtn.Interactable = true;
            bool auto = GameConstants.isAutoSpinEnabled;
            SetSpinLook(auto ? spinBtnPressedSprite : spinBtnNormalSprite);
            if (spinBtnText != null) spinBtnText.Text = auto ? "Auto Active" : idle;
        }
        else
        {
            // Interactable is left as it was, so a tap that gets through reaches the out-of-spins
            // toast in OnSpinClicked.
            SetSpinLook(spinBtnNormalGreySprite);
            if (spinBtnText != null) spinBtnText.Text = idle;
        }
    }

    /// <summary>Not busy: buttons back, highlights stopped; auto-spin goes on while the spins last.</summary>
    public void ReadyForNextSpin()
    {
        // Must be cleared before the auto-spin call below, which would otherwise return at its
        // busy check.
        isAlreadySpinning = false;
        if (betMutiplierBtn != null) betMutiplierBtn.Interactable = true;
        SetGrey(false);
        HandleSpinButtonUI();
        foreach (var w in wheels) w.StopCurrentResultHighlight();
        if (!GameConstants.isAutoSpinEnabled) return;
        if (SpinsAvailable) OnSpinClicked();
        else
        {
            // The spins no longer cover the bet, so auto-spin ends and the button is drawn again
            // without its active look.
            GameConstants.isAutoSpinEnabled = false;
            HandleSpinButtonUI();
        }
    }

    private bool greyed;

    private void SetSpinLook(Color color)
    {
        if (spinBtnImg != null) spinBtnImg.Color = color;
    }

    // The busy look: spin button and bet background greyed until the wheel is ready again.
    private void SetGrey(bool grey)
    {
        greyed = grey;
        if (spinBtnImg != null) spinBtnImg.Grey = grey;
        if (betMutiplierBg != null) betMutiplierBg.Grey = grey;
    }

    /// <summary>True while the spin button and bet background wear the busy grey.</summary>
    public bool IsGreyed => greyed;

    private static void PlaySound(string id) => EventManager.Raise(new PlaySoundEvent(id));
}
