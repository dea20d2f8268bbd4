using Dicemoor.Engine.Platform;

/// <summary>Shared pieces of the board's analytics events.</summary>
public static class BoardAnalytics
{
    /// <summary>"match id | matches started | seats_Player | game type".</summary>
    public static string MatchHeader() => string.Format("{0} | {1} | {2} | {3}",
        AnalyticsEvent.match_Id, PlayerPrefs.GetInt("TotalMatchesStarted", 0),
        InGameMatchData.MaxNumberOfPlayersPerMatch + "_Player", InGameMatchData.currentGameType);
}
