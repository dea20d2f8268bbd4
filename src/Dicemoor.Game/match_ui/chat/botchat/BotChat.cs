using Dicemoor.Engine;

/// <summary>Bot chat component; nothing drives it yet.</summary>
public class BotChat : Component { }
