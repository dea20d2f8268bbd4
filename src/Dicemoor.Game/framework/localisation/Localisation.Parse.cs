using System.Text;

namespace V.Core;

public static partial class Localisation
{
    // One pass over UTF-8 text (a leading byte-order mark is skipped): "id, text" per line; '|' is a line break, CR is dropped,
    // spaces around id and text are trimmed, and the last entry for an id wins.
    internal static void Parse(byte[] bytes, Dictionary<string, string> into)
    {
        string text = Encoding.UTF8.GetString(bytes);
        if (text.Length > 0 && text[0] == '\uFEFF') text = text[1..];
        var buffer = new char[READ_BUFFER];
        int length = 0, idEnd = -1;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i == text.Length || text[i] == '\n')
            {
                if (idEnd >= 0)
                {
                    string id = new string(buffer, 0, idEnd).TrimEnd(' ');
                    into[id] = new string(buffer, idEnd, length - idEnd).TrimEnd(' ');
                }
                // A line without a comma adds nothing and leaves nothing behind.
                length = 0;
                idEnd = -1;
                continue;
            }
            char c = text[i];
            if (!IsValidChar(c)) continue;
            if (idEnd < 0 && c == LINE_SPLIT)
            {
                idEnd = length;
                continue;
            }
            if (c == ' ' && (idEnd < 0 ? length == 0 : length == idEnd)) continue;
            if (c == '|') c = '\n';
            if (length == buffer.Length) Array.Resize(ref buffer, buffer.Length * 2); // a longer line is kept whole, never cut
            buffer[length++] = c;
        }
    }
}
