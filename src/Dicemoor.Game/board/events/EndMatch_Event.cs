/*
 * Tells listeners why a match ended, as one MatchEndReason value.
 */
using V.Core;

/// <summary>The match ended.</summary>
public sealed class EndMatch_Event : GameEvent
{
    public MatchEndReason Reason;

    public EndMatch_Event(MatchEndReason reason)
    {
        Reason = reason;
    }
}
