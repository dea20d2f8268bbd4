/*
 * Names the stages held by RuntimeMatchData.State, which starts at None.
 */
namespace V.Tessarin;

public enum MatchmakingState
{
    None = 0,
    LookingForOpponent = 1,
    LoadingMatch = 2,
    StartedMatch = 3,
    MatchOver = 4,
}
