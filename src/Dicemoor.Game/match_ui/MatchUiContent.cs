using System.Text.Json;
using System.Text.Json.Serialization;
using Dicemoor.Engine;
using Dicemoor.Engine.Assets;

/// <summary>Design data of the match set-up and result screens, from assets/match_ui; defaults when missing.</summary>
public static class MatchUiContent
{
    internal static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        Converters = { new JsonStringEnumConverter() },
        TypeInfoResolver = V.Core.GameJson.Resolver,
    };

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "match_ui");

    public static T Load<T>(string file) where T : new()
    {
        try
        {
            // Through the host's assets, which read each file once (the simulator shares them between matches).
            var text = Dicemoor.Engine.Assets.DataAssets.Current.LoadText("match_ui/" + Path.GetFileNameWithoutExtension(file));
            if (text != null) return JsonSerializer.Deserialize<T>(Json.Utf8(text), options) ?? new T();
        }
        catch (Exception e)
        {
            Log.Error("[MatchUiContent] " + file + ": " + e.Message);
        }
        return new T();
    }

    /// <summary>Reads the stake file from <paramref name="shipped"/> into a throwaway copy (see MatchWarmUp).</summary>
    internal static void WarmReads(Dicemoor.Engine.Assets.DataAssets shipped)
    {
        if (shipped.LoadText("match_ui/WageringSystem") is { } text) _ = JsonSerializer.Deserialize<WageringSystem>(Json.Utf8(text), options);
    }

    public static WageringSystem Stakes() => Load<WageringSystem>("WageringSystem.json");
}
