using V.Core;

/// <summary>One bot identity: the framework profile plus the looks and numbers shown in a match.</summary>
[Serializable]
public class BotProfile : CoreProfile
{
    /// <summary>Position of the row in the profile list; the village screens name bots by it.</summary>
    public int BotID;
    public string Gender = "";
    public int WinPercentage;
    public string Gamertag = "";
    public int avatarID;
    public string diceName = "";
    public int dice;
    public int frame;
    public long CoinCount;

    public BotProfile() { }

    public BotProfile(string? name) : base(name, 0) { }
}
