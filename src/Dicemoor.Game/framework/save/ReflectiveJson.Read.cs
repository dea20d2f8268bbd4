/*
 * Turns JSON text into objects by walking the parsed document alongside the expected .NET type.
 * ReadValue chooses by type, scalars first, then tables, lists and finally objects filled field by
 * field; the container readers call back into it for their parts. They extend the path in at as
 * they go down, so an exception from Fail names the spot, such as $.Items[2]. The type rules
 * mirror those of WriteValue, so a change to one side needs the same change on the other.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace V.Core;

internal sealed partial class ReflectiveJson
{
    /// <summary>Builds a value of the type from JSON; malformed JSON or a value of the wrong kind throws.</summary>
    public object? Read(string json, Type type)
    {
        // The elements are views into doc and end with it, so ReadValue must have copied the
        // values out before this method returns.
        using var doc = JsonDocument.Parse(json);
        return ReadValue(doc.RootElement, type, "$");
    }

    private object? ReadValue(JsonElement e, Type type, string at)
    {
        // JSON null gives null for int? but fails for int; past that check, int? is read as a
        // plain int.
        var nullable = Nullable.GetUnderlyingType(type);
        if (e.ValueKind == JsonValueKind.Null)
        {
            if (type.IsValueType && nullable == null) throw Fail(at, "null for a value type " + type.Name);
            return null;
        }
        if (nullable != null) type = nullable;

        if (type == typeof(string)) return e.ValueKind == JsonValueKind.String ? e.GetString() : throw Fail(at, "expected a string");
        if (type == typeof(bool))
            return e.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw Fail(at, "expected true or false"),
            };
        if (type == typeof(float)) return (float)ReadDouble(e, at);
        if (type == typeof(double)) return ReadDouble(e, at);
        if (type == typeof(decimal)) return e.ValueKind == JsonValueKind.Number ? e.GetDecimal() : throw Fail(at, "expected a number");
        if (type == typeof(DateTime))
            return DateTime.Parse(ReadText(e, at), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
        if (type == typeof(DateTimeOffset))
            return DateTimeOffset.Parse(ReadText(e, at), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
        if (type == typeof(TimeSpan)) return TimeSpan.ParseExact(ReadText(e, at), "c", CultureInfo.InvariantCulture);
        // Enums are stored as numbers, so renaming a member keeps saved data readable while
        // renumbering one changes its meaning.
        if (type.IsEnum) return Enum.ToObject(type, ReadInteger(e, at));
        if (type == typeof(char))
        {
            var s = ReadText(e, at);
            return s.Length == 1 ? s[0] : throw Fail(at, "expected one character");
        }
        if (type == typeof(ulong)) return e.ValueKind == JsonValueKind.Number && e.TryGetUInt64(out var ul) ? ul : throw Fail(at, "expected an integer");
        // The remaining integer types are read as long and then narrowed: 300 for a byte overflows
        // and is reported as a JSON error. ulong is handled above because its upper half does not
        // fit in a long.
        if (type.IsPrimitive)
        {
            try { return Convert.ChangeType(ReadInteger(e, at), type, CultureInfo.InvariantCulture); }
            catch (OverflowException) { throw Fail(at, "integer out of range for " + type.Name); }
        }
        if (IsDictionary(type, out var keyType, out var valueType)) return ReadDictionary(e, type, keyType, valueType, at);
        if (IsList(type, out var element)) return ReadList(e, type, element, at);
        return ReadObject(e, type, at);
    }

    private object ReadObject(JsonElement e, Type type, string at)
    {
        if (e.ValueKind != JsonValueKind.Object) throw Fail(at, "expected an object for " + type.Name);
        var result = CreateInstance(type);
        // Made without a constructor, a missing member would stay null or zero rather than take its usual start value.
        bool bare = !type.IsValueType && !HasDefaultConstructor(type);
        // Fields drive the loop, so JSON members without a matching field are ignored, and an
        // absent member keeps the value its constructor gave.
        foreach (var f in StoredFields(type))
        {
            if (!e.TryGetProperty(f.Name, out var member))
            {
                if (bare) throw Fail(at, "no " + f.Name + " for " + type.Name);
                continue;
            }
            // A null never replaces a part the record is made with: the game relies on it being there.
            if (member.ValueKind == JsonValueKind.Null && !f.FieldType.IsValueType && f.GetValue(result) != null)
                throw Fail(at + "." + f.Name, "null for a part that must be there");
            // For a struct, result is a box; SetValue changes that same box, so the filled value
            // is what gets returned.
            f.SetValue(result, ReadValue(member, f.FieldType, at + "." + f.Name));
        }
        return result;
    }

    private object ReadList(JsonElement e, Type type, Type element, string at)
    {
        if (e.ValueKind != JsonValueKind.Array) throw Fail(at, "expected an array");
        // Collected first because an array needs its length before it can be created.
        var items = new List<object?>();
        int i = 0;
        foreach (var item in e.EnumerateArray())
        {
            // Here i is still this item's index; the next line advances it. A null text in a list
            // is let through.
            if (item.ValueKind == JsonValueKind.Null && IsRecord(element)) throw Fail($"{at}[{i}]", "null in a list of " + element.Name);
            items.Add(ReadValue(item, element, $"{at}[{i++}]"));
        }
        if (type.IsArray)
        {
            var array = Array.CreateInstance(element, items.Count);
            for (int k = 0; k < items.Count; k++) array.SetValue(items[k], k);
            return array;
        }
        var list = (IList)CreateInstance(type);
        foreach (var item in items) list.Add(item);
        return list;
    }

    /// <summary>
    /// Reads both forms that WriteDictionary makes: an object for text keys or an empty table, and
    /// an array of Key and Value pairs otherwise. An object with entries also serves other key
    /// types, through ReadKey. A repeated key replaces the earlier entry.
    /// </summary>
    private object ReadDictionary(JsonElement e, Type type, Type keyType, Type valueType, string at)
    {
        var dict = (IDictionary)CreateInstance(type);
        if (e.ValueKind == JsonValueKind.Object)
        {
            foreach (var p in e.EnumerateObject())
            {
                object key = keyType == typeof(string) ? p.Name : ReadKey(p.Name, keyType, at);
                if (p.Value.ValueKind == JsonValueKind.Null && IsRecord(valueType)) throw Fail(at + "." + p.Name, "null in a table of " + valueType.Name);
                dict[key] = ReadValue(p.Value, valueType, at + "." + p.Name);
            }
            return dict;
        }
        if (e.ValueKind != JsonValueKind.Array || keyType == typeof(string)) throw Fail(at, "expected a table");
        foreach (var pair in e.EnumerateArray())
        {
            if (pair.ValueKind != JsonValueKind.Object || !pair.TryGetProperty("Key", out var k) || !pair.TryGetProperty("Value", out var v))
                throw Fail(at, "expected Key and Value");
            dict[ReadValue(k, keyType, at + ".Key")!] = ReadValue(v, valueType, at + ".Value");
        }
        return dict;
    }

    // Objects of the record's own kinds, which the game reads members of (texts and arrays may be empty, not these).
    private static bool IsRecord(Type t) => t.IsClass && t != typeof(string) && !t.IsArray && !IsScalar(t);

    /// <summary>
    /// Conversion failures are rethrown as JSON errors, so the message carries the path and the bad
    /// key.
    /// </summary>
    private static object ReadKey(string text, Type keyType, string at)
    {
        try
        {
            return keyType.IsEnum ? Enum.Parse(keyType, text) : Convert.ChangeType(text, keyType, CultureInfo.InvariantCulture);
        }
        catch (Exception ex) when (ex is FormatException or OverflowException or ArgumentException or InvalidCastException)
        {
            throw Fail(at, "bad table key " + text);
        }
    }

    /// <summary>
    /// Text is accepted only for non-finite values, matching WriteFloat: "NaN" is read, while "1.5"
    /// in quotes fails.
    /// </summary>
    private static double ReadDouble(JsonElement e, string at)
    {
        if (e.ValueKind == JsonValueKind.Number) return e.GetDouble();
        if (e.ValueKind == JsonValueKind.String
            && double.TryParse(e.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && !double.IsFinite(d))
            return d;
        throw Fail(at, "expected a number");
    }

    /// <summary>
    /// A fraction such as 1.5, or a number outside the range of long, fails instead of being
    /// rounded or cut.
    /// </summary>
    private static long ReadInteger(JsonElement e, string at) =>
        e.ValueKind == JsonValueKind.Number && e.TryGetInt64(out var v) ? v : throw Fail(at, "expected an integer");

    private static string ReadText(JsonElement e, string at) =>
        e.ValueKind == JsonValueKind.String ? e.GetString()! : throw Fail(at, "expected a string");

    private static JsonException Fail(string at, string what) => new($"JSON error at {at}: {what}.");
}
