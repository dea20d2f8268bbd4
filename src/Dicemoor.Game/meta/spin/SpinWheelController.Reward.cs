/*
 * Holds the display side of a payout: reward count, win effects, gain animations, toast and lesson
 * dialogue. A payout method switches effects on, then calls ShowReward, which counts the amount
 * up, clears the effects and runs the callback that makes the wheel ready. No balance changes
 * here, but callbacks carry the flow, so dropping one can leave the wheel busy. Gain animations
 * prefer the shared top bar and fall back to this screen's own widget.
 */
using System.Globalization;
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Tweening;

public partial class SpinWheelController
{
    public const float CountUpSeconds = 1f, RewardStepSeconds = 0.1f;

    /// <summary>Shows the reward; amounts above 3 count up over 1 s. Then the effects clear and the callback runs.</summary>
    public void ShowReward(SpinWheelRewardType type, int finalAmt, Action? callback) =>
        ShowRewardWithDelay(type, finalAmt, RewardStepSeconds, RewardStepSeconds, callback);

    /// <summary>
    /// delaytime passes before the count starts and delaycall between its end and the callback.
    /// Through ShowReward an amount of 600 takes about 0.1 + 1 + 0.1 = 1.2 s; an amount of 3 or
    /// less skips the count and waits only delaycall.
    /// </summary>
    public void ShowRewardWithDelay(SpinWheelRewardType type, int finalAmt, float delaytime, float delaycall, Action? callback)
    {
        if (rewardIcon != null) rewardIcon.Kind = type;
        if (rewardAmount != null) rewardAmount.Text = finalAmt < 4 ? finalAmt.ToString(CultureInfo.InvariantCulture) : "0";
        // Effects are cleared before the callback, since the callback may start the next spin.
        void End()
        {
            DisableResultGratification();
            callback?.Invoke();
        }
        if (finalAmt <= 3)
        {
            Later(End, delaycall);
            return;
        }
        int shown = 0;
        // The tween works on the local counter, so the label shows whole numbers from 0 up to
        // finalAmt.
        Tween.To(() => shown, v =>
        {
            shown = v;
            if (rewardAmount != null) rewardAmount.Text = v.ToString(CultureInfo.InvariantCulture);
        }, finalAmt, CountUpSeconds).SetDelay(delaytime).SetTarget(this).OnComplete(() => Later(End, delaycall));
    }

    // A zero delay still waits a frame, as the timed calls do.
    private void Later(Action action, float seconds) => Invoke(action, seconds);

    public void GreenEffectEnabled()
    {
        GreenArc?.SetActive(true);
        foreach (var w in wheels) w.LiftCurrent();
    }

    public void EnableResultGratification(SpinRewardGratificationType type)
    {
        switch (type)
        {
            case SpinRewardGratificationType.SmallWin:
                bigWinConfettiVFX?.GameObject.SetActive(true);
                wheelBorderHighlight?.SetActive(true);
                foreach (var w in wheels) w.LiftCurrent(8);
                break;
            case SpinRewardGratificationType.BigWin:
                bigWinConfettiVFX?.GameObject.SetActive(true);
                normalLights?.SetActive(false);
                blinkingLights?.SetActive(true);
                wheelBorderHighlight?.SetActive(true);
                foreach (var w in wheels) w.LiftCurrent(8);
                break;
            case SpinRewardGratificationType.None:
                // Undoes GreenEffectEnabled, which PayCoin and PayBundle call just before this, so
                // a row without gratification ends up with no arc and no lifted symbols.
                GreenArc?.SetActive(false);
                foreach (var w in wheels) w.PutBackCurrent();
                break;
        }
    }

    public void DisableResultGratification()
    {
        // Returns the wheel to its idle look. It may run more than once for a payout, from
        // ShowReward and again from the callback, and it also runs at the start of a spin.
        bigWinConfettiVFX?.GameObject.SetActive(false);
        normalWinConfettiVFX?.GameObject.SetActive(false);
        normalLights?.SetActive(true);
        blinkingLights?.SetActive(false);
        wheelBorderHighlight?.SetActive(false);
        RewardText?.GameObject.SetActive(false);
        RewardPic?.GameObject.SetActive(false);
        GreenArc?.SetActive(false);
        foreach (var w in wheels) w.PutBackCurrent();
        // Also rechecks the bet, so clearing the effects can lower currentBetMultiplier.
        BetMultiplierAndSet();
    }

