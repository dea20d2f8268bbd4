using Dicemoor.Engine;
using Dicemoor.Engine.Platform;

/// <summary>
/// The bot data asset: move configurations per mode, the difficulty selection tables and the
/// human assistant's configurations. Tables never change at run time; the stored history is read
/// at every draw.
/// </summary>
[Serializable]
public partial class BOTConfiguration
{
    public List<BOTConfig> BotVariations = new();
    public List<BOTConfig> RapidModeBotVariations = new();
    public AIVariationType classicAISelectionData = new();
    public AIVariationType rapidAISelectionData = new();
    public List<BOTConfig> PlayerAssistConfig = new();

    private static bool IsRapid => InGameMatchData.currentGameType == GameType.Rapid;

    /// <summary>The difficulty draw for one bot seat.</summary>
    public BOTConfig GetAIAsPerProbability()
    {
        var row = GetListOfAIProbabilities();
        var pool = GetBotAITypeAsPerProbability(row);
        var list = IsRapid ? RapidModeBotVariations : BotVariations;
        var candidates = list.FindAll(c => c.AIPoolType == pool);
        Log.Info("Bot Selection pool : " + pool + " candidates : " + candidates.Count);
        if (candidates.Count == 1) return candidates[0];
        if (candidates.Count > 1) return candidates[RandomSource.Range(0, candidates.Count)];
        Log.Info("Bot Selection Failed");
        return BotVariations[0];
    }

    /// <summary>The percent row for the current mode and the stored history.</summary>
    public List<int> GetListOfAIProbabilities()
    {
        var table = IsRapid ? rapidAISelectionData : classicAISelectionData;
        int count = PlayerPrefs.GetInt(IsRapid ? "TotalRapidMatches" : "TotalClassicMatches", 0);
        string history = PlayerPrefs.GetString(IsRapid ? "RapidMatchResult" : "ClassicMatchResult", "");
        if (string.IsNullOrEmpty(history))
        {
            Log.Info("Bot Selection no history, first row");
            return table.Variation1[0].aiProbability;
        }
        int percentage = GetXMatchesWinPercentage(table.matchesToCheckWinPercentage, ParseResults(history));
        var rows = count > table.playedMatchesCount ? table.Variation2 : table.Variation1;
        foreach (var row in rows)
            if (row.winPercentage >= percentage)
            {
                Log.Info("Bot Selection win % : " + percentage + " row : " + row.winPercentage);
                return row.aiProbability;
            }
        Log.Info("Bot Selection win % : " + percentage + " above every row, first row");
        return rows[0].aiProbability;
    }

    /// <summary>The pool whose running share holds a draw of 0 to 99; Easy beyond the first three shares.</summary>
    public AIPoolType GetBotAITypeAsPerProbability(List<int> row)
    {
        int r = RandomSource.Range(0, 100);
        int total = 0;
        for (int i = 0; i < row.Count; i++)
        {
            total += row[i];
            if (total > r) return i <= 2 ? (AIPoolType)i : AIPoolType.Easy;
        }
        return AIPoolType.Easy;
    }

    /// <summary>Whole win percentage over the newest <paramref name="matchCount"/> results (1 a win).</summary>
    public int GetXMatchesWinPercentage(int matchCount, List<int> results)
    {
        if (matchCount <= 0) return 0;
        int wins = 0;
        for (int i = 0; i < matchCount && i < results.Count; i++) if (results[i] == 1) wins++;
        if (wins == 0) return 0;
        return (int)(wins / (float)Math.Min(matchCount, results.Count) * 100f);
    }

    public BOTConfig? GetPlayerAutoAssist(AIPoolType pool) => PlayerAssistConfig.Find(c => c.AIPoolType == pool);

    public BOTConfig? GetBotActionCycle(string name)
    {
        var found = BotVariations.Find(c => c.DifficultyName == name);
        if (found == null) Log.Error("Did not found BOT to this difficulty : " + name);
        return found;
    }

    /// <summary>Pieces that are not integers (never written by the game) are skipped.</summary>
    private static List<int> ParseResults(string history)
    {
        var results = new List<int>();
        foreach (var piece in history.Split(','))
            if (int.TryParse(piece.Trim(), out int value)) results.Add(value);
        return results;
    }
}
