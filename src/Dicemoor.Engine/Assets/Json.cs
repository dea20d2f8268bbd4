using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Dicemoor.Engine.Assets;

/// <summary>
/// The one JSON dialect of the engine and game: public fields included, compact output, numbers in
/// invariant form, enums as numbers, property names matched case-sensitively exactly as written.
/// </summary>
public static class Json
{
    // Declared before the options, which read the resolver when they are made.
    private static IJsonTypeInfoResolver[] generated = [];

    /// <summary>
    /// The generated metadata added with <see cref="AddGenerated"/>, then reflection for any type none of them
    /// lists: the same members either way, only without reflecting over the types at run time.
    /// </summary>
    public static IJsonTypeInfoResolver Resolver { get; } = new GeneratedFirst();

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
            TypeInfoResolver = Resolver,
        };
        options.MakeReadOnly();
        return options;
    }

    /// <summary>
    /// Puts source-generated metadata (a JsonSerializerContext made with IncludeFields) ahead of reflection for
    /// these options and those made from them. A type read before this stays read by reflection, with the same result.
    /// </summary>
    public static void AddGenerated(IJsonTypeInfoResolver resolver)
    {
        ArgumentNullException.ThrowIfNull(resolver);
        lock (Resolver)
            if (Array.IndexOf(generated, resolver) < 0) generated = [.. generated, resolver];
    }

    private sealed class GeneratedFirst : IJsonTypeInfoResolver
    {
        private readonly DefaultJsonTypeInfoResolver reflection = new();

        public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options)
        {
            foreach (var resolver in Volatile.Read(ref generated))
                if (resolver.GetTypeInfo(type, options) is { } info) return info;
            return reflection.GetTypeInfo(type, options);
        }
    }

    /// <summary>
    /// A file's text as UTF-8, for a read of a large one. System.Text.Json reading a string borrows three bytes a character
    /// from the shared array pool, which keeps the buffer for the process on each thread that read such a file
    /// (128 KB for the largest shipped ones); this exact copy is garbage the next collection frees.
    /// </summary>
    public static byte[] Utf8(string text) => System.Text.Encoding.UTF8.GetBytes(text);

    /// <summary>Compact JSON text of a value.</summary>
    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Reads a value; throws <see cref="JsonException"/> on malformed text.</summary>
    public static T? Deserialize<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    public static object? Deserialize(string json, Type type) => JsonSerializer.Deserialize(json, type, Options);
}