    /// <summary>The reward text over the wheel, with the reward's icon when asked.</summary>
    public void SpinWheenTextShowTopHUD(string rewardName, SpinWheelRewardType rewardType, bool IsIconShow)
    {
        if (RewardText != null)
        {
            RewardText.Text = rewardName;
            RewardText.GameObject.SetActive(true);
        }
        if (RewardPic == null) return;
        RewardPic.Kind = rewardType;
        // Set both ways, so an icon left from the last reward disappears when none is wanted.
        RewardPic.GameObject.SetActive(IsIconShow);
    }

    /// <summary>The top bar flies the shields from the wheel's centre, then plays the spin gain.</summary>
    public void PlayShieldAnimations(int NoOfSpins, int NoOfShield, Action? Callback)
    {
        var bar = GamePlaySingleton.Instance.TopBarAnimation;
        if (bar is { IsDestroyed: false } && CenterOfWheel != null)
        {
            bar.SequentialShieldGet(CenterOfWheel.Transform, NoOfSpins, NoOfShield, Callback);
            return;
        }
        // Without a top bar the shield flight is left out and only the spin gain plays.
        SpinNumberAnimate(NoOfSpins, Callback);
    }

    // The top bar's spin gain, or this screen's own widget when no bar is around.
    private void SpinNumberAnimate(int spins, Action? callback)
    {
        var bar = GamePlaySingleton.Instance.TopBarAnimation;
        if (bar is { IsDestroyed: false }) { bar.SpinNumberAnimate(spins, callback); return; }
        // Ends without running the callback, so a caller that relies on it must pass a positive
        // count.
        if (spins <= 0) return;
        var widget = AmountAnimate?.GameObject.GetComponent<SpinWheelAmountAnimate>();
        // With no widget to play, the callback runs at once and the payout can finish.
        if (widget == null) { callback?.Invoke(); return; }
        // The widget deactivates itself after each run, so it has to be switched on again first.
        widget.GameObject.SetActive(true);
        widget.SpinWheelAnimate(spins, callback);
    }

    /// <summary>The screen's own toast: rises, then fades out; one at a time.</summary>
    public void ShowToastMessage(string text)
    {
        // A toast asked for while one is showing is dropped, not queued.
        if (toastParent == null || toastTransform == null || toastParent.ActiveSelf) return;
        if (ToastText != null) ToastText.Text = text;
        toastParent.SetActive(true);
        // Only the height changes; without a final position the toast stays where it is.
        var end = new Vector2(toastTransform.AnchoredPosition.X, toastFinalPos?.AnchoredPosition.Y ?? toastTransform.AnchoredPosition.Y);
        var rt = toastTransform;
        Tween.To(() => rt.AnchoredPosition, p => rt.AnchoredPosition = p, end, 1.5f).SetEase(Ease.OutSine).SetTarget(rt);
        // The same 2 s as the fade below, which waits 1 s and then runs for 1 s.
        if (toastCanvasGroup == null) { Invoke(ResetToastMessage, 2f); return; }
        toastCanvasGroup.Alpha = 1f;
        toastCanvasGroup.DOFade(0f, 1f).SetDelay(1f).SetEase(Ease.OutSine).OnComplete(ResetToastMessage);
    }

    public void ResetToastMessage()
    {
        // Hiding the parent is what lets the next ShowToastMessage through.
        toastParent?.SetActive(false);
        if (toastCanvasGroup != null) toastCanvasGroup.Alpha = 1f;
        if (toastTransform != null && toastInitialPos != null) toastTransform.AnchoredPosition = toastInitialPos.AnchoredPosition;
    }

    /// <summary>Shows the lesson dialogue with its OK button; the action runs when it closes.</summary>
    private void ShowDialogue(string title, string text, Action? onClose)
    {
        // Without a dialogue object the close action does not run.
        if (SpinDialogue == null) return;
        SpinDialogue.GameObject.SetActive(true);
        SpinDialogue.SetText(title, text, true);
        SpinDialogue.CloseAction(onClose);
    }
}
