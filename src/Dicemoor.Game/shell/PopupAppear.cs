using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Tweening;
using Dicemoor.Engine.UI;

/// <summary>Scales a popup card in and fades its dimmed backdrop up whenever it is shown.</summary>
public class PopupAppear : Component
{
    public const float Seconds = 0.28f;

    protected override void OnEnable()
    {
        Transform.DOKill();
        Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        Transform.DOScale(Vector3.One, Seconds).SetEase(Ease.OutBack).SetUpdate(true);
        var dim = Transform.Parent?.GameObject.GetComponent<Image>();
        if (dim == null) return;
        dim.DOKill();
        dim.Alpha = 0f;
        dim.DOFade(0.6f, Seconds).SetUpdate(true);
    }

    protected override void OnDisable() => Transform.DOKill(complete: true);
}
