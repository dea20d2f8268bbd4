namespace V.Core;

/// <summary>Asks every open popup to close.</summary>
public sealed class CloseAllPopupEvent : GameEvent
{
}
