using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using V.Core;

namespace Orlan.BotProfileManager;

/// <summary>
/// Hands out the bot identities of a match: distinct within a match, and across matches no profile
/// comes back until every other one has been used. Kept for the whole run.
/// </summary>
public class BotProfileManager : SingletonComponent<BotProfileManager>
{
    private const int MaxRejectedDraws = 64;

    /// <summary>Row indices handed out since the app started.</summary>
    public HashSet<int> selectedIndices = new();

    /// <summary>The identities of the current match in seat order; null once dropped.</summary>
    public List<BotProfile>? finalizedBotProfiles = new();

    /// <summary>
    /// The cached identities when they fill the match's bot seats, else a new draw: a cache from a
    /// two-seat match never leaves the extra seats of a four-seat match unnamed.
    /// </summary>
    public List<BotProfile> GetFinalizedBots(int maxNumberOfPlayersPerMatch, BotProfileData botProfileDataSO)
    {
        if (finalizedBotProfiles is { Count: > 0 } cached && cached.Count >= maxNumberOfPlayersPerMatch - 1) return cached;
        return GetRandomBotProfiles(maxNumberOfPlayersPerMatch, botProfileDataSO);
    }

    /// <summary>Draws players - 1 identities and caches them.</summary>
    public List<BotProfile> GetRandomBotProfiles(int maxNumberOfPlayersPerMatch, BotProfileData botProfileDataSO)
    {
        int needed = Math.Max(0, maxNumberOfPlayersPerMatch - 1);
        var rows = botProfileDataSO.BotProfiles;
        if (FreeCount(rows.Count) < needed) selectedIndices.Clear();
        var drawn = new List<BotProfile>(needed);
        for (int i = 0; i < needed; i++)
        {
            var profile = GetRandomBotProfile(botProfileDataSO);
            if (profile == null) break;
            drawn.Add(profile);
        }
        finalizedBotProfiles = drawn;
        return drawn;
    }

    /// <summary>
    /// One profile whose row was not handed out yet. A list too short for the match starts the used
    /// set over instead of drawing forever; an empty list gives null.
    /// </summary>
    public BotProfile? GetRandomBotProfile(BotProfileData botProfileDataSO)
    {
        var rows = botProfileDataSO.BotProfiles;
        if (rows.Count == 0)
        {
            Log.Error("Bot profile list is empty");
            return null;
        }
        if (FreeCount(rows.Count) == 0)
        {
            Log.Warning("Bot profile list is shorter than a match needs; profiles repeat");
            selectedIndices.Clear();
        }
        int index = Draw(rows.Count);
        selectedIndices.Add(index);
        return rows[index];
    }

    /// <summary>Drops the cached identities so that the next request draws new ones.</summary>
    public void DestroyBots() => finalizedBotProfiles = null;

    private int FreeCount(int rowCount)
    {
        int used = 0;
        foreach (int i in selectedIndices) if (i >= 0 && i < rowCount) used++;
        return rowCount - used;
    }

    private int Draw(int rowCount)
    {
        for (int attempt = 0; attempt < MaxRejectedDraws; attempt++)
        {
            int index = RandomSource.Range(0, rowCount);
            if (!selectedIndices.Contains(index)) return index;
        }
        // Long runs of used rows: pick among the free ones directly, still uniformly.
        var free = new List<int>();
        for (int i = 0; i < rowCount; i++) if (!selectedIndices.Contains(i)) free.Add(i);
        return free[RandomSource.Range(0, free.Count)];
    }
}
