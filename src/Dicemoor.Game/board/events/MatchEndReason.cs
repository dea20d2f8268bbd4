/// <summary>
/// Lists the causes EndMatch_Event can carry; an unset value reads as PlayerNetworkError, which is
/// 0.
/// </summary>
public enum MatchEndReason
{
    PlayerNetworkError = 0,
    OpponentNetworkError = 1,
    MatchOver = 2,
    Abandon = 3,
}
