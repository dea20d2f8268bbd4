/*
 * Writes a value as JSON, guided by the declared type: WriteValue handles scalars first, then
 * tables, lists and objects, calling itself for each part. An object's members are the stored
 * fields of the declared type, so fields added by a subclass do not appear unless that subclass is
 * the declared type. Null fields are written as null. An object reached through two fields is
 * written twice and reads back as two.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace V.Core;

internal sealed partial class ReflectiveJson
{
    /// <summary>The JSON of a value as the stored type; compact unless pretty.</summary>
    public string Write(object? value, Type type, bool pretty)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes its pending output into buffer, so this block must end
        // before buffer is turned into text.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions
        {
            Indented = pretty,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            SkipValidation = false,
        }))
        {
            WriteValue(writer, value, type);
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private void WriteValue(Utf8JsonWriter w, object? value, Type type)
    {
        var nullable = Nullable.GetUnderlyingType(type);
        if (nullable != null) type = nullable;
        if (value == null) { w.WriteNullValue(); return; }

        switch (value)
        {
            case string s: w.WriteStringValue(s); return;
            case bool b: w.WriteBooleanValue(b); return;
            case float f: WriteFloat(w, f.ToString("R", CultureInfo.InvariantCulture), float.IsFinite(f)); return;
            case double d: WriteFloat(w, d.ToString("R", CultureInfo.InvariantCulture), double.IsFinite(d)); return;
            case decimal m: w.WriteNumberValue(m); return;
            case DateTime dt: w.WriteStringValue(dt.ToString("o", CultureInfo.InvariantCulture)); return;
            case DateTimeOffset dto: w.WriteStringValue(dto.ToString("o", CultureInfo.InvariantCulture)); return;
            case TimeSpan ts: w.WriteStringValue(ts.ToString("c", CultureInfo.InvariantCulture)); return;
            // An enum is not a primitive type, so without this case it would be written as an
            // object; ReadValue expects the number.
            case Enum e: w.WriteNumberValue(Convert.ToInt64(e, CultureInfo.InvariantCulture)); return;
        }
        if (type.IsPrimitive)
        {
            // Kept apart because a ulong above long.MaxValue would overflow in the conversion
            // below.
            if (value is ulong ul) w.WriteNumberValue(ul);
            else if (value is char c) w.WriteStringValue(c.ToString());
            else w.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
            return;
        }
        if (IsDictionary(type, out var keyType, out var valueType))
        {
            WriteDictionary(w, (IDictionary)value, keyType, valueType);
            return;
        }
        if (IsList(type, out var element))
        {
            w.WriteStartArray();
            foreach (var item in (IEnumerable)value) WriteValue(w, item, element);
            w.WriteEndArray();
            return;
        }
        w.WriteStartObject();
        foreach (var f in StoredFields(type))
        {
            w.WritePropertyName(f.Name);
            WriteValue(w, f.GetValue(value), f.FieldType);
        }
        w.WriteEndObject();
    }

    // Floats always read back as floats: a whole number gets ".0"; non-finite values become strings.
    private static void WriteFloat(Utf8JsonWriter w, string text, bool finite)
    {
        if (!finite) { w.WriteStringValue(text); return; }
        // 5 becomes 5.0, while 1.5 and 1E+20 already show that they are floats.
        if (text.IndexOfAny(['.', 'E', 'e']) < 0) text += ".0";
        // Written raw because WriteNumberValue would format the number itself and drop the added
        // ".0".
        w.WriteRawValue(text, skipInputValidation: true);
    }

    private void WriteDictionary(Utf8JsonWriter w, IDictionary d, Type keyType, Type valueType)
    {
        if (keyType == typeof(string))
        {
            w.WriteStartObject();
            foreach (var e in Entries(d))
            {
                w.WritePropertyName((string)e.Key);
                WriteValue(w, e.Value, valueType);
            }
            w.WriteEndObject();
            return;
        }
        // An empty table is an object whatever its key type, and ReadDictionary accepts that form
        // for all of them.
        if (d.Count == 0)
        {
            w.WriteStartObject();
            w.WriteEndObject();
            return;
        }
        // JSON member names can only be text, so other keys are written as values: key 3 becomes a
        // pair whose Key is the number 3.
        w.WriteStartArray();
        foreach (var e in Entries(d))
        {
            w.WriteStartObject();
            w.WritePropertyName("Key");
            WriteValue(w, e.Key, keyType);
            w.WritePropertyName("Value");
            WriteValue(w, e.Value, valueType);
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }
}
