using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Tweening;

/// <summary>A gentle endless breathing of the object's scale, for the lobby's call to action.</summary>
public class PulseScale : Component
{
    public float amount = 0.05f;
    public float seconds = 0.9f;

    protected override void OnEnable()
    {
        Transform.LocalScale = Vector3.One;
        Transform.DOScale(1f + amount, seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable()
    {
        Transform.DOKill();
        Transform.LocalScale = Vector3.One;
    }
}
