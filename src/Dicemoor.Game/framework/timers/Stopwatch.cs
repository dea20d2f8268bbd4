using Dicemoor.Engine.Platform;

namespace V.Core;

/// <summary>
/// Measures time spent away against the trusted clock: stamped at focus loss and quit, read at
/// start and focus regain.
/// </summary>
public class Stopwatch
{
    private readonly StopwatchData? data;
    private int calculatedTime;
    private bool isInitialized;

    public Stopwatch(StopwatchData? data)
    {
        this.data = data;
        calculatedTime = 0;
        TrustedClock.Current.OnReady(() => isInitialized = true);
        EventManager.AddListener<Events.AppFocus>(OnAppFocus);
    }

    /// <summary>The trusted clock has reported a time since creation or the last focus loss.</summary>
    public bool IsInitialized => isInitialized;

    /// <summary>The trusted UTC now in local time.</summary>
    public static DateTime LocalTime => new DateTimeOffset(TrustedClock.Current.UtcNow).LocalDateTime;

    /// <summary>Stamps the trusted UTC now as the start of an absence.</summary>
    public void Start()
    {
        if (data == null) return;
        data.hasStarted = true;
        data.lastSavedDateTime = TrustedClock.Current.UtcNow;
        calculatedTime = 0;
    }

    /// <summary>Whole seconds since the stamp (0 before any stamp or when the clock went back); fixed once non-zero.</summary>
    public int GetTime()
    {
        if (data == null || !data.hasStarted) return 0;
        if (calculatedTime != 0) return calculatedTime;
        var stamp = data.lastSavedDateTime.Kind == DateTimeKind.Unspecified
            ? DateTime.SpecifyKind(data.lastSavedDateTime, DateTimeKind.Utc)
            : data.lastSavedDateTime.ToUniversalTime();
        double seconds = (TrustedClock.Current.UtcNow - stamp).TotalSeconds;
        calculatedTime = seconds <= 0 ? 0 : seconds >= int.MaxValue ? int.MaxValue : (int)seconds;
        return calculatedTime;
    }

    private void OnAppFocus(Events.AppFocus e)
    {
        if (!e.focus) isInitialized = false;
    }
}
