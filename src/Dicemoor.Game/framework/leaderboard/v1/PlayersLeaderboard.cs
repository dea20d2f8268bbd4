namespace V.Core.Leaderboard;

/// <summary>
/// Leaderboard back end over a cloud collection. This build has no cloud service: downloading and
/// uploading do nothing and the download's completion is never called.
/// </summary>
public class PlayersLeaderboard
{
    private LeaderboardData? leaderboardData;
    public string cloudCollectionName = "";
    public ProfileData? profileData;

    public LeaderboardData Data => leaderboardData ??= new LeaderboardData();

    public virtual void UpdatePlayersList(List<Dictionary<string, object>> records) { }

    public virtual Dictionary<string, object> GetPlayerDataToSave(string playerId) => LeaderboardRecord.Make(playerId, profileData);

    public virtual void DownloadLeaderboardData(Action? onComplete) { }

    public virtual void UploadLeaderboardData(string playerId) { }
}
