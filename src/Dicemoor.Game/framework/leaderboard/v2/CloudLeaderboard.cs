namespace V.Core.LeaderboardV2;

/// <summary>
/// The cloud form of the back end. This build has no cloud document service behind it: it downloads
/// and uploads nothing, so the download's completion is never called.
/// </summary>
public class CloudLeaderboard : LeaderboardBase
{
    private readonly string cloudCollectionName;
    private readonly ProfileData? profileData;

    public CloudLeaderboard(LeaderboardData leaderboardData, string cloudCollectionName, ProfileData? profileData) : base(leaderboardData)
    {
        this.cloudCollectionName = cloudCollectionName;
        this.profileData = profileData;
    }

    public string CloudCollectionName => cloudCollectionName;

    public override void DownloadLeaderboardData(DownloadLeaderboard_Event e) { }

    public override void UploadLeaderboardData(SyncLeaderboard_Event e) { }

    public virtual void UpdatePlayersList(List<Dictionary<string, object>> records) { }

    public virtual Dictionary<string, object> GetPlayerDataToSave() =>
        LeaderboardRecord.Make(profileData?.Profile?.CoreProfile.ID, profileData);
}
