using Dicemoor.Engine.Platform;
using V.Core;

public static partial class GameConstants
{
    private const string BotQueueKey = "RndBotListForAttackAndRaid";
    /// <summary>Bot identities that attacks and raids can name (rows of the bot profile list).</summary>
    public const int BotTargetCount = 100;

    /// <summary>The current city (London 0 to Australia 6).</summary>
    public static int MyLocation
    {
        get => PlayerPrefs.GetInt("mylocation", 0);
        set => PlayerPrefs.SetInt("mylocation", value);
    }

    /// <summary>Bot indices still to be used as targets and attackers, next one first; null when none is stored.</summary>
    public static List<int>? RndBotListForAttackAndRaid
    {
        get => ReadList<int>(BotQueueKey) ?? LegacyQueue();
        set => WriteList(BotQueueKey, value);
    }

    // Earlier builds kept the queue as comma-separated numbers; such a queue is read on, not dealt anew.
    private static List<int>? LegacyQueue()
    {
        string text = PlayerPrefs.GetString(BotQueueKey, "");
        if (text.Length == 0 || text[0] == '[' || text == "null") return null;
        var list = new List<int>();
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries))
            if (int.TryParse(part, out int v) && v >= 0 && v < BotTargetCount) list.Add(v);
        return list.Count > 0 ? list : null;
    }

    /// <summary>The bot of the next attack or raid; the same one, for the whole run, until <see cref="removeCurrentBot"/>.</summary>
    public static int getNextRandomBotIndex()
    {
        var state = run.Value;
        if (state.CachedBot != -1) return state.CachedBot;
        var queue = RndBotListForAttackAndRaid;
        if (queue == null || queue.Count == 0)
        {
            queue = new List<int>(BotTargetCount);
            for (int i = 0; i < BotTargetCount; i++) queue.Add(i);
            queue.Shuffle();
            RndBotListForAttackAndRaid = queue;
        }
        state.CachedBot = queue[0];
        return state.CachedBot;
    }

    /// <summary>Consumes the current bot; an emptied queue is stored as "null" so the next draw deals afresh.</summary>
    public static void removeCurrentBot()
    {
        var queue = RndBotListForAttackAndRaid;
        if (queue != null)
        {
            if (queue.Count > 0) queue.RemoveAt(0);
            RndBotListForAttackAndRaid = queue.Count > 0 ? queue : null;
        }
        run.Value.CachedBot = -1;
    }
}
