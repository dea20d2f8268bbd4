/// <summary>The stored form of one bot identity in the profile asset.</summary>
public sealed class BotProfileRow
{
    public string Name { get; set; } = "";
    public string Gender { get; set; } = "";
    public int WinPercentage { get; set; }
    public string Gamertag { get; set; } = "";
    public int Avatar { get; set; }
    public string DiceName { get; set; } = "";
    public int Dice { get; set; }
    public int Frame { get; set; }
    public long Coins { get; set; }

    /// <summary>
    /// The name goes through the constructor and the other values through the initializer, which
    /// runs after it and so overrides whatever the constructor gave those members. There is no
    /// range check here: a WinPercentage of 250 is passed on as it stands.
    /// </summary>
    public BotProfile ToProfile() => new(Name)
    {
        Gender = Gender,
        WinPercentage = WinPercentage,
        Gamertag = Gamertag,
        avatarID = Avatar,
        diceName = DiceName,
        dice = Dice,
        frame = Frame,
        CoinCount = Coins,
    };
}
