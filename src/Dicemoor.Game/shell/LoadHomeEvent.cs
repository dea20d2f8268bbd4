using V.Core;

/// <summary>Back to the lobby; with toLudo the match set-up screen opens at once.</summary>
public sealed class LoadHomeEvent : GameEvent
{
    public bool toLudo;

    public LoadHomeEvent(bool toLudo) => this.toLudo = toLudo;
}
