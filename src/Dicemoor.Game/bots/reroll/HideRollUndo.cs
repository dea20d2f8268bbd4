using V.Core;

/// <summary>The seat slot's move time fell under the re-roll time; the options stay as they are.</summary>
public sealed class HideRollUndo : GameEvent
{
    public bool IsHide;

    public HideRollUndo(bool isHide) => IsHide = isHide;
}
