/*
 * Turns JSON texts under "board/" into the match settings, peg times, look and modifier templates.
 * Load does the reading and falls back to a new default object, while Modifiers also builds game
 * objects from the rows it gets, placements last because they look templates up by name. WarmReads
 * deserializes the same four files with the same options and keeps nothing.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Dicemoor.Engine;
using Dicemoor.Engine.Assets;

/// <summary>
/// The board's design data from the host's assets ("board/..."); a missing or unreadable file gives the
/// built-in defaults. Every call hands out a fresh copy: the match settings carry live state.
/// </summary>
public static class BoardContent
{
    /// <summary>
    /// The row types hold public fields, which the serializer skips unless IncludeFields is on.
    /// Member names must match in case, and enums may be written by name.
    /// </summary>
    internal static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        Converters = { new JsonStringEnumConverter() },
    };

    private sealed class ModifierRow { public string Name = ""; public bool IsSafe; public string Kind = ""; }
    private sealed class PlacementRow { public string Modifier = ""; public List<int> TileNumber = new(); }
    private sealed class ModifierFile { public List<ModifierRow> Modifiers = new(); public List<PlacementRow> Placements = new(); }

    public static T Load<T>(string file) where T : new()
    {
        string path = "board/" + Path.GetFileNameWithoutExtension(file);
        try
        {
            var text = DataAssets.Current.LoadText(path);
            if (text != null) return JsonSerializer.Deserialize<T>(Json.Utf8(text), options) ?? new T();
        }
        catch (Exception e) when (e is JsonException or IOException or ArgumentException or NotSupportedException)
        {
            Log.Error("[BoardContent] " + file + ": " + e.Message);
        }
        return new T();
    }

    /// <summary>Reads each of the board's files from <paramref name="shipped"/> into a throwaway copy (see MatchWarmUp).</summary>
    internal static void WarmReads(DataAssets shipped)
    {
        Warm<InGameMatchData>(shipped, "InGameMatchData");
        Warm<PegSO>(shipped, "PegSO");
        Warm<GameAsset>(shipped, "GameAsset");
        Warm<ModifierFile>(shipped, "MatchModifiersData");
    }

    private static void Warm<T>(DataAssets shipped, string name)
    {
        // Nothing is caught here: a malformed text throws to the caller, whereas Load logs it and
        // goes on with defaults.
        if (shipped.LoadText("board/" + name) is { } text) _ = JsonSerializer.Deserialize<T>(Json.Utf8(text), options);
    }

    public static InGameMatchData MatchData() => Load<InGameMatchData>("InGameMatchData.json");
    public static PegSO PegTimes() => Load<PegSO>("PegSO.json");
    public static GameAsset Look() => Load<GameAsset>("GameAsset.json");

    /// <summary>The modifier templates live on an inactive object under the parent.</summary>
    public static MatchModifiersData Modifiers(Transform templatesParent)
    {
        var file = Load<ModifierFile>("MatchModifiersData.json");
        // Without modifier rows one safe StartingPoint template is made, but no placement is
        // added, so a missing file gives a template that stands on no square.
        if (file.Modifiers.Count == 0) file.Modifiers.Add(new ModifierRow { Name = "StartingPoint", IsSafe = true, Kind = "StartingPoint" });
        var data = new MatchModifiersData();
        var holder = new GameObject("ModifierTemplates");
        holder.Transform.SetParent(templatesParent, false);
        holder.SetActive(false);
        foreach (var row in file.Modifiers)
        {
            var go = new GameObject(row.Name);
            go.Transform.SetParent(holder.Transform, false);
            // A Kind other than the two named, such as the empty default, becomes a plain
            // MatchModifier.
            MatchModifier m = row.Kind switch
            {
                "SafeArea" => go.AddComponent<SafeArea>(),
                "StartingPoint" => go.AddComponent<StartingPoint>(),
                _ => go.AddComponent<MatchModifier>(),
            };
            m.Name = row.Name;
            m.IsSafe = row.IsSafe;
            data.MatchModifiers.Add(m);
        }
        foreach (var p in file.Placements)
        {
            // The match is exact and the first hit wins: a second template of the same name gets
            // no placements, and a placement with an unknown name is dropped.
            var template = data.MatchModifiers.Find(m => m.Name == p.Modifier);
            if (template != null) data.ModifierBoardPlacement.Add(new ModifierBoardPlacement { MatchModifier = template, TileNumber = p.TileNumber });
        }
        return data;
    }
}
