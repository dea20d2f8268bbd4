using System.Text.Json;
using System.Text.Json.Serialization;
using Dicemoor.Engine;
using Dicemoor.Engine.Assets;

/// <summary>The match's design data under assets/match: turn times, lives, search delays, bot names and the stake boxes.</summary>
public static class MatchContent
{
    private static readonly JsonSerializerOptions options = new() { IncludeFields = true, Converters = { new JsonStringEnumConverter() } };

    public sealed class BotRow { public string Name = ""; public int avatarID; public int frame; }

    public sealed class Tuning
    {
        public float DiceRollTime = 5, PegMoveTime = 10;
        public int RollUndoTime = 3, MaxCumulativePegMoveSkip = 3;
        public float matchMakeEndDelayMin = 2, matchMakeEndDelayMax = 4, oppProfileEnableDelay = 0.8f;
        public List<BotRow> Bots = new();
    }

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "match");

    public static T Load<T>(string file) where T : new()
    {
        try
        {
            // Through the host's assets, which read each file once (the simulator shares them between matches).
            var text = Dicemoor.Engine.Assets.DataAssets.Current.LoadText("match/" + Path.GetFileNameWithoutExtension(file));
            if (text != null) return JsonSerializer.Deserialize<T>(Json.Utf8(text), options) ?? new T();
        }
        catch (Exception e)
        {
            Log.Error("[MatchContent] " + file + ": " + e.Message);
        }
        return new T();
    }

    /// <summary>Reads the tuning file from <paramref name="shipped"/> into a throwaway copy (see MatchWarmUp).</summary>
    internal static void WarmReads(Dicemoor.Engine.Assets.DataAssets shipped)
    {
        if (shipped.LoadText("match/MatchTuning") is { } text) _ = JsonSerializer.Deserialize<Tuning>(Json.Utf8(text), options);
    }

    /// <summary>The stake boxes of both modes, shared with the set-up and result screens.</summary>
    public static WageringSystem Stakes() => MatchUiContent.Stakes();

    /// <summary>The board's match settings with the match's own times, lives, delays and bots laid over them.</summary>
    public static InGameMatchData MatchData()
    {
        var data = BoardContent.MatchData();
        var t = Load<Tuning>("MatchTuning.json");
        data.DiceRollTime = t.DiceRollTime;
        data.PegMoveTime = t.PegMoveTime;
        data.RollUndoTime = t.RollUndoTime;
        data.MaxCumulativePegMoveSkip = t.MaxCumulativePegMoveSkip;
        data.matchMakeEndDelayMin = t.matchMakeEndDelayMin;
        data.matchMakeEndDelayMax = Math.Max(t.matchMakeEndDelayMin, t.matchMakeEndDelayMax);
        data.oppProfileEnableDelay = t.oppProfileEnableDelay;
        if (data.botProfileDataSO.BotProfiles.Count == 0)
            foreach (var b in t.Bots) data.botProfileDataSO.BotProfiles.Add(new BotProfile { Name = b.Name, avatarID = b.avatarID, frame = b.frame });
        return data;
    }
}
