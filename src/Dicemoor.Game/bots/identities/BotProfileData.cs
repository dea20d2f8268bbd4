using System.Text.Json;
using Dicemoor.Engine.Assets;
using V.Core;

/// <summary>The design-time list of bot identities; match opponents and village bots are its rows.</summary>
[Serializable]
public class BotProfileData
{
    public const string AssetPath = "BotProfiles";

    public List<BotProfile> BotProfiles = new();

    /// <summary>Row <paramref name="index"/>; null (with an error) outside the list.</summary>
    public BotProfile? GetBotAtIndex(int index)
    {
        if (index >= 0 && index < BotProfiles.Count) return BotProfiles[index];
        Dicemoor.Engine.Log.Error("No bot profile at index " + index);
        return null;
    }

    /// <summary>Gives every row its position as <see cref="BotProfile.BotID"/>.</summary>
    public void DoSomething()
    {
        for (int i = 0; i < BotProfiles.Count; i++) BotProfiles[i].BotID = i;
    }

    /// <summary>The shipped list from the assets folder (empty when missing), ids set to row positions.</summary>
    public static BotProfileData Load() =>
        Dicemoor.Engine.Assets.DataAssets.Current.Read(AssetPath, () => FromJson(FrameworkResources.LoadText(AssetPath)));

    /// <summary>Reads the rows from <paramref name="shipped"/> into a throwaway copy (see MatchWarmUp).</summary>
    internal static void WarmRead(Dicemoor.Engine.Assets.DataAssets shipped)
    {
        if (shipped.LoadText(AssetPath) is { } text) _ = JsonSerializer.Deserialize<BotProfileRow[]>(Json.Utf8(text), BotsJson.Options);
    }

    /// <summary>Reads the asset's JSON form; ids are always the row positions, whatever the text says.</summary>
    public static BotProfileData FromJson(string? json)
    {
        var data = new BotProfileData();
        if (string.IsNullOrWhiteSpace(json)) return data;
        var rows = JsonSerializer.Deserialize<BotProfileRow[]>(Json.Utf8(json), BotsJson.Options) ?? [];
        foreach (var row in rows) data.BotProfiles.Add(row.ToProfile());
        data.DoSomething();
        return data;
    }
}
