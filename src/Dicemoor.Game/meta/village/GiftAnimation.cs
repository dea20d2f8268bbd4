/*
 * Plays a gift box's opening as a chain in which each step starts the next. A tap runs
 * AnimationBox, which flies the box for one second; TweenComplete then shrinks it while the gift
 * rises for another second, and ResetLater waits two more before hiding both. IsAnimation is set
 * for the length of the chain, and the positions the steps use come from Record, so the box must
 * stand at its resting place when it's enabled.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Routines;
using Dicemoor.Engine.Tweening;
using Dicemoor.Engine.UI;

/// <summary>
/// A tappable gift box: it flies from its start point to the target, shrinks there while the gift
/// rises back to the box's resting place and grows; two seconds later all resets and the box hides.
/// </summary>
public class GiftAnimation : Component
{
    public GameObject? FromPoint, TargetPoint, TapToContinueText;
    public Vector3 initialPosition, initialScale;
    public Tween? tween, scaletween, giftuptween, giftupscale;
    public Vector3 vect = Vector3.One, giftvect = Vector3.One;
    public Vector3 targetPosition;
    public GameObject? giftUp;
    public bool IsAnimation;

    /// <summary>
    /// Keeps the click listener from being added twice, which would run AnimationBox twice for one
    /// tap.
    /// </summary>
    private bool bound;

    protected override void Start()
    {
        Record();
        if (!bound && GetComponent<Button>() is { } button)
        {
            button.OnClick.AddListener(AnimationBox);
            bound = true;
        }
    }

    protected override void OnEnable()
    {
        Record();
        giftUp?.SetActive(false);
        TapToContinueText?.SetActive(true);
    }

    private void Record()
    {
        initialPosition = Transform.Position;
        initialScale = Transform.LocalScale;
        if (TargetPoint != null) targetPosition = TargetPoint.Transform.Position;
    }

    public void AnimationBox()
    {
        // Ignores taps during the flight and the rise; ResetLater clears the flag.
        if (IsAnimation) return;
        Transform.LocalScale = initialScale;
        // Without a FromPoint the flight starts where the box stands.
        vect = FromPoint?.Transform.Position ?? Transform.Position;
        Transform.Position = vect;
        tween = Tween.To(() => vect, v => { vect = v; Transform.Position = v; }, targetPosition, 1f).SetTarget(this).OnComplete(TweenComplete);
        TapToContinueText?.SetActive(false);
        giftUp?.SetActive(false);
        IsAnimation = true;
    }

    private void TweenComplete()
    {
        Log.Info(" Tween Completed >>>>>>>>>>>  ");
        // Changes only the stored value; the box itself stays at the target to shrink there.
        vect = initialPosition;
        scaletween = Transform.DOScale(0.5f, 1f).OnComplete(() => Log.Info(" Tween Completed >>>>>>>>>>>  "));
        if (giftUp == null) return;
        giftUp.SetActive(true);
        giftUp.Transform.Position = targetPosition;
        giftUp.Transform.LocalScale = Vector3.One;
        giftvect = targetPosition;
        var gift = giftUp;
        giftuptween = Tween.To(() => giftvect, v => { giftvect = v; gift.Transform.Position = v; }, initialPosition, 1f).SetTarget(this);
        // This lasts as long as the rise, so the wait for the reset begins when both are done.
        giftupscale = gift.Transform.DOScale(2.5f, 1f).OnComplete(() => StartCoroutine(ResetLater()));
    }

    private System.Collections.IEnumerator ResetLater()
    {
        yield return new WaitForSeconds(2f);
        IsAnimation = false;
        // No yield follows, so the rest of the reset runs in the same step although the object is
        // now inactive.
        GameObject.SetActive(false);
        giftUp?.SetActive(false);
        if (FromPoint != null) Transform.Position = FromPoint.Transform.Position;
        if (giftUp != null)
        {
            giftUp.Transform.Position = targetPosition;
            giftUp.Transform.LocalScale = Vector3.One;
        }
        Transform.LocalScale = Vector3.One;
    }
}
