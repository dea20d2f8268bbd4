using System.Collections;
using System.Reflection;

namespace Dicemoor.Engine.Assets;

/// <summary>
/// Finds a null inside a read asset where its type says there is always a value: a list or array element the
/// element type does not allow to be null (the reader checks members, not elements).
/// </summary>
internal static class AssetNulls
{
    private const int MaxDepth = 32;
    // The context caches what it learns and is not safe to share between threads: assets load on several.
    [ThreadStatic] private static NullabilityInfoContext? context;

    private static NullabilityInfoContext Context => context ??= new NullabilityInfoContext();

    /// <summary>The path of the first such null ("$.emojiAssets[3]"), or null when there is none.</summary>
    public static string? Find(object? value) => Walk(value, "$", 0);

    private static string? Walk(object? value, string at, int depth)
    {
        if (value == null || depth > MaxDepth || IsLeaf(value.GetType())) return null;
        foreach (var f in value.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
            if (Member(f.GetValue(value), Context.Create(f), at + "." + f.Name, depth) is { } found) return found;
        foreach (var p in value.GetType().GetProperties(BindingFlags.Instance | BindingFlags.Public))
        {
            if (p.GetIndexParameters().Length > 0 || p.SetMethod is not { IsPublic: true } || p.GetMethod is not { IsPublic: true }) continue;
            if (Member(p.GetValue(value), Context.Create(p), at + "." + p.Name, depth) is { } found) return found;
        }
        return null;
    }

    private static string? Member(object? value, NullabilityInfo info, string at, int depth)
    {
        if (value is IDictionary || value is not IEnumerable items || value is string) return Walk(value, at, depth + 1);
        var element = info.ElementType ?? (info.GenericTypeArguments.Length == 1 ? info.GenericTypeArguments[0] : null);
        int i = 0;
        foreach (var item in items)
        {
            if (item == null && element is { ReadState: NullabilityState.NotNull } && !element.Type.IsValueType) return $"{at}[{i}]";
            if (Walk(item, $"{at}[{i}]", depth + 1) is { } found) return found;
            i++;
        }
        return null;
    }

    private static bool IsLeaf(Type t) =>
        t.IsPrimitive || t.IsEnum || t == typeof(string) || t == typeof(decimal) || t == typeof(DateTime) || t == typeof(TimeSpan)
        || t.Namespace?.StartsWith("System", StringComparison.Ordinal) == true && !t.IsGenericType && !t.IsArray;
}
