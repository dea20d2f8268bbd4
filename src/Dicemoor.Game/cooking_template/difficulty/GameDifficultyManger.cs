namespace V.Tessarin;

/// <summary>Difficulty variations chosen by match or trophy count, or by index; answers from the one in force.</summary>
public partial class GameDifficultyManger : DifficultyManagerBase
{
    public List<DifficultyVariationItem> difficultyVariation = new();
    protected DifficultyVariationItem? currentVariationSettings;

    public DifficultyVariationItem? CurrentVariation => currentVariationSettings;
    /// <summary>Before one is chosen the first of the list answers; with an empty list the base's zero values do.</summary>
    private DifficultyVariationItem? Current => currentVariationSettings ?? difficultyVariation.FirstOrDefault();

    public override int CurrentGridSize => Current?.GridSize ?? base.CurrentGridSize;
    public override int CurrentMaxNoCustomers => Current?.MaxNoCustomers ?? base.CurrentMaxNoCustomers;
    public override GridPattern.Type CurrentGridPattern => Current?.GridPattern ?? base.CurrentGridPattern;
    public override int TurnTime => Current?.TurnTime ?? base.TurnTime;
    public override int NoRounds => Current?.NoRounds ?? base.NoRounds;
    public override string? LevelSettingsTag => currentVariationSettings?.LevelSettingsTag ?? "Default";
    public override FirstPlayer FirstPlayer => Current?.FirstPlayer ?? base.FirstPlayer;
    public override bool CanBePlayedInMultiplayer => Current?.CanBePlayedInMultiplayer ?? base.CanBePlayedInMultiplayer;
    public MiniBoosterSettings? MiniBoosterSettings => currentVariationSettings?.miniBoosterSettings;

    /// <summary>The first variation whose match range (or else trophy range) holds the count; see the fallbacks below.</summary>
    public void SetCurrentVariation(int trophyCount, int matchCount)
    {
        foreach (var v in difficultyVariation)
        {
            if ((v.UseMatchCount && v.MatchRange.Contains(matchCount)) || (v.UseTrophyCount && v.TrophyRange.Contains(trophyCount)))
            {
                currentVariationSettings = v;
                return;
            }
        }
        currentVariationSettings = trophyCount < 0
            ? difficultyVariation.FirstOrDefault(v => !v.UseMatchCount)
            : difficultyVariation.LastOrDefault();
    }

    public bool SetCurrentSettings(int index)
    {
        if (index >= difficultyVariation.Count)
        {
            currentVariationSettings = difficultyVariation.LastOrDefault();
            return false;
        }
        currentVariationSettings = difficultyVariation[index];
        OnSettingsChanged?.Invoke();
        return true;
    }

    public int GetCurrentSettingsIndex() => currentVariationSettings == null ? -1 : difficultyVariation.IndexOf(currentVariationSettings);
}
