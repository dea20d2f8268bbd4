namespace V.Core;

/// <summary>Closes every popup of the framework's stack without running their callbacks.</summary>
public class CloseAllPopupEvent : GameEvent
{
}
