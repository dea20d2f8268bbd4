/*
 * Flies a collected pickup's icon from a world point to a seat's slot, then reports the arrival.
 * PlayHammerCollectedAnimation runs a grow tween and a position tween on the seat's icon. When the
 * position tween completes, it hides the icon, starts ShowPlusOne for seats other than 0 and calls
 * onArrived. The three lists are parallel, indexed by seat, and At turns a missing entry into
 * null.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Tweening;
using Dicemoor.Engine.UI;

/// <summary>The fly-in of a collected event-currency pickup: the icon flies to the seat's slot, a bot's slot shows "+1".</summary>
public partial class UIMatch
{
    public const float PickupGrowSeconds = 0.5f, PickupFlySeconds = 1.5f, BadgeSeconds = 0.5f, BadgeHoldSeconds = 2f;

    /// <summary>Per seat: the flying icon, the point it flies to and the "+1" badge.</summary>
    public List<GameObject?> hammerObjects = new();
    public List<RectTransform?> playerEndPoints = new();
    public List<GameObject?> playerPlusOneObj = new();

    /// <summary>Flies a pickup from its world point to the seat's slot; the callback gets the seat on arrival.</summary>
    public void PlayHammerCollectedAnimation(float x, float y, float z, int seat, Action<int> onArrived)
    {
        var icon = At(hammerObjects, seat);
        var end = At(playerEndPoints, seat);
        var rt = icon?.GetComponent<RectTransform>();
        if (icon == null || end == null || rt == null)
        {
            // With no icon, end point or rect there is nothing to fly, yet the callback still
            // comes after the same 1.5 s, so the caller's arrival step runs either way.
            Invoke(() => onArrived(seat), PickupFlySeconds);
            return;
        }
        var parent = rt.Transform.Parent?.GameObject.GetComponent<RectTransform>();
        // Lower-left corner of the parent, taking its canvas point as its centre: centre (500,
        // 300) and size (200, 100) give (400, 250). Zero anchors measure from that corner, so
        // start and end both subtract it.
        var origin = parent == null ? Vector2.Zero : TopBarAnimations.CanvasPoint(parent.Transform) - parent.Size / 2f;
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.AnchoredPosition = TopBarAnimations.WorldToCanvas(new Vector3(x, y, z)) - origin;
        icon.Transform.LocalScale = Vector3.Zero;
        icon.SetActive(true);
        Tween.KillTarget(icon);
        icon.Transform.DOScale(1f, PickupGrowSeconds).SetTarget(icon);
        Tween.To(() => rt.AnchoredPosition, p => rt.AnchoredPosition = p, TopBarAnimations.CanvasPoint(end.Transform) - origin, PickupFlySeconds)
            .SetEase(Ease.InBack).SetTarget(icon).OnComplete(() =>
            {
                icon.SetActive(false);
                if (seat != 0) ShowPlusOne(At(playerPlusOneObj, seat));
                onArrived(seat);
            });
    }

    private static void ShowPlusOne(GameObject? badge)
    {
        if (badge == null) return;
        var t = badge.Transform;
        Tween.KillTarget(badge);
        t.LocalScale = Vector3.Zero;
        badge.SetActive(true);
        t.DOScale(1f, BadgeSeconds).SetEase(Ease.OutBack).SetTarget(badge);
        Tween.DelayedCall(BadgeHoldSeconds, () =>
        {
            // The hold counts from the start of the 0.5 s growth, leaving 1.5 s at full size; the
            // badge can be destroyed meanwhile.
            if (badge.IsDestroyed) return;
            t.DOScale(0f, BadgeSeconds).SetEase(Ease.InBack).SetTarget(badge).OnComplete(() => badge.SetActive(false));
        });
    }

    private static T? At<T>(List<T?> list, int seat) where T : class => seat >= 0 && seat < list.Count ? list[seat] : null;
}
