using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Dicemoor.Engine.Assets;

/// <summary>
/// The one JSON dialect of the engine and game: public fields included, compact output, numbers in
/// invariant form, enums as numbers, property names matched case-sensitively exactly as written.
/// </summary>
public static class Json
{
    /// <summary>Shared, read-only options; pass them to any System.Text.Json call.</summary>
    public static JsonSerializerOptions Options { get; } = CreateOptions();

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = false,
            PropertyNameCaseInsensitive = false,
            PropertyNamingPolicy = null,
            DictionaryKeyPolicy = null,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        };
        options.MakeReadOnly();
        return options;
    }

    /// <summary>Compact JSON text of a value.</summary>
    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Reads a value; throws <see cref="JsonException"/> on malformed text.</summary>
    public static T? Deserialize<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    public static object? Deserialize(string json, Type type) => JsonSerializer.Deserialize(json, type, Options);
}
