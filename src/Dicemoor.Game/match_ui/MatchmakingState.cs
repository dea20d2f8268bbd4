/*
 * Numbers the stages of matchmaking, from None to MatchOver.
 */
namespace V.PVP;

public enum MatchmakingState
{
    None = 0,
    LookingForOpponent = 1,
    FoundOpponent = 2,
    LoadingMatch = 3,
    StartedMatch = 4,
    MatchOver = 5,
}
