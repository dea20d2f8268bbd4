/*
 * Turns CSV text back into records in three layouts: a header with rows, rows that name their own
 * type, and single lines of field name and value. Each reader cuts lines with
 * SplitCSVLineIgnoring, gets its fields from GetAllFields and stores cells through TrySet, which
 * reports a failed conversion as false so that the reader can log it. The first two drop a bad row
 * and go on, while the third stops and returns what it has filled so far.
 */
using System.Reflection;
using Dicemoor.Engine;

namespace V.Core;

public static partial class CSVSerializer
{
    /// <summary>
    /// The splitter takes the first character as opener and the second as closer, so "[1,2,3]"
    /// arrives as the single cell "1,2,3".
    /// </summary>
    private const string Group = "[]";

    /// <summary>Reads the simple form; columns are matched to tagged fields by header name.</summary>
    public static List<T> DeserializeSimple<T>(string? text) where T : new()
    {
        var result = new List<T>();
        string csvName = typeof(T).Name;
        if (string.IsNullOrEmpty(text))
        {
            Log.Error(Format(EmptyCsv, csvName));
            return result;
        }
        // Removing empty entries also drops the empty line that SerializeSimple puts after the
        // header. A "\r" left by Windows line ends goes when names and cells are trimmed.
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var allFields = GetAllFields(typeof(T), CommonUsedFlags, null);
        var names = lines[0].Split(',');
        var columns = new FieldInfo[names.Length];
        // Header order decides which cell fills which field, so columns may differ from
        // declaration order. One unknown or untagged name gives up the entire text, not just its
        // column.
        for (int i = 0; i < names.Length; i++)
        {
            var field = FindField(allFields, names[i].Trim());
            if (field == null || !field.IsDefined(typeof(SerializeCSV), false))
            {
                Log.Error(Format("Field \"{0}\" doesn't have SerializeCSV attribute or is null for CSV \"{1}\", aborting...", names[i], csvName));
                return new List<T>();
            }
            columns[i] = field;
        }

        for (int l = 1; l < lines.Length; l++)
        {
            string line = lines[l];
            if (string.IsNullOrWhiteSpace(line)) continue;
            var cells = SplitCSVLineIgnoring(line, Group);
            // Surplus cells are ignored: with three headers, a line of two cells is skipped, while
            // the fourth cell of a longer line is never read.
            if (cells.Length < columns.Length)
            {
                Log.Error(Format("Less fields than types on line \"{0}\" for CSV \"{1}\", continuing...", line, csvName));
                continue;
            }
            // Held as object so that a struct T is boxed once and SetValue writes into that box;
            // with a T variable each call would fill a temporary copy.
            object record = new T();
            bool complete = true;
            for (int c = 0; c < columns.Length && complete; c++)
            {
                var field = columns[c];
                // A blank cell rejects the row for string fields too, not only for numbers.
                if (string.IsNullOrWhiteSpace(cells[c]) && !IsArrayField(field)) // a blank array cell is "[]", no elements
                {
                    Log.Warning(Format("Empty field on line \"{0}\" at value index {1} for CSV \"{2}\", continuing...", line, c, csvName));
                    complete = false;
                }
                else if (!TrySet(field, record, cells[c]))
                {
                    Log.Error(Format("Cannot convert \"{0}\" to \"{1}\" on line \"{2}\" at value index {3} for CSV \"{4}\", continuing...",
                        cells[c], field.FieldType.Name + " " + field.Name, line, c, csvName));
                    complete = false;
                }
            }
            if (complete) result.Add((T)record);
        }
        return result;
    }

