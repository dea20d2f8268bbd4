/// <summary>Coin multiplier of one finishing position; rows are read by position, not by <see cref="rank"/>.</summary>
[Serializable]
public class RankReward
{
    public int rank;
    public double multiplier;
}
