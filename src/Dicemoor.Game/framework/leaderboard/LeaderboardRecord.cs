using Dicemoor.Engine.Platform;

namespace V.Core;

/// <summary>The record a player would upload to a leaderboard: id, name and points.</summary>
public static class LeaderboardRecord
{
    public static Dictionary<string, object> Make(string? id, ProfileData? profileData) => new()
    {
        ["Id"] = id ?? "",
        ["Name"] = profileData?.Profile?.CoreProfile.Name ?? "",
        // Stand-in score until a real ranking service exists.
        ["Points"] = RandomSource.Range(0, 100),
    };
}
