/*
 * Exercises the save and load requests around a device login. Start logs in and then loads
 * progress. Save sends a default SaveData and calls Load from its callback, so the write is
 * answered before the read is sent.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Assets;

namespace VelaX;

/// <summary>Developer component: logs in, then exercises the save and load requests.</summary>
public sealed class SaveGameTest : Component
{
    public sealed class SaveData { public PlayerProfile playerProfile = new(); }

    public sealed class PlayerProfile
    {
        public string userName = GameTemplate.GetUserName();
        public Currency currency = new();
    }

    public sealed class Currency { public int coins = 110; }

    /// <summary>
    /// The login reply is not inspected, so LoadProgress follows whatever outcome the callback
    /// brings.
    /// </summary>
    protected override void Start() => new DeviceAuthenticationRequest().Execute(_ => LoadProgress());

    public void LoadProgress() => new LoadDataRequest("bh").LoadAsync(r => VelaLog.DebugPrivate("LOAD RESPONSE " + Json.Serialize(r)));

    public void SaveProgress() => new SaveDataRequest("currency", new Currency()).Save(null);

    public void Save()
    {
        // A new SaveData carries only defaults: the user name from GameTemplate and 110 coins.
        string json = Json.Serialize(new SaveData());
        VelaLog.DebugPrivate("JSON TO SAVE " + json);
        new SetStorageRequest().SetJsonData(json).Execute(r =>
        {
            VelaLog.DebugPrivate("Set Respose " + r.status + r.Error + r.JsonData);
            // Runs whatever the reply's status is, so after a failed write it shows what the
            // storage returns at that point.
            Load();
        });
    }

    public void Load() => new GetStorageRequest().SetJsonData("currency").Execute(r => VelaLog.DebugPrivate("Get Respose " + r.status + r.Error + r.JsonData));
}
