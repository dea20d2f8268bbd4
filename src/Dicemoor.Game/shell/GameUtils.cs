using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

/// <summary>Canvas conversions and interface rectangle tests (rectangles in canvas units, y up).</summary>
public static class GameUtils
{
    /// <summary>Runs the action on the main loop after delay milliseconds; its failure fails the task.</summary>
    public static Task CallMethodWithDelay(Action action, int delay)
    {
        var done = new TaskCompletionSource();
        EngineHost.Current.Invokes.ScheduleUnscaled(() =>
        {
            try { action(); done.SetResult(); }
            catch (Exception e) { done.SetException(e); }
        }, delay / 1000f);
        return done.Task;
    }

    /// <summary>A viewport point (0..1, y up) as a position from the canvas centre.</summary>
    public static Vector3 ViewportToCanvasPosition(Canvas canvas, Vector3 viewportPosition)
    {
        var size = canvas.RectTransform.Size;
        return new Vector3((viewportPosition.X - 0.5f) * size.X, (viewportPosition.Y - 0.5f) * size.Y, 0f);
    }

    /// <summary>A world point as a canvas position; the camera's viewport rect is the whole window. Failures give (0, 0).</summary>
    public static Vector2 WorldToCanvas(Canvas canvas, Vector3 worldPosition, Camera? camera = null, bool useNormalizeViewPort = false)
    {
        try
        {
            camera ??= Camera.Main;
            var screen = camera.WorldToScreen(worldPosition);
            var v = new Vector3(screen.X / camera.ScreenWidth, 1f - screen.Y / camera.ScreenHeight, 0f);
            // useNormalizeViewPort maps through the camera's viewport rect, which is the whole window: no change.
            var p = ViewportToCanvasPosition(canvas, v);
            return new Vector2(p.X, p.Y);
        }
        catch (Exception)
        {
            return Vector2.Zero;
        }
    }

    /// <summary>A window point (pixels, y up as the platform reports it) as a canvas position.</summary>
    public static Vector3 ScreenToCanvasPosition(Canvas canvas, Vector3 screenPosition)
    {
        var ui = UiSystem.Ensure(EngineHost.Current);
        return ViewportToCanvasPosition(canvas, new Vector3(screenPosition.X / ui.ScreenWidth, screenPosition.Y / ui.ScreenHeight, 0f));
    }

    /// <summary>From the bottom-left corner to the top-right one, in canvas units.</summary>
    public static RectF GetWorldRect(RectTransform rectTransform)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        rectTransform.GetCanvasCorners(c);
        return new RectF(c[0].X, c[0].Y, c[2].X - c[0].X, c[2].Y - c[0].Y);
    }

    public static bool FullyContains(RectTransform rectTransform, RectTransform other)
    {
        var a = GetWorldRect(rectTransform);
        var b = GetWorldRect(other);
        return a.X <= b.X && a.Y <= b.Y && a.Right >= b.Right && a.Bottom >= b.Bottom;
    }

    /// <summary>The first side (0 left, 1 bottom, 2 right, 3 top) where a's edge is beyond b's; -1 when none.</summary>
    public static int ReturnCut(RectTransform rectTransform, RectTransform other)
    {
        var a = GetWorldRect(rectTransform);
        var b = GetWorldRect(other);
        for (int side = 0; side < 4; side++)
            if (CutDiff(a, b, side) > 0) return side;
        return -1;
    }

    /// <summary>a's edge minus b's for side 0 to 3; 0 for any other side.</summary>
    public static float ReturnCutDiff(RectTransform rectTransform, RectTransform other, int data) =>
        CutDiff(GetWorldRect(rectTransform), GetWorldRect(other), data);

    private static float CutDiff(RectF a, RectF b, int data) => data switch
    {
        0 => a.X - b.X,
        1 => a.Y - b.Y,
        2 => a.Right - b.Right,
        3 => a.Bottom - b.Bottom,
        _ => 0f,
    };
}
