using V.Core;

namespace V.PVP;

/// <summary>Asks the match-making layer to search for an opponent.</summary>
public sealed class SearchForOpponent_Event : GameEvent
{
    public bool isOnlineMatch;

    public SearchForOpponent_Event(bool isOnlineMatch) => this.isOnlineMatch = isOnlineMatch;

    public bool IsOnlineMatch => isOnlineMatch;
}
