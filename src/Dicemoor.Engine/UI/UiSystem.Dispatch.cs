/*
 * Turns pointer changes into handler calls. Press picks the objects for down, click and drag once,
 * and Hold, Release and Cancel work on those kept fields wherever the pointer goes meanwhile.
 * Bubble walks up the parents to find who takes an event, and Send passes the shared data object
 * to that object's active handlers.
 */
using System.Numerics;

namespace Dicemoor.Engine.UI;

public sealed partial class UiSystem
{
    private void UpdateHover(GameObject? target)
    {
        var next = BubbleHover(target);
        // Moving between children of the same hover handler sends nothing.
        if (next == hovered) return;
        var old = hovered;
        hovered = next;
        Send<IPointerExitHandler>(old, static (h, d) => h.OnPointerExit(d));
        Send<IPointerEnterHandler>(next, static (h, d) => h.OnPointerEnter(d));
    }

    private void Press(GameObject? target, Vector2 pos)
    {
        pressed = true;
        dragging = false;
        data.PressPosition = pos;
        data.Dragging = false;
        // The three searches are independent: a button in a scrolling list can take down and click
        // while the list takes the drag.
        press = Bubble<IPointerDownHandler>(target);
        click = Bubble<IPointerClickHandler>(target);
        drag = Bubble<IDragHandler>(target);
        data.PointerPress = press ?? click;
        CurrentSelected = press ?? click ?? drag;
        Send<IPointerDownHandler>(press, static (h, d) => h.OnPointerDown(d));
    }

    private void Hold(Vector2 pos)
    {
        if (drag == null || drag.IsDestroyed) return;
        // Measured straight from the press point: with a threshold of 12, an offset of (6, 8) is
        // 10 and waits, (9, 12) is 15 and starts. Once started, moving back does not end the drag.
        if (!dragging && Vector2.Distance(pos, data.PressPosition) >= DragThreshold)
        {
            dragging = true;
            data.Dragging = true;
            Send<IBeginDragHandler>(drag, static (h, d) => h.OnBeginDrag(d));
            // A drag taken by another object (a list scrolling under a button) cancels the press.
            if (press != null && press != drag)
            {
                Send<IPointerUpHandler>(press, static (h, d) => h.OnPointerUp(d));
                // Cleared so that Release does not send a second up.
                press = null;
            }
            // A click on the dragged object itself is kept here and refused in Release.
            if (click != drag) click = null;
        }
        if (dragging && data.Delta != Vector2.Zero) Send<IDragHandler>(drag, static (h, d) => h.OnDrag(d));
    }

    private void Release(GameObject? target)
    {
        pressed = false;
        Send<IPointerUpHandler>(press, static (h, d) => h.OnPointerUp(d));
        // Searched again from the object now under the pointer, so releasing over another child of
        // the same handler still clicks.
        var upClick = Bubble<IPointerClickHandler>(target);
        if (click != null && upClick == click && !(dragging && drag == click))
            Send<IPointerClickHandler>(click, static (h, d) => h.OnPointerClick(d));
        if (dragging) Send<IEndDragHandler>(drag, static (h, d) => h.OnEndDrag(d));
        dragging = false;
        data.Dragging = false;
        data.PointerPress = null;
        press = click = drag = null;
    }

    /// <summary>
    /// Ends a press as Release does, but never clicks.
    /// </summary>
    private void Cancel()
    {
        pressed = false;
        Send<IPointerUpHandler>(press, static (h, d) => h.OnPointerUp(d));
        if (dragging) Send<IEndDragHandler>(drag, static (h, d) => h.OnEndDrag(d));
        dragging = false;
        data.Dragging = false;
        data.PointerPress = null;
        press = click = drag = null;
    }

    /// <summary>The first object from target upwards with an active handler of T.</summary>
    internal static GameObject? Bubble<T>(GameObject? target) where T : class
    {
        for (var t = target?.Transform; t != null; t = t.Parent)
            if (HasHandler<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    private static GameObject? BubbleHover(GameObject? target)
    {
        for (var t = target?.Transform; t != null; t = t.Parent)
            if (HasHandler<IPointerEnterHandler>(t.GameObject) || HasHandler<IPointerExitHandler>(t.GameObject)) return t.GameObject;
        return null;
    }

    private static bool HasHandler<T>(GameObject go) where T : class
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T && comps[i].Enabled && !comps[i].IsDestroyed) return true;
        return false;
    }

    private void Send<T>(GameObject? go, Action<T, PointerEventData> call) where T : class
    {
        // Kept objects may have been destroyed or switched off since they were chosen, even by a
        // handler called just before.
        if (go == null || go.IsDestroyed || !go.ActiveInHierarchy) return;
        var comps = go.Components;
        // Checked per component at its turn, so a handler can disable a later one.
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T h && comps[i].IsActiveAndEnabled) call(h, data);
    }
}
