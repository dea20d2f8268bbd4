/*
 * Plays the spin gain that the wheel controller falls back on when there is no top bar. The caller
 * activates the object and calls SpinWheelAnimate, which runs four half-second steps, 2 s in all,
 * then deactivates the object and runs the callback. From holds the resting position that each run
 * starts at.
 */
using System.Globalization;
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Tweening;
using Dicemoor.Engine.UI;

/// <summary>"+n" spins: jumps to its start, shrinks, flies to the spin counter, pops and shrinks, then hides and calls back.</summary>
public class SpinWheelAmountAnimate : Component
{
    public const float StepSeconds = 0.5f;

    public RectTransform? From, Target;
    public float ScaleUp = 1.6f, ScaleDown = 1f;
    public Label? amountText;
    public Action? SpinCallCompleted;

    private bool placed;

    protected override void Start() => Place();

    private void Place()
    {
        // Runs once, from Start or from the first SpinWheelAnimate, whichever comes first. A later
        // pass would record the spot where the last flight ended as the new start.
        if (placed) return;
        placed = true;
        var rt = GetComponent<RectTransform>();
        if (From != null && rt != null) From.AnchoredPosition = rt.AnchoredPosition;
    }

    public void SpinWheelAnimate(int NoOfSpins, Action? call)
    {
        Place();
        SpinCallCompleted = call;
        var rt = GetComponent<RectTransform>()!;
        Transform.DOKill();
        Tween.KillTarget(rt);
        if (From != null) rt.AnchoredPosition = From.AnchoredPosition;
        Transform.LocalScale = new Vector3(ScaleUp);
        if (amountText != null) amountText.Text = "+" + NoOfSpins.ToString(CultureInfo.InvariantCulture);
        var end = Target?.AnchoredPosition ?? rt.AnchoredPosition;
        Tween.Sequence()
            .Append(Transform.DOScale(ScaleDown, StepSeconds))
            .Append(Tween.To(() => rt.AnchoredPosition, p => rt.AnchoredPosition = p, end, StepSeconds).SetTarget(rt))
            .Append(Transform.DOScale(ScaleUp, StepSeconds))
            .Append(Transform.DOScale(ScaleDown, StepSeconds))
            .AppendCallback(() =>
            {
                GameObject.SetActive(false);
                // Cleared before the call, so a callback that starts another run does not have its
                // new callback wiped.
                var done = SpinCallCompleted;
                SpinCallCompleted = null;
                done?.Invoke();
            });
    }
}
