using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Tweening;
using Dicemoor.Engine.UI;
using V.Core;

// The store link, the way home, counter highlights and the hammer that flies to a building.
public partial class TopBarAnimations
{
    public const float HighlightScale = 1.1f, HighlightSeconds = 0.25f;

    /// <summary>Goes home, then opens the store on its cash ("coins") or gems tab; any other text only goes home.</summary>
    public void OpenStore(string currency)
    {
        EventManager.Raise(new LoadHomeEvent(false));
        if (currency == "coins") EventManager.Raise(new OpenPanelEvent("Store", "cash"));
        else if (currency == "gems") EventManager.Raise(new OpenPanelEvent("Store", "gems"));
    }

    public void GoToHomeScreen() => EventManager.Raise(new LoadHomeEvent(false));

    /// <summary>After the given seconds runs the callback.</summary>
    public void DeActivateObject(float duration, Action? call) => Invoke(() => call?.Invoke(), duration);

    private void OnCurrencyHilight(CurrencyHilightAnimation e)
    {
        var box = e.CurrencyType switch
        {
            "Coin" => CoinContainer,
            "Cash" => CashContainer,
            _ => null,
        };
        if (box == null) return;
        var t = box.Transform;
        t.DOKill();
        t.LocalScale = Vector3.One;
        t.DOScale(HighlightScale, HighlightSeconds).SetLoops(2, LoopType.Yoyo);
    }

    /// <summary>A hammer flies from the hammer counter to the point (exponential ease-out), then the action runs.</summary>
    public void SequenceMoveAnimationFromHammer(Transform movingpoint, Action? completeAction)
    {
        if (hammerIcon == null || hammerCounter == null) { completeAction?.Invoke(); return; }
        var parent = parentalobejct ?? Transform;
        var go = EngineObject.Instantiate(hammerIcon, parent);
        var rt = go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.AnchoredPosition = CanvasPoint(hammerCounter.Transform) - BottomLeft(parent);
        var end = CanvasPoint(movingpoint) - BottomLeft(parent);
        Tween.Sequence().Append(go.Transform.DOScale(3f, 0.4f)).Append(go.Transform.DOScale(1f, 0.4f));
        Tween.To(() => rt.AnchoredPosition, p => rt.AnchoredPosition = p, end, 1f).SetEase(Ease.OutExpo).SetTarget(go).OnComplete(() =>
        {
            go.SetActive(false);
            Destroy(go);
            completeAction?.Invoke();
        });
    }
}
