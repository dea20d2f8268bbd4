using V.Core;

/// <summary>The developer panel picked a difficulty by name; nothing listens to it.</summary>
public sealed class BotChange : GameEvent
{
    public string CurrentSelectedBot;

    public BotChange(string currentSelectedBot) => CurrentSelectedBot = currentSelectedBot;
}
