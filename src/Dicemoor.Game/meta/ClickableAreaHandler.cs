using V.Core;
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Tweening;
using Dicemoor.Engine.UI;

/// <summary>
/// The forced-click area: a rectangle over the target with the arrow, and four dimmed images around it
/// that catch every tap outside the target, so only the target can be tapped.
/// </summary>
public class ClickableAreaHandler : Component
{
    public const float FadeSeconds = 0.25f;
    /// <summary>Canvas units the dims stretch past the canvas, covering letterbox bars.</summary>
    private const float Beyond = 4000f;

    public RectTransform? clickableRect;
    public PointerHandler? pointerHandlerRef;
    /// <summary>Top, bottom, left and right of the hole.</summary>
    public RectTransform[] dims = [];
    public Label? stepText;
    public CanvasGroup? group;

    /// <summary>The backing card of the step's words.</summary>
    private RectTransform Card => stepText!.Transform.Parent?.GameObject.GetComponent<RectTransform>() ?? stepText.RectTransform;

    /// <summary>Sizes the rectangle (canvas units), moves it to the position, starts the arrow when asked and shows the area.</summary>
    public void EnableClickableArea(float width, float height, Vector2 position, PointerDirection direction, bool shouldShowArrow)
    {
        bool wasShown = GameObject.ActiveSelf;
        Place(width, height, position);
        if (shouldShowArrow) pointerHandlerRef?.EnablePointer(direction);
        PlaceText(position, height, direction);
        GameObject.SetActive(true);
        if (group != null && !wasShown)
        {
            group.Alpha = 0f;
            group.DOFade(1f, FadeSeconds);
        }
    }

    /// <summary>Moves the area and starts the arrow without resizing or showing it.</summary>
    public void ShowOnlyPointer(Vector2 position, PointerDirection direction)
    {
        if (clickableRect != null) Place(clickableRect.SizeDelta.X, clickableRect.SizeDelta.Y, position);
        pointerHandlerRef?.EnablePointer(direction);
    }

    public void DisableClickableArea()
    {
        pointerHandlerRef?.DisablePointer();
        group?.DOKill();
        GameObject.SetActive(false);
        MyConsole.Log = " Disable Clickable Area ";
    }

    public void SetText(string text)
    {
        if (stepText == null) return;
        stepText.Text = text;
        Card.GameObject.SetActive(text.Length > 0);
    }

    /// <summary>Keeps the hole on a target that moves without restarting the arrow.</summary>
    public void Follow(float width, float height, Vector2 position)
    {
        if (clickableRect == null) return;
        if (clickableRect.SizeDelta == new Vector2(width, height) && clickableRect.AnchoredPosition == position) return;
        Place(width, height, position);
    }

    private void Place(float width, float height, Vector2 position)
    {
        if (clickableRect == null) return;
        clickableRect.SizeDelta = new Vector2(width, height);
        clickableRect.AnchoredPosition = position;
        if (dims.Length < 4) return;
        float l = position.X - width / 2f, r = position.X + width / 2f, b = position.Y - height / 2f, t = position.Y + height / 2f;
        SetSpan(dims[0], -Beyond, t, Canvas.ReferenceWidth + Beyond, Canvas.ReferenceHeight + Beyond);
        SetSpan(dims[1], -Beyond, -Beyond, Canvas.ReferenceWidth + Beyond, b);
        SetSpan(dims[2], -Beyond, b, l, t);
        SetSpan(dims[3], r, b, Canvas.ReferenceWidth + Beyond, t);
    }

    /// <summary>The step's words go on the arrow's side, past the arrow, or on the other side near a screen edge.</summary>
    private void PlaceText(Vector2 position, float height, PointerDirection direction)
    {
        if (stepText == null) return;
        float gap = height / 2f + 260f;
        float y = direction == PointerDirection.Bottom ? position.Y - gap : position.Y + gap;
        if (y > Canvas.ReferenceHeight - 120f || y < 120f) y = direction == PointerDirection.Bottom ? position.Y + gap : position.Y - gap;
        Card.AnchoredPosition = new Vector2(Canvas.ReferenceWidth / 2f, y);
    }

    private static void SetSpan(RectTransform rt, float x0, float y0, float x1, float y1)
    {
        rt.SizeDelta = new Vector2(MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
        rt.AnchoredPosition = new Vector2((x0 + x1) / 2f, (y0 + y1) / 2f);
    }
}
