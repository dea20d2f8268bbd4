/// <summary>One re-roll price row: category, cost, currency ("COINS" or "GEMS") and whether it is offered.</summary>
[Serializable]
public class ReRollData
{
    public string RollType = "";
    public int Cost;
    public string CoinsOrGems = "COINS";
    public bool IsEnable = true;
}
