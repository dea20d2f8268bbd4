namespace V.PVP;

/// <summary>Design-time seat count of the opponent search; nothing reads it.</summary>
public class MatchmakingSetup
{
    public int MaxNumberOfPlayersPerMatch = 2;
}