    /// <summary>
    /// Reads the complex form. Only types assignable to T are made; a line naming another type
    /// ends the call with an invalid-cast error.
    /// </summary>
    public static List<T> DeserializeComplex<T>(string? text)
    {
        var result = new List<T>();
        if (string.IsNullOrEmpty(text))
        {
            Log.Error(Format(EmptyCsv, typeof(T).Name));
            return result;
        }
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            if (string.IsNullOrWhiteSpace(line)) continue;
            var cells = SplitCSVLineIgnoring(line, Group);
            string name = ReadTypeName(cells[0]);
            var type = FindType(name);
            if (type == null)
            {
                Log.Error(Format("Type \"{0}\" not found, maybe it's hidden under a namespace (or under another class), wich you should write it also in CSV, continuing...  ", name)
                    + "\n" + Format(" Ex: NAMESPACE.{0} ", name) + "\n" + Format("  NAMESPACE.InClass+{0}", name));
                continue;
            }
            // Cells are matched by position here, base class fields first, so reordering tagged
            // fields changes how existing text is read. A type with two tagged fields needs
            // exactly three cells, an array counting as one.
            var fields = GetAllFields(type, CommonUsedFlags, typeof(SerializeCSV));
            if (cells.Length != fields.Count + 1)
            {
                Log.Error(Format("More/less values than fields for class \"{0}\", continuing...", name));
                continue;
            }
            if (!typeof(T).IsAssignableFrom(type))
                throw new InvalidCastException($"Unable to cast object of type '{type.FullName}' to type '{typeof(T).FullName}'.");
            // Needs a public parameterless constructor on a class; without one the exception
            // reaches the caller.
            var record = Activator.CreateInstance(type)!;
            bool complete = true;
            for (int i = 0; i < fields.Count && complete; i++)
            {
                // Blank cells are not refused up front as in the simple form: they give an empty
                // string or an empty array, but fail to parse as a number.
                string cell = cells[i + 1].Trim();
                if (TrySet(fields[i], record, cell)) continue;
                Log.Error(Format("Cannot convert \"{0}\" to \"{1}\"", cell, fields[i].FieldType.Name));
                complete = false;
            }
            if (complete) result.Add((T)record);
        }
        return result;
    }

    /// <summary>Fills one record from lines of field name and value; stops at the first bad line.</summary>
    public static T DeserializeFieldValue<T>(string text) where T : new()
    {
        object record = new T();
        string className = typeof(T).Name;
        var allFields = GetAllFields(typeof(T), CommonUsedFlags, null);
        foreach (var raw in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            // A line of only spaces survives the split, yields one cell and so ends the reading.
            string line = raw.Trim();
            var cells = SplitCSVLineIgnoring(line, Group);
            if (cells.Length < 2)
            {
                Log.Error(Format("Problems with line \"{0}\" from class \"{1}\", aborting...", line, className));
                break;
            }
            var field = FindField(allFields, cells[0]);
            if (field == null)
            {
                Log.Error(Format("Field \"{0}\" not found from class \"{1}\", aborting...", cells[0], className));
                break;
            }
            if (!field.IsDefined(typeof(SerializeCSV), false))
            {
                Log.Error(Format("Field \"{0}\" from class \"{1}\" doesn't have [SerializeCSV] attribute, aborting...", cells[0], className));
                break;
            }
            if (!TrySet(field, record, cells[1]))
            {
                Log.Error(Format("Cannot convert \"{0}\" to \"{1}\" for class \"{2}\", aborting...", cells[1], field.FieldType.Name, className));
                break;
            }
        }
        return (T)record;
    }

    private static bool TrySet(FieldInfo field, object record, string cell)
    {
        object? value;
        try
        {
            // Only the conversion is guarded. "3000000000" for an int overflows and returns false
            // with the field untouched, whereas an error from SetValue goes to the caller.
            value = ConvertCell(cell, field);
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentException or NotSupportedException or InvalidCastException)
        {
            return false;
        }
        field.SetValue(record, value);
        return true;
    }

    // The last match wins so a derived class's field hides a base field of the same name.
    private static FieldInfo? FindField(List<FieldInfo> fields, string name) => fields.LastOrDefault(f => f.Name == name);

    /// <summary>
    /// Turns a generic name into the form reflection expects, counting type arguments by the commas
    /// from the first "&lt;" on. "Pair&lt;A,B&gt;" has two, so it becomes "Pair`2[A,B]". In the
    /// text such a name must stand inside "[]", or the splitter cuts it at the comma.
    /// </summary>
    private static string ReadTypeName(string written)
    {
        int open = written.IndexOf('<');
        if (open < 0) return written;
        int count = written[open..].Split(',').Length;
        string name = written.Replace('<', '[').Replace('>', ']');
        return name.Insert(open, "`" + count);
    }

    /// <summary>
    /// Searches the loaded assemblies because the record type may live in any of them; the first
    /// match wins. The name needs its namespace, and passing false makes a missing type return null
    /// instead of throwing.
    /// </summary>
    private static Type? FindType(string name)
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            var type = assembly.GetType(name, false);
            if (type != null) return type;
        }
        return null;
    }
}
