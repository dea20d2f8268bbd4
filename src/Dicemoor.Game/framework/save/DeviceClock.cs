using Dicemoor.Engine;
using Dicemoor.Engine.Platform;

namespace V.Core;

/// <summary>The device clock and real time as the save code reads them.</summary>
internal static class DeviceClock
{
    public static DateTime UtcNow => Clock.UtcNow;

    /// <summary>Real seconds since the host started; 0 with no host.</summary>
    public static double RealSeconds => EngineHost.HasCurrent ? EngineHost.Current.Time.RealtimeSinceStartup : 0;
}
