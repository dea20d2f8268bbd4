namespace V.Tessarin;

/// <summary>The match-time windows in which a new order may carry a mini booster, and each side's live use of them.</summary>
public class MiniBoosterSettings
{
    /// <summary>Windows (start, end) in seconds of match time; start included, end excluded.</summary>
    public (float start, float end)[] timeSpans = Array.Empty<(float, float)>();
    public List<(float start, float end)>? playerAvailableTimeSpans, opponentAvailableTimeSpans;
    public int noPlayerBoosterUsed, noOpponentBoosterUsed;
    public int LastColumnIndex = -1, LastRowIndex = -1, LastQuadrantIndex = -1;
    private bool isMiniBoosterActive;
    public Action? OnMiniBoosterStateChanged;

    public bool IsMiniBoosterActive
    {
        get => isMiniBoosterActive;
        set { isMiniBoosterActive = value; OnMiniBoosterStateChanged?.Invoke(); }
    }

    /// <summary>Restores every window for both sides at match start.</summary>
    public void Set()
    {
        playerAvailableTimeSpans = new(timeSpans);
        opponentAvailableTimeSpans = new(timeSpans);
        LastColumnIndex = LastRowIndex = LastQuadrantIndex = -1;
        isMiniBoosterActive = false;
        noPlayerBoosterUsed = noOpponentBoosterUsed = 0;
    }

    public bool CanPlayerUseMiniBooster(double matchTime) => PlayerTimespansContainsValue(matchTime);

    public bool CanOpponentUseMiniBooster(double matchTime) => OpponentTimespansContainsValue(matchTime);

    public bool PlayerTimespansContainsValue(double value) => UseWindows(playerAvailableTimeSpans, ref noPlayerBoosterUsed, value);

    public bool OpponentTimespansContainsValue(double value) => UseWindows(opponentAvailableTimeSpans, ref noOpponentBoosterUsed, value);

    private bool UseWindows(List<(float start, float end)>? available, ref int used, double t)
    {
        if (used >= timeSpans.Length || available == null || available.Count == 0) return false;
        var hits = available.Where(w => w.start <= t && t < w.end).ToList();
        used += hits.Count;
        if (hits.Count == 0) return false;
        foreach (var w in hits) available.Remove(w);
        return true;
    }
}
