/// <summary>What a stake box shows: its title, first-place rewards and entry coins.</summary>
public class WageringBoxInfo
{
    public string title = "";
    public int coinRewardAmount;
    public int eventCurrencyCount;
    public int spinRewardAmount;
    public string? eventCurrencySprite;
    public int entryCoins;
}
