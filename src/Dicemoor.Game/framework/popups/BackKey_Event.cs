namespace V.Core;

/// <summary>The back key went down; carries whether a framework popup was open just before.</summary>
public class BackKey_Event : GameEvent
{
    public bool IsPopupOpened;

    public BackKey_Event(bool isPopupOpened) => IsPopupOpened = isPopupOpened;
}
