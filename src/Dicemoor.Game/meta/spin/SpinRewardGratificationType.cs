/// <summary>The win effect of a Coin or Bundle outcome.</summary>
public enum SpinRewardGratificationType
{
    SmallWin = 0,
    BigWin = 1,
    None = 2,
}
