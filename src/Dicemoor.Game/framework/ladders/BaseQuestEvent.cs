namespace V.Core;

/// <summary>Base of quest events.</summary>
public class BaseQuestEvent : GameEvent { }
