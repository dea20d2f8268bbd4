using System.Text.RegularExpressions;
using Dicemoor.Engine.Assets;

namespace VelaX;

/// <summary>Arrays of records as one JSON object {"Items":[...]}, and cutting named objects out of JSON text.</summary>
public static class JsonHelper
{
    public sealed class Wrapper<T>
    {
        public T[] Items = Array.Empty<T>();
    }

    /// <summary>The records of a wrapper text; throws <see cref="System.Text.Json.JsonException"/> when it is not one.</summary>
    public static T[] FromJson<T>(string json)
    {
        var wrapper = Json.Deserialize<Wrapper<T>>(json) ?? throw new System.Text.Json.JsonException("Not a wrapped array.");
        return wrapper.Items ?? Array.Empty<T>();
    }

    public static string ToJson<T>(T[] array) => Json.Serialize(new Wrapper<T> { Items = array ?? Array.Empty<T>() });

    /// <summary>The first object value of the member named <paramref name="handle"/>, braces included, or null.</summary>
    public static string? GetJsonObject(string jsonString, string handle)
    {
        var m = ObjectPattern(handle).Match(jsonString);
        return m.Success ? Scan(jsonString, m.Index + m.Length, out _) : null;
    }

    /// <summary>Every such object value in text order, or null when there is none.</summary>
    public static List<string>? GetJsonObjects(string jsonString, string handle)
    {
        var list = new List<string>();
        foreach (Match m in ObjectPattern(handle).Matches(jsonString))
        {
            var obj = Scan(jsonString, m.Index + m.Length, out _);
            if (obj == null) return null;
            list.Add(obj);
        }
        return list.Count == 0 ? null : list;
    }

    /// <summary>The object elements of the array value of the member named <paramref name="handle"/>, or null.</summary>
    public static List<string>? GetJsonObjectArray(string jsonString, string handle)
    {
        var m = new Regex("\"" + handle + "\"\\s*:\\s*\\[\\s*{").Match(jsonString);
        if (!m.Success) return null;
        var list = new List<string>();
        int at = m.Index + m.Length;
        while (true)
        {
            var obj = Scan(jsonString, at, out int end);
            if (obj == null) return null;
            list.Add(obj);
            int next = end;
            while (next < jsonString.Length && jsonString[next] != '{' && jsonString[next] != ']') next++;
            if (next >= jsonString.Length) return null;
            if (jsonString[next] == ']') return list;
            at = next + 1;
        }
    }

    private static Regex ObjectPattern(string handle) => new("\"" + handle + "\"\\s*:\\s*{");

    /// <summary>From just after an opening brace to its matching close; null when the text ends first.</summary>
    private static string? Scan(string text, int start, out int end)
    {
        int depth = 1;
        for (int i = start; i < text.Length; i++)
        {
            if (text[i] == '{') depth++;
            else if (text[i] == '}' && --depth == 0)
            {
                end = i + 1;
                return "{" + text.Substring(start, i + 1 - start);
            }
        }
        end = text.Length;
        return null;
    }
}
