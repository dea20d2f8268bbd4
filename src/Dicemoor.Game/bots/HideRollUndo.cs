using V.Core;

/// <summary>Hides (true) or shows the paid re-roll choices.</summary>
public sealed class HideRollUndo : GameEvent
{
    public bool IsHide;

    public HideRollUndo(bool isHide) => IsHide = isHide;
}
