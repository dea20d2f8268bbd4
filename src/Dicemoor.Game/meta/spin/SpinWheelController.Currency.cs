/*
 * Pays the coin, bundle, spin and cash outcomes and plays the ones that pay nothing. OnSpinOver
 * picks one of these methods with the drawn row and the multiplied amount A. The paying ones store
 * the reward straight away and only delay its display, so nothing is lost if the animation is cut
 * short. Each also leaves its amount in analyticsAmount for the event OnSpinOver sends afterwards,
 * and sooner or later calls ReadyForNextSpin, without which the wheel stays busy.
 */
using Dicemoor.Engine;
using V.Core;
using Wallet = Orlan.WalletSystem.Wallet;

public partial class SpinWheelController
{
    public const float CurrencyShowDelay = 1.5f;

    /// <summary>This row's amount over the largest active row of the kind; 0 when there is none.</summary>
    public float RatioToLargest(SpinWheelOutcomeConfig row, SpinWheelRewardType kind)
    {
        // With rows of 100, 500 and 1000 of the kind, a row of 250 gives 0.25. The row itself may
        // be of another kind, as PayBundle does, and then the ratio can pass 1.
        int largest = 0;
        foreach (var r in spinWheelDataSORef!.spinWheelOutcomes)
            if (r.rewardType == kind) largest = Math.Max(largest, r.rewardAmount);
        // The -1 means no row of the kind has a positive amount. Callers leave the particle limit
        // alone on a negative ratio, and WinSound answers it with the small sound.
        return largest <= 0 ? -1f : (float)row.rewardAmount / largest;
    }

    /// <summary>The win sound for a ratio to the largest row: under 30 % small, to 70 % medium, above large.</summary>
    public static string WinSound(float ratio)
    {
        float percent = ratio * 100f;
        if (percent < 30f) return "SmallCashCoin";
        return percent <= 70f ? "MediumCashCoin" : "LargeCashCoin";
    }

    /// <summary>
    /// Rounds up, so a small win still gets a particle: 0.01 x 60 = 0.6 gives 1, and 0.25 gives 15.
    /// </summary>
    public static int ParticleMax(float ratio) => (int)MathF.Ceiling(ratio * ConfettiMax);

    private void PayCoin(SpinWheelOutcomeConfig row, int A)
    {
        GreenEffectEnabled();
        EnableResultGratification(row.gratificationType);
        float r = RatioToLargest(row, SpinWheelRewardType.Coin);
        if (bigWinConfettiVFX != null && r >= 0f) bigWinConfettiVFX.MaxParticles = ParticleMax(r);
        PlaySound(WinSound(r));
        // Leaves before the wallet is touched; analyticsAmount keeps the "0" set by OnSpinOver.
        if (A < 1) { ReadyForNextSpin(); return; }
        analyticsAmount = Text(A);
        SpinWheenTextShowTopHUD(Text(A), SpinWheelRewardType.Coin, true);
        // Coin outcomes are paid in event currency; AddCoins is used for cash outcomes.
        Wallet.Instance.AddEventCurrency(A);
        EventManager.Raise(new CurrencyHilightAnimation("", "Coin"));
        FlyIcons("EventCurrency");
        Invoke(() => ShowReward(SpinWheelRewardType.Coin, A, () =>
        {
            ReadyForNextSpin();
            DisableResultGratification();
            SpinActivate();
        }), CurrencyShowDelay);
    }

    private void PayBundle(SpinWheelOutcomeConfig row, int A)
    {
        GreenEffectEnabled();
        EnableResultGratification(row.gratificationType);
        analyticsAmount = Text(A);
        // A bundle pays event currency, so it is measured against the Coin rows. The ratio only
        // sets the confetti here, as the sound is fixed.
        float r = RatioToLargest(row, SpinWheelRewardType.Coin);
        if (bigWinConfettiVFX != null && r >= 0f) bigWinConfettiVFX.MaxParticles = ParticleMax(r);
        PlaySound("LargeCashCoin");
        if (A > 0) SpinWheenTextShowTopHUD(Text(A), SpinWheelRewardType.Bundle, true);
        // Stored at the stop; the wait only delays the display.
        Wallet.Instance.AddEventCurrency(A);
        Invoke(() =>
        {
            GreenArc?.SetActive(false);
            EventManager.Raise(new CurrencyHilightAnimation("", "Coin"));
            FlyIcons("EventCurrency");
            ShowReward(SpinWheelRewardType.Coin, A, () =>
            {
                ReadyForNextSpin();
                DisableResultGratification();
                SpinActivate();
            });
        }, delayforRewardGratification);
    }

