using System.Globalization;
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Tweening;
using Dicemoor.Engine.UI;
using V.Core;

// A reward arriving from a place on screen (a store pack, the lobby's ad button), shown as the wheel shows its
// rewards: icons fly to the counter, the counter pulses and the amount counts up where it came from.
public partial class TopBarAnimations
{
    public const float ArrivalRiseUnits = 110f, ArrivalFadeSeconds = 0.4f;

    /// <summary>
    /// Shows an amount of "Coins", "Gems" or "EventCurrency" already credited arriving from <paramref name="source"/>;
    /// the balance is not touched.
    /// </summary>
    public void RewardArrives(Transform source, string kind, int amount)
    {
        SequencePegMovePointGet(source, kind, null);
        string pulse = kind switch { "Coins" => "Cash", "EventCurrency" => "Coin", _ => "" };
        if (pulse.Length > 0) EventManager.Raise(new CurrencyHilightAnimation("", pulse));
        if (amount <= 0) return;
        var parent = parentalobejct ?? Transform;
        var rt = Ui.Create(parent, "ArrivingAmount");
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.SizeDelta = new Vector2(420, 90);
        var start = CanvasPoint(source) - BottomLeft(parent);
        rt.AnchoredPosition = start;
        var label = ShellLook.Text(rt, "Amount", "+0", 64f, ShellLook.Gold, true);
        label.RectTransform.Stretch();
        label.RaycastTarget = false;
        int shown = 0;
        var go = rt.GameObject;
        Tween.To(() => shown, v => { shown = v; label.Text = "+" + v.ToString("N0", CultureInfo.CurrentCulture); }, amount, SpinWheelController.CountUpSeconds)
            .SetTarget(go);
        Tween.To(() => rt.AnchoredPosition, p => rt.AnchoredPosition = p, start + new Vector2(0, ArrivalRiseUnits), SpinWheelController.CountUpSeconds)
            .SetTarget(go).OnComplete(() =>
                Tween.To(() => label.Color.A / 255f, a => label.Color = label.Color.WithAlpha(a), 0f, ArrivalFadeSeconds)
                    .SetTarget(go).OnComplete(() => { if (!go.IsDestroyed) Destroy(go); }));
    }
}
