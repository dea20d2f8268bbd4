using V.Core;

/// <summary>City news are waiting; the news button shows its badge.</summary>
public sealed class NewsAvailable : GameEvent { }
