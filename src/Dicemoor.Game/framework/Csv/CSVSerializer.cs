using System.ComponentModel;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace V.Core;

/// <summary>
/// Lists of plain records to comma-separated text and back, over the fields tagged
/// <see cref="SerializeCSV"/>. Format problems are logged and the line skipped, never thrown.
/// </summary>
public static partial class CSVSerializer
{
    public const BindingFlags CommonUsedFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private const string NoTaggedFields = "No [SerializeCSV] tagged fields for object \"{0}\", aborting...";
    private const string EmptyCsv = "CSV for \"{0}\" is empty, aborting...";
    private const string LineFeed = "\n";

    /// <summary>Header of the tagged field names, an empty line, then one record per line.</summary>
    public static string SerializeSimple<T>(List<T> list)
    {
        var fields = GetAllFields(typeof(T), CommonUsedFlags, typeof(SerializeCSV));
        var text = new StringBuilder();
        foreach (var field in fields) text.Append(field.Name).Append(',');
        if (text.Length == 0)
        {
            global::Dicemoor.Engine.Log.Error(Format(NoTaggedFields, typeof(T).Name));
            return "";
        }
        text.Length--;
        text.Append(LineFeed);
        foreach (var obj in list)
        {
            text.Append(LineFeed);
            AppendValues(text, fields, obj);
            DropLastComma(text);
        }
        return text.ToString();
    }

    /// <summary>Every line starts with the record's own type name, so one text can hold several record types.</summary>
    public static string SerializeComplex<T>(List<T> list)
    {
        var text = new StringBuilder();
        foreach (var obj in list)
        {
            var type = obj!.GetType();
            var fields = GetAllFields(type, CommonUsedFlags, typeof(SerializeCSV));
            if (fields.Count == 0)
            {
                global::Dicemoor.Engine.Log.Error(Format(NoTaggedFields, type.Name));
                return "";
            }
            text.Append(WrittenTypeName(type)).Append(',');
            AppendValues(text, fields, obj);
            DropLastComma(text);
            text.Append(LineFeed);
        }
        return text.ToString();
    }

    /// <summary>
    /// Tagged fields (or every instance field when attribute is null): base-most class first,
    /// each class's own fields in declaration order.
    /// </summary>
    public static List<FieldInfo> GetAllFields(Type type, BindingFlags flags, Type? attribute)
    {
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType) chain.Add(t);
        chain.Reverse();
        var result = new List<FieldInfo>();
        foreach (var t in chain)
            foreach (var field in t.GetFields((flags | BindingFlags.DeclaredOnly) & ~BindingFlags.Static))
                if (attribute == null || field.IsDefined(attribute, false)) result.Add(field);
        return result;
    }

    /// <summary>
    /// Cuts a line at every ",", then joins the pieces between the two symbols (for example "[]")
    /// back into one cell with bare commas. No quoting or escapes.
    /// </summary>
    public static string[] SplitCSVLineIgnoring(string line, string ignoreBetweenSymbols)
    {
        char open = ignoreBetweenSymbols[0], close = ignoreBetweenSymbols[1];
        var cells = new List<string>();
        bool inGroup = false;
        foreach (var raw in line.Split(','))
        {
            string piece = raw.Trim();
            if (!inGroup)
            {
                if (piece.Length > 0 && piece[0] == open)
                {
                    piece = piece[1..];
                    inGroup = true;
                    if (piece.Length > 0 && piece[^1] == close)
                    {
                        piece = piece[..^1];
                        inGroup = false;
                    }
                }
                cells.Add(piece);
            }
            else
            {
                if (piece.Length > 0 && piece[^1] == close)
                {
                    piece = piece[..^1];
                    inGroup = false;
                }
                cells[^1] = cells[^1] + "," + piece;
            }
        }
        return cells.ToArray();
    }

    /// <summary>A cell as a value of the type; fails with the parse's error when it does not fit.</summary>
    public static object? ConvertFromString(string fromString, Type toType)
    {
        var culture = CultureInfo.CurrentCulture;
        if (toType == typeof(float)) return float.Parse(fromString, culture);
        if (toType == typeof(int)) return int.Parse(fromString, culture);
        if (toType == typeof(double)) return double.Parse(fromString, culture);
        if (toType == typeof(bool)) return bool.Parse(fromString);
        if (toType == typeof(string)) return fromString;
        return TypeDescriptor.GetConverter(toType).ConvertFromString(null, culture, fromString);
    }

    /// <summary>A cell cut at every "," into a new array of the element type; a blank cell (written as "[]") is an empty array.</summary>
    public static Array ConvertFromStringToArray(string fromString, Type toType)
    {
        if (string.IsNullOrWhiteSpace(fromString)) return Array.CreateInstance(toType, 0);
        var pieces = fromString.Split(',');
        var array = Array.CreateInstance(toType, pieces.Length);
        for (int i = 0; i < pieces.Length; i++) array.SetValue(ConvertFromString(pieces[i].Trim(), toType), i);
        return array;
    }

    internal static bool IsArrayField(FieldInfo field) => field.FieldType.IsArray && field.FieldType.GetArrayRank() == 1;

    private static object? ConvertCell(string cell, FieldInfo field)
    {
        var type = field.FieldType;
        return IsArrayField(field) && type.GetElementType() is { } element
            ? ConvertFromStringToArray(cell, element)
            : ConvertFromString(cell, type);
    }

    private static void AppendValues(StringBuilder text, List<FieldInfo> fields, object? obj)
    {
        foreach (var field in fields)
        {
            var value = field.GetValue(obj);
            if (field.FieldType.IsArray)
            {
                var array = (Array)value!; // a missing array is a caller error
                text.Append('[');
                foreach (var element in array) text.Append(ValueText(element)).Append(',');
                if (array.Length > 0) text.Length--;
                text.Append("],");
            }
            else text.Append(ValueText(value)).Append(',');
        }
    }

    private static string ValueText(object? value) => Convert.ToString(value, CultureInfo.CurrentCulture) ?? "";

    private static void DropLastComma(StringBuilder text)
    {
        if (text.Length > 0 && text[^1] == ',') text.Length--;
    }

    private static string WrittenTypeName(Type type)
    {
        string name = type.FullName ?? type.Name;
        if (!name.Contains('[')) return name;
        name = name.Replace('[', '<').Replace(']', '>');
        var result = new StringBuilder();
        for (int i = 0; i < name.Length; i++)
        {
            if (name[i] == '`') { i++; continue; }
            result.Append(name[i]);
        }
        return result.ToString();
    }

    private static string Format(string format, params object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
