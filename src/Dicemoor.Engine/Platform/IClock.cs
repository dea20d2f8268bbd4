namespace Dicemoor.Engine.Platform;

/// <summary>The device clock, plus a monotonic count that device clock changes do not move.</summary>
public interface IClock
{
    /// <summary>Device time in UTC (the user may change it).</summary>
    DateTime UtcNow { get; }

    /// <summary>Device local time.</summary>
    DateTime Now { get; }

    /// <summary>Time since an arbitrary fixed start, never going back.</summary>
    TimeSpan Monotonic { get; }
}
