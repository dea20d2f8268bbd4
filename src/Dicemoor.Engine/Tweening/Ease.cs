namespace Dicemoor.Engine.Tweening;

/// <summary>Shape of a tween's progress over one cycle. Every ease maps 0 to 0 and 1 to 1.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InBack,
    OutBack,
    InOutBack,
    OutExpo,
    OutBounce,
    OutElastic,
}
