/// <summary>A coin multiplier row; rows are read by position, first place first.</summary>
[Serializable]
public class RankReward
{
    public int rank;
    public double multiplier;
}
