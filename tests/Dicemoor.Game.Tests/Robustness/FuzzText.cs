/*
 * Produces damaged variants of a text for the fuzz tests. Mutate works on the UTF-8 bytes or
 * passes the text to SwapValue, which scans for places where a JSON value can start, picks one,
 * finds its end with ValueEnd and splices in an odd value. All choices come from the caller's
 * Random, so a fixed seed repeats the same cases.
 */
using System.Text;

namespace Dicemoor.Game.Tests.Robustness;

/// <summary>Seeded damage for text files: byte flips, cuts, bad UTF-8, and JSON values swapped for odd ones.</summary>
internal static class FuzzText
{
    /// <summary>
    /// Each entry is raw JSON text, spliced in as it stands. Several sit just outside a range:
    /// 2147483648 is one more than the largest int, and 1e400 is too large for a double.
    /// </summary>
    public static readonly string[] OddValues =
    [
        "null", "true", "\"\"", "\"x\"", "[]", "{}", "[1,2]", "-1", "0", "1e400", "-1e400", "1.5", "\"NaN\"", "\"Infinity\"",
        "9223372036854775808", "-9223372036854775809", "4294967396", "2147483648", "1e-400", "\"\\ud800\"", "\"9999-99-99\"",
        "\"10675199.02:48:05.4775807\"", "\"-10675199.02:48:05.4775808\"", "{\"x\":1}", "[null]", "[{}]", "[[]]",
    ];

    /// <summary>One damaged copy of a text file's bytes.</summary>
    public static byte[] Mutate(string text, Random rng)
    {
        byte[] b = Encoding.UTF8.GetBytes(text);
        // Cases 0 to 2 each have one chance in six; the default takes the other half, so swapped
        // values are the commonest damage.
        switch (rng.Next(6))
        {
            case 0:
                // The XOR mask is never zero, so each hit changes its byte, though a second hit on
                // the same byte can undo the first.
                for (int i = rng.Next(1, 6); i > 0 && b.Length > 0; i--) b[rng.Next(b.Length)] ^= (byte)rng.Next(1, 256);
                return b;
            case 1:
                return b[..rng.Next(b.Length)];
            case 2: // invalid UTF-8 sequences inserted
                int at = rng.Next(b.Length + 1);
                // In order: a lead byte with no continuation of its own, two bytes that never
                // occur in UTF-8, and an encoded surrogate.
                byte[] bad = rng.Next(3) switch { 0 => [0xC3], 1 => [0xFF, 0xFE], _ => [0xED, 0xA0, 0x80] };
                return [.. b[..at], .. bad, .. b[at..]];
            default:
                return Encoding.UTF8.GetBytes(SwapValue(text, rng));
        }
    }

    /// <summary>The text with one JSON value (after a colon or in an array) replaced by an odd value, or a member dropped.</summary>
    public static string SwapValue(string json, Random rng)
    {
        var starts = new List<int>();
        bool inString = false;
        for (int i = 0; i < json.Length; i++)
        {
            char c = json[i];
            // Inside a string a backslash skips the next character, so an escaped quote does not
            // end it.
            if (inString) { if (c == '\\') i++; else if (c == '"') inString = false; continue; }
            // Records the index after each colon, opening square bracket or comma, except a comma
            // directly before a quote, which is usually followed by a member name. So
            // {"a":1,"b":2} offers two places, one per colon.
            if (c == '"') inString = true;
            else if (c is ':' or '[' || (c == ',' && i + 1 < json.Length && json[i + 1] != '"')) starts.Add(i + 1);
        }
        if (starts.Count == 0) return json;
        int start = starts[rng.Next(starts.Count)];
        while (start < json.Length && char.IsWhiteSpace(json[start])) start++;
        int end = ValueEnd(json, start);
        // An empty array gives a start on its closing bracket and no value to replace, so the text
        // is returned unchanged.
        if (end <= start) return json;
        return json[..start] + OddValues[rng.Next(OddValues.Length)] + json[end..];
    }

    /// <summary>
    /// Returns the index just past the value starting at i, or the text's length when a string or
    /// bracket is never closed. In {"a":[1]} the array starts at 5 and the result is 8.
    /// </summary>
    private static int ValueEnd(string s, int i)
    {
        if (i >= s.Length) return i;
        if (s[i] == '"')
        {
            for (int k = i + 1; k < s.Length; k++) { if (s[k] == '\\') k++; else if (s[k] == '"') return k + 1; }
            return s.Length;
        }
        if (s[i] is '{' or '[')
        {
            // One counter serves braces and square brackets alike, and brackets inside strings are
            // skipped, so text such as "}" does not end the value early.
            int depth = 0;
            bool str = false;
            for (int k = i; k < s.Length; k++)
            {
                char c = s[k];
                if (str) { if (c == '\\') k++; else if (c == '"') str = false; continue; }
                if (c == '"') str = true;
                else if (c is '{' or '[') depth++;
                else if (c is '}' or ']' && --depth == 0) return k + 1;
            }
            return s.Length;
        }
        int e = i;
        while (e < s.Length && s[e] is not (',' or '}' or ']' or '\n')) e++;
        return e;
    }
}
