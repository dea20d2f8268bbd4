using Dicemoor.Engine;
using Dicemoor.Engine.Platform;

public partial class ResultScreenManager
{
    public const int MaxHistoryEntries = 25;

    /// <summary>Prepends "1" or "0" to the mode's history, keeps 25 entries and copies the mode's match total.</summary>
    public void SaveMatchResult(bool hasWon)
    {
        Log.Info("Bot Selection SaveMatchResult : " + (hasWon ? "True" : "False"));
        bool rapid = InGameMatchData.currentGameType == GameType.Rapid;
        string historyKey = rapid ? "RapidMatchResult" : "ClassicMatchResult";
        string totalKey = rapid ? "TotalRapidMatches" : "TotalClassicMatches";
        string previousKey = rapid ? "previousRapidResultSave" : "PreviousClassicResultSave";

        string stored = PlayerPrefs.GetString(historyKey, "");
        string entry = hasWon ? "1" : "0";
        string next = string.IsNullOrEmpty(stored) ? entry : entry + "," + stored;
        PlayerPrefs.SetString(historyKey, TrimExtraMatchResultData(next));
        PlayerPrefs.SetInt(previousKey, PlayerPrefs.GetInt(totalKey, 0));
        PlayerPrefs.Save();
    }

    /// <summary>
    /// The first 25 entries when there are more; shorter texts come back unchanged. Entries that are
    /// not integers are dropped, so the history the bots read stays a list of wins and losses.
    /// </summary>
    public string TrimExtraMatchResultData(string text)
    {
        var parts = text.Split(',');
        var values = new List<int>(parts.Length);
        foreach (var part in parts)
            if (int.TryParse(part.Trim(), out int v)) values.Add(v);
        if (values.Count == parts.Length && parts.Length <= MaxHistoryEntries) return text;
        if (values.Count > MaxHistoryEntries) values.RemoveRange(MaxHistoryEntries, values.Count - MaxHistoryEntries);
        return string.Join(",", values);
    }
}
