using System.Text.Json;

/// <summary>JSON settings shared by the bot and re-roll data assets.</summary>
internal static class BotsJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };
}
