using System.Diagnostics;

namespace Dicemoor.Engine.Platform;

/// <summary>The real device clock: the one place that reads the system time.</summary>
public sealed class SystemClock : IClock
{
    public static readonly SystemClock Instance = new();

#pragma warning disable RS0030 // This type is the engine's only gateway to the system time; everything else reads it through IClock.
    public DateTime UtcNow => DateTime.UtcNow;
    public DateTime Now => DateTime.Now;
#pragma warning restore RS0030

    public TimeSpan Monotonic => Stopwatch.GetElapsedTime(0);
}
