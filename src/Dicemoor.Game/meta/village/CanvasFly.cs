using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Tweening;
using Dicemoor.Engine.UI;

/// <summary>Places and flies interface objects by canvas points (y up), inside a layer stretched over the canvas.</summary>
public static class CanvasFly
{
    public static Vector2 PointOf(Transform t) => TopBarAnimations.CanvasPoint(t);

    /// <summary>Puts a child of the layer (anchored bottom-left) at a canvas point.</summary>
    public static void PlaceAt(RectTransform layer, RectTransform child, Vector2 canvasPoint)
    {
        child.AnchorMin = child.AnchorMax = Vector2.Zero;
        var bottomLeft = Vector2.Transform(-layer.Pivot * layer.Size, layer.LocalToCanvas);
        child.AnchoredPosition = canvasPoint - bottomLeft;
    }

    /// <summary>Flies a child of the layer from one object to another in the given seconds.</summary>
    public static Tween Fly(RectTransform layer, RectTransform child, Transform from, Transform to, float seconds, Ease ease = Ease.OutQuad)
    {
        PlaceAt(layer, child, PointOf(from));
        var bottomLeft = Vector2.Transform(-layer.Pivot * layer.Size, layer.LocalToCanvas);
        return Tween.To(() => child.AnchoredPosition, v => child.AnchoredPosition = v, PointOf(to) - bottomLeft, seconds).SetEase(ease);
    }
}
