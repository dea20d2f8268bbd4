namespace V.Core;

/// <summary>Line 1 of a save file: when it was made, how long it was played, when it was last saved.</summary>
public abstract class SaveFileHeader
{
    public DateTime creationTime;
    public TimeSpan timePlayed;
    public DateTime lastModified;

    protected SaveFileHeader()
    {
        creationTime = DeviceClock.UtcNow;
    }

    /// <summary>1 when this header's save should win, -1 when the other's should, 0 when neither.</summary>
    public abstract int CompareTo(SaveFileHeader other);
}
