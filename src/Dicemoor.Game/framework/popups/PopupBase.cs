using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Tweening;
using Dicemoor.Engine.UI;

namespace V.Core;

/// <summary>
/// Base of a framework popup's content. It starts fully transparent; the concrete popup decides
/// when to appear (usually from SetData, through <see cref="Appear"/>).
/// </summary>
public class PopupBase : Component
{
    public CanvasGroup? canvasGroup;

    protected override void Awake()
    {
        canvasGroup = GetComponent<CanvasGroup>();
        if (canvasGroup != null) canvasGroup.Alpha = 0f;
    }

    /// <summary>Takes the popup's content and the callback its buttons report to.</summary>
    public virtual void SetData(object? customData, Action<object?>? buttonPressCallback) { }

    /// <summary>Fades the popup in and scales its card up, on unscaled time so pauses do not stall it.</summary>
    protected void Appear()
    {
        var look = PopupLook.Load();
        if (canvasGroup != null)
        {
            canvasGroup.DOKill();
            canvasGroup.DOFade(1f, look.fadeSeconds).SetUpdate(true);
        }
        var card = Transform.Find(PopupFrame.CardName);
        if (card == null) return;
        card.DOKill();
        card.LocalScale = new Vector3(look.startScale, look.startScale, 1f);
        card.DOScale(Vector3.One, look.scaleSeconds).SetEase(Ease.OutBack).SetUpdate(true);
    }
}
