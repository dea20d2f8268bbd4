namespace V.Core;

public static class CSVUtils
{
    /// <summary>
    /// The index just after the first line, from currentReadIndex on, that begins with the marker.
    /// Fails with an out-of-range error when no line does.
    /// </summary>
    public static int JumpToReadIndex(string[] readedLines, int currentReadIndex, string jumpPosition)
    {
        int i = currentReadIndex;
        while (!readedLines[i].StartsWith(jumpPosition, StringComparison.Ordinal)) i++;
        return i + 1;
    }
}
