/*
 * Listens for SpinInOutTrigger from Start until OnDestroy and answers each one by writing the
 * label and, unless a slide is already running, playing one tween sequence on its own
 * RectTransform.
 */
using System.Globalization;
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Tweening;
using Dicemoor.Engine.UI;
using V.Core;

/// <summary>The "3x" spins pop-up: slides in when spins are won, waits, slides out. It credits nothing.</summary>
public class SpinAmountAnimation : Component
{
    public const float Slide = 600f, SlideSeconds = 1f, HoldSeconds = 2f;

    public Label? SpinAmount;
    public bool IsAnimate;

    protected override void Start() => EventManager.AddListener<SpinInOutTrigger>(OnSpins);

    protected override void OnDestroy() => EventManager.RemoveListener<SpinInOutTrigger>(OnSpins);

    private void OnSpins(SpinInOutTrigger e)
    {
        Log.Info(" Spin Triggered >>>  ");
        if (SpinAmount != null) SpinAmount.Text = e.SpinAmount.ToString(CultureInfo.InvariantCulture) + "x ";
        // A trigger during a slide only changes the text. Starting again would read a mid-slide
        // position as the resting place, and the pop-up would end up there.
        if (IsAnimate) return;
        var rt = GetComponent<RectTransform>();
        if (rt == null) return;
        IsAnimate = true;
        var start = rt.AnchoredPosition;
        var shown = start + new Vector2(Slide, 0);
        // One run takes 1 + 2 + 1 = 4 seconds, and only its last step lets the next begin.
        Tween.Sequence()
            .Append(Tween.To(() => rt.AnchoredPosition, p => rt.AnchoredPosition = p, shown, SlideSeconds).SetEase(Ease.OutBack))
            .AppendInterval(HoldSeconds)
            .Append(Tween.To(() => rt.AnchoredPosition, p => rt.AnchoredPosition = p, start, SlideSeconds).SetEase(Ease.InBack))
            .AppendCallback(() => IsAnimate = false)
            .SetTarget(rt);
    }
}
