/// <summary>One designer row of the outcome bag: its pattern, how often a bag holds it and what it pays.</summary>
[Serializable]
public class SpinWheelOutcomeConfig
{
    public OutComeCategory outcomeType;
    public int occurrenceCount;
    public SpinWheelRewardType rewardType;
    public int rewardAmount;
    public SpinRewardGratificationType gratificationType;
    /// <summary>Multiplier per city in city order.</summary>
    public List<int> rewardCityMultiplier = new();

    /// <summary>The entry of the city; the last entry past the list; 1 for an empty list.</summary>
    public int CityMultiplier(int city)
    {
        if (rewardCityMultiplier.Count == 0) return 1;
        return rewardCityMultiplier[Math.Clamp(city, 0, rewardCityMultiplier.Count - 1)];
    }

    public SpinWheelOutcomeConfig Copy() => new()
    {
        outcomeType = outcomeType,
        occurrenceCount = occurrenceCount,
        rewardType = rewardType,
        rewardAmount = rewardAmount,
        gratificationType = gratificationType,
        rewardCityMultiplier = new List<int>(rewardCityMultiplier),
    };
}
