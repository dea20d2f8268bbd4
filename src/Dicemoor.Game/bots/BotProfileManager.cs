using Dicemoor.Engine.Platform;
using V.Core;

namespace Orlan.BotProfileManager;

/// <summary>Draws the bots of a match from the identity list without repeats, and caches them until emptied.</summary>
public sealed class BotProfileManager : GameSingleton<BotProfileManager>
{
    private List<BotProfile>? finalized;

    /// <summary>The cached bots, or seats − 1 distinct profiles drawn now.</summary>
    public List<BotProfile> GetFinalizedBots(int seats, BotProfileData data)
    {
        if (finalized != null && finalized.Count > 0) return finalized;
        var pool = new List<BotProfile>(data.BotProfiles);
        finalized = new List<BotProfile>();
        for (int i = 0; i < seats - 1; i++)
        {
            if (pool.Count == 0) { finalized.Add(Fallback(i)); continue; }
            int k = RandomSource.Range(0, pool.Count);
            finalized.Add(pool[k]);
            pool.RemoveAt(k);
        }
        return finalized;
    }

    /// <summary>Empties the cache so that the next match draws new bots.</summary>
    public void DestroyBots() => finalized = null;

    private static BotProfile Fallback(int i) => new() { Name = "Bot " + (i + 1), avatarID = i + 1, frame = i + 1 };
}