    private void PaySpins(int A)
    {
        GreenEffectEnabled();
        PlaySound("ExtraSpins");
        if (A < 1) { ReadyForNextSpin(); return; }
        SpinWheenTextShowTopHUD(Text(A), SpinWheelRewardType.Spins, true);
        analyticsAmount = Text(A);
        // Stored before the animation starts, so the balance is right whatever happens to the
        // display. No timer is used here: the rest waits for the animation's callback.
        CreditSpins(A);
        SpinNumberAnimate(A, () =>
        {
            ReadyForNextSpin();
            GreenArc?.SetActive(false);
            DisableResultGratification();
            spinsManagerRef?.InitialSpinCheck();
            ShowReward(SpinWheelRewardType.Spins, A, SpinActivate);
        });
        EventManager.Raise(new SpinInOutTrigger(A));
    }

    private void PayCash(SpinWheelOutcomeConfig row, int A)
    {
        GreenEffectEnabled();
        if (A > 0) SpinWheenTextShowTopHUD(Text(A), SpinWheelRewardType.Cash, true);
        analyticsAmount = Text(A);
        CashVFX?.GameObject.SetActive(true);
        // Cash has its own effect object. DisableResultGratification does not switch it off, so
        // the delayed step below has to.
        float r = RatioToLargest(row, SpinWheelRewardType.Cash);
        if (CashVFX != null && r >= 0f) CashVFX.MaxParticles = ParticleMax(r);
        PlaySound(WinSound(r));
        Wallet.Instance.AddCoins(A);
        EventManager.Raise(new CurrencyHilightAnimation("", "Cash"));
        FlyIcons("Coins");
        Invoke(() =>
        {
            CashVFX?.GameObject.SetActive(false);
            // The wheel is ready before the amount is shown, so with auto-spin on the next spin
            // can start while the count is still running.
            ReadyForNextSpin();
            DisableResultGratification();
            ShowReward(SpinWheelRewardType.Cash, A, SpinActivate);
        }, CurrencyShowDelay);
    }

    private void PayJoker(SpinWheelOutcomeConfig row)
    {
        GreenEffectEnabled();
        SpinWheenTextShowTopHUD("TRY AGAIN!", SpinWheelRewardType.Joker, false);
        analyticsAmount = "0";
        PlaySound("NoRewardTrigger");
        // Shows the row's plain amount, without bet or city multiplier, since nothing is credited.
        Invoke(() => ShowReward(SpinWheelRewardType.Joker, row.rewardAmount, () =>
        {
            ReadyForNextSpin();
            SpinActivate();
        }), delayforRewardGratification);
    }

    /// <summary>
    /// Has no delay and no reward display: the wheel is ready again within the same call.
    /// </summary>
    private void PayNothing()
    {
        ReadyForNextSpin();
        GreenArc?.SetActive(false);
        SpinActivate();
        SpinWheenTextShowTopHUD("TRY AGAIN", SpinWheelRewardType.None, false);
        foreach (var w in wheels) w.PutBackCurrent();
        PlaySound("NoRewardTrigger");
        analyticsAmount = "0";
    }

    /// <summary>
    /// Reached through the default case, for a reward type without a payout method of its own.
    /// </summary>
    private void PayUnknown()
    {
        analyticsAmount = "0";
        ReadyForNextSpin();
        GreenArc?.SetActive(false);
        DisableResultGratification();
        SpinActivate();
        SpinWheenTextShowTopHUD("TRY AGAIN!", SpinWheelRewardType.None, false);
        PlaySound("NoRewardTrigger");
    }

    // Coins or hammers fly from the wheel into the top bar's counter while the count runs up.
    private void FlyIcons(string kind)
    {
        // The pattern fails for a missing bar as well as a destroyed one. Skipping the flight
        // costs only the visuals, because the callers have already credited the wallet.
        var bar = GamePlaySingleton.Instance.TopBarAnimation;
        if (bar is { IsDestroyed: false } && CenterOfWheel != null) bar.SequencePegMovePointGet(CenterOfWheel.Transform, kind, null);
    }
}
