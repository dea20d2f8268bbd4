/*
 * Connects a leaderboard back end to the download and sync events. The constructor subscribes the
 * two virtual handlers, so an override in a derived class receives the events, and Dispose
 * unsubscribes them.
 */
namespace V.Core.LeaderboardV2;

/// <summary>A leaderboard back end: hears download and sync requests from construction until disposed.</summary>
public abstract class LeaderboardBase : IDisposable
{
    protected readonly LeaderboardData leaderboardData;
    private bool disposed;

    protected LeaderboardBase(LeaderboardData leaderboardData)
    {
        this.leaderboardData = leaderboardData;
        // Subscribed before a derived constructor's body has run, so fields set there are not yet
        // filled at this point.
        EventManager.AddListener<DownloadLeaderboard_Event>(DownloadLeaderboardData);
        EventManager.AddListener<SyncLeaderboard_Event>(UploadLeaderboardData);
    }

    public virtual void DownloadLeaderboardData(DownloadLeaderboard_Event e) { }

    public virtual void UploadLeaderboardData(SyncLeaderboard_Event e) { }

    public void Dispose()
    {
        // A second call does nothing.
        if (disposed) return;
        disposed = true;
        EventManager.RemoveListener<DownloadLeaderboard_Event>(DownloadLeaderboardData);
        EventManager.RemoveListener<SyncLeaderboard_Event>(UploadLeaderboardData);
        GC.SuppressFinalize(this);
    }
}
