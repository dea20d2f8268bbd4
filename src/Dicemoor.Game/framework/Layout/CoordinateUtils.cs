using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

namespace V.Core;

/// <summary>Interval test and conversions between world, window-pixel and UI rect coordinates.</summary>
public static class CoordinateUtils
{
    /// <summary>Whether the value lies between the bounds; an open side excludes its bound.</summary>
    public static bool IsInInterval(double checkedValue, double val1, double val2, bool openIntervalLeft, bool openIntervalRight)
    {
        bool aboveLow = openIntervalLeft ? checkedValue > val1 : checkedValue >= val1;
        bool belowHigh = openIntervalRight ? checkedValue < val2 : checkedValue <= val2;
        return aboveLow && belowHigh;
    }

    /// <summary>The pivot of <paramref name="to"/> in the local rect coordinates (relative to the pivot) of <paramref name="from"/>.</summary>
    public static Vector2 SwitchToRectTransform(RectTransform from, RectTransform to)
    {
        var scaling = UiSystem.Ensure(EngineHost.Current).Scaling;
        var screen = scaling.CanvasToScreen(Vector2.Transform(Vector2.Zero, to.LocalToCanvas));
        return ScreenToLocal(from, screen);
    }

    /// <summary>The rect in window pixels: its size times the world scale, centred on its pivot's screen point.</summary>
    public static RectF RectTransformToScreenSpace(RectTransform transform)
    {
        var scaling = UiSystem.Ensure(EngineHost.Current).Scaling;
        var size = transform.Size;
        var scale = transform.Transform.LossyScale;
        float width = size.X * scale.X * scaling.Scale;
        float height = size.Y * scale.Y * scaling.Scale;
        var centre = scaling.CanvasToScreen(Vector2.Transform(Vector2.Zero, transform.LocalToCanvas));
        return new RectF(centre.X - width / 2f, centre.Y - height / 2f, width, height);
    }

    /// <summary>A world point through the main camera, in the local rect coordinates of <paramref name="inRect"/>.</summary>
    public static Vector2 WorldTransformToRectTransform(Vector2 worldPos, RectTransform inRect) =>
        ScreenToLocal(inRect, Camera.Main.WorldToScreen(new Vector3(worldPos.X, worldPos.Y, 0)));

    private static Vector2 ScreenToLocal(RectTransform rect, Vector2 screen)
    {
        var canvas = UiSystem.Ensure(EngineHost.Current).Scaling.ScreenToCanvas(screen);
        Matrix3x2.Invert(rect.LocalToCanvas, out var canvasToLocal);
        return Vector2.Transform(canvas, canvasToLocal);
    }
}
