/*
 * Flies coin icons one by one from the ad button to the coin counter. GetReward sets coinsInTrail
 * and starts a repeating call; each tick launches one coin and queues it in tweens, and its
 * finished tween calls DestroyObject.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Tweening;
using Dicemoor.Engine.UI;

// The coin trail to the top bar's coin counter.
public partial class RewardedAdManager
{
    public const float TrailMoveSeconds = 0.35f;

    public void CoinsTrailAnimation()
    {
        if (coinsInTrail <= 0)
        {
            CancelInvoke(trail!);
            return;
        }
        // Counted down before the null checks, so the repeat still ends when there is nothing to
        // launch from.
        coinsInTrail--;
        if (ref_coinForTrail == null) return;
        var canvas = ref_coinForTrail.GetComponentInParent<Canvas>();
        if (canvas == null) return;
        var target = coinTrailTargetPosition ?? FindCoinCounter();
        var from = TopBarAnimations.CanvasPoint(ref_coinForTrail.Transform);
        // With no counter found, the coin rests at its start until its tween ends.
        var to = target != null ? TopBarAnimations.CanvasPoint(target) : from;
        var coin = ShellLook.CurrencyIcon(canvas, "TrailCoin", "coin", 56f);
        coin.RaycastTarget = false;
        var rt = coin.RectTransform;
        rt.Anchor(Vector2.Zero, from, new Vector2(56, 56));
        tweens.Add(coin.GameObject);
        Tween.To(() => rt.AnchoredPosition, p => rt.AnchoredPosition = p, to, TrailMoveSeconds).SetUpdate(true).OnComplete(DestroyObject);
    }

    public void DestroyObject()
    {
        if (tweens.Count == 0) return;
        // Flights last equally long, so coins land in launch order and index 0 is the landed one.
        var oldest = tweens[0];
        tweens.RemoveAt(0);
        if (!oldest.IsDestroyed) Destroy(oldest);
    }

    private static Transform? FindCoinCounter()
    {
        var bar = FindObjectOfType<TopBarAnimations>();
        if (bar?.coinCounter != null) return bar.coinCounter.Transform;
        return FindObjectOfType<Orlan.WalletSystem.Wallet>()?.coinAmountText?.Transform;
    }
}
