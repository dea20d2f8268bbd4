using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Tweening;

namespace V.Tessarin;

/// <summary>Slides the side to its shown or hidden world position over <see cref="animationDuration"/> seconds.</summary>
public class PlayerSlideMovement : PlayerMovement
{
    public float animationDuration = 0.4f;
    public Vector3 hidePosition, showPosition;

    public override Tween? Show(Transform transform) => transform.DOMove(showPosition, animationDuration);

    public override Tween? Hide(Transform transform) => transform.DOMove(hidePosition, animationDuration);
}
