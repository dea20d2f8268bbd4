using V.Core;
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Tweening;
using Dicemoor.Engine.UI;

/// <summary>
/// The tutorial arrow: stands on one side of the forced-click rectangle, turned to point at it, and
/// swings between that side's start and end anchors without end, <see cref="SwingSeconds"/> each way.
/// </summary>
public class PointerHandler : Component
{
    public const float SwingSeconds = 0.7f;

    public RectTransform? topArrowStartPos, bottomArrowStartPos, rightArrowStartPos, leftArrowStartPos;
    public RectTransform? topArrowEndPos, bottomArrowEndPos, rightArrowEndPos, leftArrowEndPos;

    private RectTransform? arrow;
    private Tween? swing;
    private RectTransform? from, to;
    private float phase;

    public PointerDirection Direction { get; private set; }

    private RectTransform Arrow => arrow ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    public void EnablePointer(PointerDirection direction)
    {
        MyConsole.Log = "FTUE pointer " + direction;
        DisablePointer();
        Direction = direction;
        (from, to) = direction switch
        {
            PointerDirection.Top => (topArrowStartPos, topArrowEndPos),
            PointerDirection.Bottom => (bottomArrowStartPos, bottomArrowEndPos),
            PointerDirection.Right => (rightArrowStartPos, rightArrowEndPos),
            _ => (leftArrowStartPos, leftArrowEndPos),
        };
        Arrow.Transform.LocalRotationZ = direction switch
        {
            PointerDirection.Top => 0f,
            PointerDirection.Bottom => 180f,
            PointerDirection.Right => 270f,
            _ => 90f,
        };
        phase = 0f;
        Place();
        GameObject.SetActive(true);
        swing = Tween.To(() => phase, v => { phase = v; Place(); }, 1f, SwingSeconds)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(this);
    }

    public void DisablePointer()
    {
        swing?.Kill();
        swing = null;
        GameObject.SetActive(false);
    }

    /// <summary>Between the anchors, read every time so a resized rectangle carries the arrow with it.</summary>
    private void Place()
    {
        if (from == null || to == null) return;
        Arrow.AnchoredPosition = Vector2.Lerp(AnchorPoint(from), AnchorPoint(to), phase);
    }

    /// <summary>An anchor's centre relative to the centre of the shared parent.</summary>
    private static Vector2 AnchorPoint(RectTransform a)
    {
        var parentSize = (a.Transform.Parent?.GameObject.GetComponent<RectTransform>())?.Size ?? Vector2.Zero;
        return (a.AnchorMin - new Vector2(0.5f)) * parentSize + a.AnchoredPosition;
    }
}
