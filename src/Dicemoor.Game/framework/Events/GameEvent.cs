namespace V.Core;

/// <summary>Empty base of every bus event; an event is a plain record made by its raiser for one raise.</summary>
[Serializable]
public class GameEvent
{
}
