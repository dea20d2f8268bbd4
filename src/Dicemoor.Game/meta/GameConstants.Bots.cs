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

    /// <summary>The bot at the head of the stored queue; the same one until <see cref="removeCurrentBot"/>.</summary>
    public static int getNextRandomBotIndex()
    {
        var queue = BotQueue();
        if (queue.Count == 0)
        {
            for (int i = 0; i < BotTargetCount; i++) queue.Add(i);
            queue.Shuffle();
            StoreQueue(queue);
        }
        return queue[0];
    }

    public static void removeCurrentBot()
    {
        var queue = BotQueue();
        if (queue.Count == 0) return;
        queue.RemoveAt(0);
        StoreQueue(queue);
    }

    private static List<int> BotQueue()
    {
        var list = new List<int>();
        foreach (var part in PlayerPrefs.GetString(BotQueueKey, "").Split(',', StringSplitOptions.RemoveEmptyEntries))
            if (int.TryParse(part, out int v) && v >= 0 && v < BotTargetCount) list.Add(v);
        return list;
    }

    private static void StoreQueue(List<int> queue) => PlayerPrefs.SetString(BotQueueKey, string.Join(",", queue));
}
