/// <summary>What a stake box widget shows: entry, first-place coins and the first-place hammers or spins.</summary>
[Serializable]
public class WageringBoxInfo
{
    public string title = "";
    public int coinRewardAmount;
    public int eventCurrencyCount;
    public int spinRewardAmount;
    public string eventCurrencySprite = "";
    public int entryCoins;
}
