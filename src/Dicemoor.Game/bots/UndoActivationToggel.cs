using V.Core;

/// <summary>A seat's re-roll options opened or closed.</summary>
public sealed class UndoActivationToggel : GameEvent
{
    public int CurrentPlayerIndex;
    public bool Enable;

    public UndoActivationToggel(int currentPlayerIndex, bool enable)
    {
        CurrentPlayerIndex = currentPlayerIndex;
        Enable = enable;
    }
}
