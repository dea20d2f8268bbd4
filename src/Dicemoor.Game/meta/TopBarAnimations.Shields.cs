/*
 * Plays the wheel's shield and spin gains on the top bar without changing either balance.
 * SequentialShieldGet keeps its arguments in fields and starts ShieldRoutine, which pulses the
 * glow, launches the shields one by one through FlyShield and ends by handing the spins and the
 * callback to SpinNumberAnimate. The routine reads those fields as it reaches them, not when it
 * starts. The stored shield count is only read, when a shield lands, to decide on the break
 * effect.
 */
using System.Collections;
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Routines;
using Dicemoor.Engine.Tweening;
using Dicemoor.Engine.UI;

// The spin wheel's gains: shields flying to the shield counter, then the "+n" spins widget.
public partial class TopBarAnimations
{
    public const int MaxFlyingShields = 5;

    public Prefab? shieldIcon, ShieldBreak;
    public RectTransform? ShieldTarget;
    public GameObject? ShieldGlow;
    public Transform? ShieldFromLoc;
    public int NoOfShield, NoOfSpins;
    public Action? SpinCompledCall;

    /// <summary>The spin screen's "+n" widget; found in the loaded scenes when not set.</summary>
    public SpinWheelAmountAnimate? AmountAnimate;

    public void HomeInteractable(bool IsInteractable)
    {
        if (HomeBtn != null) HomeBtn.Interactable = IsInteractable;
    }

    /// <summary>When spins are above 0, plays the spin screen's "+n" widget and then the callback; nothing otherwise.</summary>
    public void SpinNumberAnimate(int NoOfSpins, Action? SpinCompledCall)
    {
        if (NoOfSpins <= 0) return;
        // A cached widget that has been destroyed counts as missing, so it is searched for again
        // and the find is cached.
        var widget = AmountAnimate is { IsDestroyed: false } a ? a : AmountAnimate = FindObjectOfType<SpinWheelAmountAnimate>(true);
        // With no widget to play, the callback still runs at once, so whatever waits on it goes
        // on.
        if (widget == null) { SpinCompledCall?.Invoke(); return; }
        widget.GameObject.SetActive(true);
        widget.SpinWheelAnimate(NoOfSpins, SpinCompledCall);
    }

    /// <summary>The glow pulses at the start point, up to five shields fly to the counter, then the spin gain plays.</summary>
    public void SequentialShieldGet(Transform FromPoint, int NoOfSpins, int NoOfShield, Action? SpinCompleteCall)
    {
        ShieldFromLoc = FromPoint;
        this.NoOfSpins = NoOfSpins;
        this.NoOfShield = NoOfShield;
        SpinCompledCall = SpinCompleteCall;
        // The start point is turned into canvas units here, so the source may move or vanish while
        // the shields fly.
        StartCoroutine(ShieldRoutine(CanvasPoint(FromPoint)));
    }

    private IEnumerator ShieldRoutine(Vector2 from)
    {
        if (ShieldGlow != null)
        {
            var rt = ShieldGlow.GetComponent<RectTransform>();
            // The position is an offset from the parent's bottom-left corner, so the glow has to
            // be anchored there to sit on the start point.
            if (rt != null) rt.AnchoredPosition = from - BottomLeft(rt.Transform.Parent ?? Transform) - rt.Size * 0f;
            ShieldGlow.SetActive(true);
            ShieldGlow.Transform.LocalScale = Vector3.One;
            Tween.Sequence().Append(ShieldGlow.Transform.DOScale(0.5f, 0.5f)).Append(ShieldGlow.Transform.DOScale(1f, 0.5f));
            // Matches the two half-second scalings above, so the first shield leaves when the
            // pulse is over.
            yield return new WaitForSeconds(1f);
        }
        int count = Math.Min(NoOfShield, MaxFlyingShields);
        // Larger groups leave faster: 3 shields start at 0, 0.4 and 0.8 s, and 5 start at 0.2 s
        // steps, also ending at 0.8 s.
        float gap = count < 4 ? 0.4f : 0.2f;
        for (int i = 0; i < count; i++)
        {
            FlyShield(from);
            if (i < count - 1) yield return new WaitForSeconds(gap);
        }
        // Longer than the 0.25 s flight, so the last shield lands before the glow goes out and the
        // spins play.
        if (count > 0) yield return new WaitForSeconds(0.5f);
        ShieldGlow?.SetActive(false);
        SpinNumberAnimate(NoOfSpins, SpinCompledCall);
    }

    private void FlyShield(Vector2 from)
    {
        if (shieldIcon == null || ShieldTarget == null) return;
        var go = EngineObject.Instantiate(shieldIcon, Transform);
        go.Transform.SetAsLastSibling();
        var rt = go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
        // Anchoring to the bottom-left corner makes the anchored position an offset from it, which
        // is why BottomLeft is subtracted from both ends.
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.AnchoredPosition = from - BottomLeft(Transform);
        var end = CanvasPoint(ShieldTarget.Transform) - BottomLeft(Transform);
        Tween.To(() => rt.AnchoredPosition, p => rt.AnchoredPosition = p, end, 0.25f).SetTarget(go).OnComplete(() =>
        {
            if (!go.IsDestroyed) DestroyImmediate(go);
            // Checked at each landing, so several shields arriving at a full count each play the
            // effect.
            if (GameConstants.MyShields == GameConstants.MaxShieldCount) PlayShieldBreak();
        });
    }

    private void PlayShieldBreak()
    {
        if (ShieldBreak == null || ShieldTarget == null) return;
        var fx = EngineObject.Instantiate(ShieldBreak, ShieldTarget.Transform);
        Destroy(fx, 1f);
    }
}
