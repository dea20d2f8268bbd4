using V.Core;

/// <summary>One row of the bot profile spreadsheet; the header line names these fields.</summary>
public class BotProfileDataStructure
{
    [SerializeCSV] public string Name = "";
    [SerializeCSV] public string Gender = "";
    [SerializeCSV] public int WinPercentage;
    [SerializeCSV] public long CoinCount;
    [SerializeCSV] public string Gamertag = "";
    [SerializeCSV] public int ProfilePic;
    [SerializeCSV] public int Dice;
    [SerializeCSV] public string DiceName = "";
    [SerializeCSV] public int FrameID;

    public int Frame => FrameID;
}
