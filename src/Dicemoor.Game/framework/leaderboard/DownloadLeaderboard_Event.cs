using V.Core;

/// <summary>Asks every live leaderboard back end to download; OnComplete runs when one has.</summary>
public class DownloadLeaderboard_Event : GameEvent
{
    public Action? OnComplete;

    public DownloadLeaderboard_Event(Action? onComplete) => OnComplete = onComplete;
}
