namespace V.Core;

public static partial class Localisation
{
    // One pass over Latin-1 bytes: "id, text" per line; '|' is a line break, CR is dropped,
    // spaces around id and text are trimmed, and the last entry for an id wins.
    internal static void Parse(byte[] bytes, Dictionary<string, string> into)
    {
        var buffer = new char[READ_BUFFER];
        int length = 0, idEnd = -1;
        for (int i = 0; i <= bytes.Length; i++)
        {
            if (i == bytes.Length || bytes[i] == 10)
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
            byte b = bytes[i];
            if (!IsValidChar(b)) continue;
            char c = (char)b;
            if (idEnd < 0 && c == LINE_SPLIT)
            {
                idEnd = length;
                continue;
            }
            if (c == ' ' && (idEnd < 0 ? length == 0 : length == idEnd)) continue;
            if (c == '|') c = '\n';
            if (length < buffer.Length) buffer[length++] = c; // longer ids or texts are cut at the buffer
        }
    }
}
