using System.Text.Json;

namespace V.Core;

/// <summary>
/// The members every save line must have, checked before the line is read: a header line carries the header's
/// own members, a record line the framework record's tables and a header. A line of the wrong shape (the lines
/// swapped, an empty object, only unknown members) is damage, never an empty record.
/// </summary>
internal static class SaveShape
{
    private static readonly string[] HeaderMembers = Declared(typeof(SaveFileHeader));

    public static void CheckHeader(string json)
    {
        using var doc = JsonDocument.Parse(json);
        Require(doc.RootElement, HeaderMembers, "the header");
    }

    public static void CheckRecord(string json, Type recordType)
    {
        using var doc = JsonDocument.Parse(json);
        Require(doc.RootElement, Declared(RecordBase(recordType)), "the record");
        Require(doc.RootElement.GetProperty("header"), HeaderMembers, "the record's header");
    }

    private static void Require(JsonElement e, string[] members, string what)
    {
        if (e.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"{what} is not an object");
        foreach (string m in members)
            if (!e.TryGetProperty(m, out _)) throw new InvalidDataException($"{what} lacks '{m}'");
    }

    private static Type RecordBase(Type t)
    {
        for (var c = t; c != null; c = c.BaseType)
            if (c.IsGenericType && c.GetGenericTypeDefinition() == typeof(SaveFile<>)) return c;
        throw new ArgumentException(t.Name + " is no save record.", nameof(t));
    }

    private static string[] Declared(Type t) =>
        ReflectiveJson.Shared.StoredFields(t).Where(f => f.DeclaringType == t).Select(f => f.Name).ToArray();
}
