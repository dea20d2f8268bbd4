using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using V.Core;

/// <summary>Developer import: appends the rows of "DesignData/Bot Profiles.csv" to a profile list.</summary>
public class CSVDemo : Component
{
    public const string RelativeFile = "/DesignData/Bot Profiles.csv";

    public BotProfileData? botProfileDataSO;
    public string directory = "";

    protected override void Awake()
    {
        if (EngineHost.Current.Services.TryGet<DataFolder>() is { } folder) directory = folder.Root;
    }

    /// <summary>The debug button's action.</summary>
    public void OnClick()
    {
        Log.Info("You clicked the button!");
        Import();
    }

    /// <summary>Reads the spreadsheet and appends one profile per good row; frame and id stay unset.</summary>
    public void Import()
    {
        if (botProfileDataSO == null) return;
        string path = directory + RelativeFile;
        if (!File.Exists(path))
        {
            Log.Error("Bot profile sheet not found: " + path);
            return;
        }
        foreach (var row in CSVSerializer.DeserializeSimple<BotProfileDataStructure>(File.ReadAllText(path)))
        {
            botProfileDataSO.BotProfiles.Add(new BotProfile(row.Name)
            {
                Gender = row.Gender,
                WinPercentage = row.WinPercentage,
                CoinCount = row.CoinCount,
                Gamertag = row.Gamertag,
                avatarID = row.ProfilePic,
                dice = row.Dice,
                diceName = row.DiceName,
            });
            Log.Info(string.Format("<color=#00ff00> {0} </color>", row.Name));
        }
    }
}
