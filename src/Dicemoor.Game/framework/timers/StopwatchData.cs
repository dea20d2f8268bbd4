namespace V.Core;

/// <summary>Saved stamp of the away-time stopwatch.</summary>
[Serializable]
public class StopwatchData
{
    public bool hasStarted;
    public DateTime lastSavedDateTime;
}
