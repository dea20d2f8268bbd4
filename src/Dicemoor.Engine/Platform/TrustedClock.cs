using System.Globalization;

namespace Dicemoor.Engine.Platform;

/// <summary>
/// UTC time the game can trust while it runs: the device clock read once, then carried forward by
/// the monotonic count, so changing the device clock while the game runs does not move it. It
/// re-reads the device clock on each focus regain and then tells its readiness listeners again.
/// Time stamps are invariant round-trip text.
/// </summary>
public sealed class TrustedClock : IDisposable
{
    private readonly IClock clock;
    private readonly List<Action> readyListeners = new();
    private EngineHost? host;
    private DateTime anchorUtc;
    private TimeSpan anchorMonotonic;

    /// <summary>Makes the clock, ready at once; with a host it follows the host's focus changes.</summary>
    public TrustedClock(IClock clock, EngineHost? host = null)
    {
        this.clock = clock ?? throw new ArgumentNullException(nameof(clock));
        Anchor();
        IsReady = true;
        if (host != null)
        {
            this.host = host;
            host.FocusChanged += OnFocusChanged;
        }
    }

    /// <summary>The current host's trusted clock.</summary>
    public static TrustedClock Current => EngineHost.Current.Services.Get<TrustedClock>();

    /// <summary>True while a trusted time is known; false from a focus loss until the refresh at regain.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Trusted current time in UTC (an estimate carried forward while not ready).</summary>
    public DateTime UtcNow => DateTime.SpecifyKind(anchorUtc + (clock.Monotonic - anchorMonotonic), DateTimeKind.Utc);

    /// <summary>The current trusted time as a time stamp text.</summary>
    public string GetTimeStamp() => ToTimeStamp(UtcNow);

    /// <summary>
    /// Registers a readiness callback: called at once when a time is known, and again after every
    /// focus regain once the time has been refreshed.
    /// </summary>
    public void OnReady(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        readyListeners.Add(callback);
        if (IsReady) Invoke(callback);
    }

    public void RemoveOnReady(Action callback) => readyListeners.Remove(callback);

    /// <summary>Re-reads the device clock and tells every listener; hosts call it on focus regain.</summary>
    public void Refresh()
    {
        Anchor();
        IsReady = true;
        foreach (var listener in readyListeners.ToArray()) Invoke(listener);
    }

    /// <summary>A time as round-trip text in the invariant culture ("o" format).</summary>
    public static string ToTimeStamp(DateTime time) => time.ToString("o", CultureInfo.InvariantCulture);

    /// <summary>Parses a time stamp text, keeping its kind; false (and the zero time) for absent, empty or bad text.</summary>
    public static bool TryParse(string? text, out DateTime time)
    {
        if (string.IsNullOrWhiteSpace(text)) { time = default; return false; }
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out time);
    }

    private void OnFocusChanged(bool focus)
    {
        if (focus) Refresh();
        else IsReady = false;
    }

    private void Anchor()
    {
        anchorUtc = clock.UtcNow.ToUniversalTime();
        anchorMonotonic = clock.Monotonic;
    }

    private static void Invoke(Action callback)
    {
        try { callback(); }
        catch (Exception e) { Log.Exception(e); }
    }

    public void Dispose()
    {
        if (host != null) host.FocusChanged -= OnFocusChanged;
        host = null;
        readyListeners.Clear();
    }
}
