/*
 * Creates a ring of coins as children of its own RectTransform and tweens them outwards. It keeps
 * no state: each coin destroys itself when its fade ends, so bursts may overlap.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Tweening;
using Dicemoor.Engine.UI;

/// <summary>Hammer coins bursting out of a point; more and wider for a bigger level.</summary>
public class CoinBurst : Component
{
    public void Play(Vector2 canvasPoint, int level)
    {
        var layer = GetComponent<RectTransform>()!;
        int count = level <= 0 ? 5 : level == 1 ? 9 : 14;
        for (int i = 0; i < count; i++)
        {
            var coin = Ui.Image(layer, "Coin", ShellLook.Gold, new Vector2(40, 40));
            coin.Shape = ImageShape.Circle; coin.OutlineColor = ShellLook.Gold.Darker(0.4f); coin.OutlineWidth = 4f; coin.RaycastTarget = false;
            CanvasFly.PlaceAt(layer, coin.RectTransform, canvasPoint);
            float angle = i * MathF.Tau / count;
            // Evenly spaced on a circle of radius 120 at level 0, 180 at level 1 and 240 from
            // level 2 on.
            var to = coin.RectTransform.AnchoredPosition + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (120f + 60f * Math.Min(level, 2));
            var rt = coin.RectTransform;
            Tween.To(() => rt.AnchoredPosition, v => rt.AnchoredPosition = v, to, 0.6f).SetEase(Ease.OutExpo);
            // The fade waits until the 0.6 second flight is over; the coin is gone after 1.5
            // seconds.
            Tween.To(() => coin.Alpha, a => coin.Alpha = a, 0f, 0.5f).SetDelay(1f).OnComplete(() => EngineObject.Destroy(coin.GameObject));
        }
    }
}
