using System.Text.Json;
using System.Text.Json.Serialization;
using Dicemoor.Engine;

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
        string path = Path.Combine(Folder, file);
        try
        {
            if (File.Exists(path)) return JsonSerializer.Deserialize<T>(File.ReadAllText(path), options) ?? new T();
        }
        catch (Exception e)
        {
            Log.Error("[MatchUiContent] " + file + ": " + e.Message);
        }
        return new T();
    }

    public static WageringSystem Stakes() => Load<WageringSystem>("WageringSystem.json");
}
