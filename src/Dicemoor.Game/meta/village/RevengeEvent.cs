using V.Core;

/// <summary>Strike back at a bot from the revenge list.</summary>
public sealed class RevengeEvent : GameEvent
{
    public int opponentIndex;

    public RevengeEvent(int opponentIndex) => this.opponentIndex = opponentIndex;
}
