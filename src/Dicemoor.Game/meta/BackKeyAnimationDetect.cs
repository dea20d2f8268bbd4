using V.Core;

/// <summary>True while a top-bar reward fly-in runs; popups and the back key wait for it.</summary>
public sealed class BackKeyAnimationDetect : GameEvent
{
    public bool IsAnimation;

    public BackKeyAnimationDetect(bool isAnimation) => IsAnimation = isAnimation;
}
