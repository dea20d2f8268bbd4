using V.Core;

/// <summary>Leave the village or spin screen for the lobby; toLudo opens the match set-up at once.</summary>
public sealed class LoadHomeEvent : GameEvent
{
    public bool toLudo;

    public LoadHomeEvent(bool toLudo) => this.toLudo = toLudo;
}
