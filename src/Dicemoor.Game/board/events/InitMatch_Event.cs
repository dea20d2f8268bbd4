/*
 * Carries two flags about the starting match, online or not and master client or not, as passed
 * in.
 */
using V.Core;

/// <summary>Match initialisation notice; nothing listens.</summary>
public sealed class InitMatch_Event : GameEvent
{
    public bool onlineMatch;
    public bool masterClient;

    public InitMatch_Event(bool onlineMatch, bool masterClient)
    {
        this.onlineMatch = onlineMatch;
        this.masterClient = masterClient;
    }
}
